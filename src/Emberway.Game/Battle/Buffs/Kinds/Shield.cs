namespace Emberway.Game.Battle;

/// <summary>Offers a shield of a percentage of the holder's hit points. The shield outlasts the buff.</summary>
public sealed class Shield : BaseBuff
{
    public override void Accumulate(BaseBuff buff)
    {
        base.Accumulate(buff);
        TakeEffect(AppendedRole);
    }

    protected override void Act(Role target) => AppendedRole.AddShield(PercentOf(AppendedRole.OriginHp));
}
