namespace Emberway.Game.Battle;

/// <summary>A negative parameter makes the holder's skills miss.</summary>
public sealed class LowerHitRate : ModifierBuff
{
    protected override float Amount => GetParamLvAdd(0) / 100 * CurStacks;

    protected override void Shift(RoleData holder, float amount) => holder.HitRate += amount;
}
