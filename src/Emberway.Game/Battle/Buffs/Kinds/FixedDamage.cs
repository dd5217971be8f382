namespace Emberway.Game.Battle;

/// <summary>Takes a percentage of the holder's hit points plus a flat amount. It cannot miss and triggers nothing.</summary>
public sealed class FixedDamage : BaseBuff
{
    protected override void Act(Role target) =>
        AppendedRole.UnderAttack(PercentOf(AppendedRole.OriginHp, plus: GetParamLvAdd(1)), DamageType.Normal);
}
