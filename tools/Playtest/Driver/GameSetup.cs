namespace Emberway.Playtest.Driver;

/// <summary>The world that a headless game starts in.</summary>
public sealed record GameSetup
{
    /// <summary>"cn", "tw" or "en".</summary>
    public string Language { get; init; } = "en";

    public int Seed { get; init; } = 1;

    /// <summary>The seed of the looks' chance; without one the run derives it from <see cref="Seed"/>.</summary>
    public int? LookSeed { get; init; }

    /// <summary>A Wednesday morning, well away from any rollover.</summary>
    public DateTimeOffset Start { get; init; } = new(2025, 1, 15, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Without one the game gets a temporary folder, which goes with it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Plays each frame in place of the plain step, to draw or to time it.</summary>
    public Action<Run>? PlayFrame { get; init; }

    public bool Debug { get; init; }

    /// <summary>Without one the game runs its own.</summary>
    public Uri? Server { get; init; }

    /// <summary>
    /// Without one the game draws from the library that all headless games share; its pictures give way to those that
    /// games on other threads ask for.
    /// </summary>
    public AssetLibrary? Library { get; init; }
}
