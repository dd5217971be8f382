namespace Emberway.Game.Battle;

/// <summary>Heals a percentage of the holder's hit points plus a flat amount.</summary>
public sealed class RestoreHp : BaseBuff
{
    protected override void Act(Role target) => AppendedRole.Heal(PercentOf(AppendedRole.OriginHp, plus: GetParamLvAdd(1)));
}
