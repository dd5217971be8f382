namespace Emberway.Game.Battle;

/// <summary>The holder hits harder the fuller its target's rage is.</summary>
public sealed class DamageByRage : ModifierBuff
{
    protected override void Shift(RoleData holder, float amount) => holder.AmplifyDamageByRage += amount;
}
