using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Emberway.Server;

/// <summary>
/// The report server inside the game's process. Its port is open at once, so the address is known and early requests
/// simply queue while the rest starts on another thread.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private ReportStore? _store;
    private WebApplication? _application;

    public EmbeddedServer(string folder, TimeProvider clock, ServerLimits? limits = null)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Url = new Uri($"http://{_listener.LocalEndPoint}");
        Started = Task.Run(() => Start(folder, clock, limits ?? new ServerLimits()));
    }

    public Uri Url { get; }
    public Task Started { get; }

    public void Dispose()
    {
        Task.WaitAny(Started);
        (var application, _application) = (_application, null);
        if (application is not null)
        {
            Task.Run(() => Stop(application)).Wait();
        }

        _listener.Dispose();
        _store?.Dispose();
    }

    // A database that cannot be used must not keep the player out: the local save is the master copy anyway. A second
    // failure is not the database's, and stops the server.
    private static ReportStore OpenOrRenew(string folder, TimeProvider clock, ServerLimits limits)
    {
        try
        {
            return new ReportStore(folder, clock, limits);
        }
        catch (SqliteException)
        {
            var aside = Directory.CreateDirectory(Path.Combine(folder, $"damaged-server-{Path.GetRandomFileName()}"));
            foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos(ReportStore.FileName + "*"))
            {
                var target = Path.Combine(aside.FullName, entry.Name);
                if (entry is DirectoryInfo directory)
                {
                    directory.MoveTo(target);
                }
                else
                {
                    ((FileInfo)entry).MoveTo(target);
                }
            }

            return new ReportStore(folder, clock, limits);
        }
    }

    private static async Task Stop(WebApplication application)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            await application.StopAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A request that is still open by now is cut off below.
        }

        await application.DisposeAsync();
    }

    private async Task Start(string folder, TimeProvider clock, ServerLimits limits)
    {
        try
        {
            _store = OpenOrRenew(folder, clock, limits);
            _application = ReportServer.Build(_store, clock, host =>
            {
                host.Services.AddSingleton<IHostLifetime, GuestLifetime>();
                host.WebHost.UseUrls(Url.ToString()).UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _listener);
            }, limits: limits);
            await _application.StartAsync();
        }
        catch
        {
            // Queued requests must fail rather than wait for a server that will not come.
            _listener.Dispose();
            throw;
        }
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the game, which has a last upload to send.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
