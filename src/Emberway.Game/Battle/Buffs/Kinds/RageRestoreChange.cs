namespace Emberway.Game.Battle;

/// <summary>Changes how fast the holder gains rage.</summary>
public sealed class RageRestoreChange : ModifierBuff
{
    protected override float Amount => GetParamLvAdd(0) / 100 * CurStacks;

    protected override void Shift(RoleData holder, float amount) => holder.RageRecover += amount;
}
