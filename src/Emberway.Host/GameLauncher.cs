using Emberway.Server;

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
    public static DesktopHost Start(Run run, HostOptions options)
    {
        run.Enter();
        var url = options.Server ?? StartServer(run);
        var host = new DesktopHost(HostAccount.LoadOrCreate(run.Options.DataFolder), options.Debug);
        run.Provide(new ReportConnection(domestic: url, overseas: url));
        run.Provide<IHostBridge>(host);
        GameBoot.Start();
        return host;
    }

    private static Uri StartServer(Run run)
    {
        var server = new EmbeddedServer(run.Options.DataFolder, run.Options.WallClock);
        run.Provide(server);
        run.Background.When(server.Started, started =>
        {
            if (started.Exception?.InnerException is { } problem)
            {
                Log.Error(problem);
                Log.Print($"The built-in server cannot start: {problem.Message}", isError: true);
            }
        });
        return server.Url;
    }
}
