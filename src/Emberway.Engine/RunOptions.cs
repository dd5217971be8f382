namespace Emberway.Engine;

/// <summary>All that the outside world decides about a run.</summary>
public sealed record RunOptions
{
    public required AssetLibrary Library { get; init; }
    public required string DataFolder { get; init; }
    public required ILogSink Log { get; init; }

    /// <summary>
    /// The wall clock and the time zone. Its timestamps count real time, which the wall clock does not: that can be set
    /// forward or back while no time passes. They must go on while the machine sleeps.
    /// </summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>The seed of the looks' chance; by default one derived from <see cref="Seed"/>.</summary>
    public int? LookSeed { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The two-letter name of the device's region.</summary>
    public string Region { get; init; } = "US";

    public string Version { get; init; } = typeof(RunOptions).Assembly.GetName().Version!.ToString(3);

    /// <summary>Each frame first waits for all background work, which makes the run repeatable.</summary>
    public bool SettleBetweenFrames { get; init; }
}

public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
