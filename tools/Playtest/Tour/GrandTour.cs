namespace Emberway.Playtest.Tour;

/// <summary>Visits every screen of the game.</summary>
public static class GrandTour
{
    public static IEnumerable<TourStop> Stops => typeof(TourStop).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(TourStop)) && !type.IsAbstract)
        .Select(type => (TourStop)Activator.CreateInstance(type)!)
        .OrderBy(stop => stop.Area);

    /// <param name="only">One area, or null for all of them, which must then cover every screen.</param>
    public static Tourist Run(string language, string folder, string? only, Action<string> progress)
    {
        var tourist = new Tourist(language, folder);
        Directory.CreateDirectory(folder);
        File.Delete(tourist.TextsFile);
        return Visit(tourist, only, progress);
    }

    public static Tourist Visit(Tourist tourist, string? only, Action<string> progress)
    {
        foreach (var stop in Stops.Where(stop => only is null || stop.Area.Equals(only, StringComparison.OrdinalIgnoreCase)))
        {
            progress($"Visiting {stop.Area}");
            tourist.Visit(stop);
        }

        tourist.Problems.UnionWith(tourist.Figures.Problems);
        if (only is null)
        {
            var unseen = Views.ByName.Keys.Except(tourist.Screens.Select(name => name.Split('.')[0]));
            tourist.Problems.UnionWith(unseen.Select(view => "not visited: " + view));
        }

        return tourist;
    }

    /// <summary>
    /// Visits the legs of every stop side by side, each with a tourist of its own and on a thread of its own, as a
    /// game's frames wait for work in the thread pool. The tourists come in the order of the legs.
    /// </summary>
    public static IReadOnlyList<Tourist> VisitApart(Func<Tourist> newTourist)
    {
        var legs = Stops.SelectMany(stop => stop.Legs.Select(leg => (stop.Area, Leg: leg, Tourist: newTourist()))).ToList();
        var threads = legs.Select(leg => new Thread(() => leg.Tourist.Visit(leg.Area, leg.Leg))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. legs.Select(leg => leg.Tourist)];
    }
}
