namespace Emberway.Game.Battle;

/// <summary>Changes how much healing does for the holder.</summary>
public sealed class HealingReceivedChange : ModifierBuff
{
    protected override float Amount => GetParamLvAdd(0) / 100 * CurStacks;

    protected override void Shift(RoleData holder, float amount) => holder.HpRecover += amount;
}
