namespace Emberway.Host;

public sealed record HostOptions
{
    /// <summary>What the host answers when the game asks whether this is a debug build.</summary>
    public bool Debug { get; init; }

    /// <summary>A report server that runs elsewhere. Without one, the game starts its own.</summary>
    public Uri? Server { get; init; }
}

/// <summary>Gives a fresh run what a phone would give the game, and starts the game in it.</summary>
public static class GameLauncher
{
    public static void Start(Run run, HostOptions options)
    {
        run.Enter();
        run.Provide(options);
    }
}
