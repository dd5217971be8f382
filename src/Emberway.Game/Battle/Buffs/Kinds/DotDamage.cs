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

    /// <summary>A stronger copy shows its figure, but every stack still deals what the first one fixed.</summary>
    public override void Accumulate(BaseBuff buff)
    {
        base.Accumulate(buff);
        FillDes();
    }

    protected override void Act(Role target) => target.UnderAttack(CurStacks * _oneTimeDamage, DamageType.Normal);
}
