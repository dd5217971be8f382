namespace Emberway.Game.Battle;

/// <summary>The holder is healed by a share of the damage it deals.</summary>
public sealed class DrainLife : ModifierBuff
{
    protected override void Shift(RoleData holder, float amount) => holder.DrainLife += amount;
}
