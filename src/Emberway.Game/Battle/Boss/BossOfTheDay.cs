namespace Emberway.Game.Battle;

/// <summary>Which boss the lair holds: one formation a day, by the count of days logged in, the five in turn.</summary>
public static class BossOfTheDay
{
    /// <summary>The first comes twice, to give the player two days against the easiest.</summary>
    public static IReadOnlyList<int> TeamIds { get; } = [2001, 2001, 2003, 2004, 2005];

    public static int TeamId => TeamIdOn(TimerSaveData.instance.Times.LoginCount);

    public static int TeamIdOn(int loginCount) => TeamIds[loginCount % TeamIds.Count];
}
