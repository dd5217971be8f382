namespace Emberway.Game.Battle;

/// <summary>The holder hits harder the more its target is wounded.</summary>
public sealed class DamageByHpPercent : ModifierBuff
{
    protected override void Shift(RoleData holder, float amount) => holder.AmplifyDamageByHp += amount;
}
