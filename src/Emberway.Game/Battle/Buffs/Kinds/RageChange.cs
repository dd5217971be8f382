namespace Emberway.Game.Battle;

/// <summary>Gives, or takes, a percentage of the holder's full rage.</summary>
public sealed class RageChange : BaseBuff
{
    protected override void Act(Role target) => AppendedRole.AddRage(PercentOf(AppendedRole.OriginRage), showDelay: 0);
}
