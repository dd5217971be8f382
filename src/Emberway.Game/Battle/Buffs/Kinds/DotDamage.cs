namespace Emberway.Game.Battle;

/// <summary>Damage in every round, fixed when the first stack takes hold.</summary>
public sealed class DotDamage : BaseBuff
{
    private int _oneTimeDamage;

    public override bool IsUpdateTakeEffect => true;

    public override void Start()
    {
        if (Source is null)
        {
            End();
            return;
        }

        _oneTimeDamage = BattleFormula.GetSkillDamage(Source.Owner.Data, GetParamLvAdd(0), AppendedRole.Data);
    }

    protected override void Act(Role target) => target.UnderAttack(CurStacks * _oneTimeDamage, DamageType.Normal);
}
