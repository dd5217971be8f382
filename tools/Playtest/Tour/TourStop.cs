namespace Emberway.Playtest.Tour;

/// <summary>One area's part of the tour. A class named AreaStop in Stops/ is all that it takes to join.</summary>
public abstract class TourStop
{
    public string Area => GetType().Name.Replace("Stop", "");

    /// <summary>The stop's parts, each on games of its own, so that they may be visited apart and side by side.</summary>
    public virtual IEnumerable<Action<Tourist>> Legs => [Visit];

    public abstract void Visit(Tourist tour);
}
