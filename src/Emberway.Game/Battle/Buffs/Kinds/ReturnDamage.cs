namespace Emberway.Game.Battle;

/// <summary>A share of the damage that the holder takes goes back to the attacker.</summary>
public sealed class ReturnDamage : ModifierBuff
{
    protected override void Shift(RoleData holder, float amount) => holder.ReturnDamage += amount;
}
