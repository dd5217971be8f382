namespace Emberway.Playtest.Tour;

/// <summary>One area's part of the tour. A class named AreaStop in Stops/ is all that it takes to join.</summary>
public abstract class TourStop
{
    public string Area => GetType().Name.Replace("Stop", "");

    public abstract void Visit(Tourist tour);
}
