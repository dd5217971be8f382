/*
 * Runs the server as a child process on a port that the system picks, and the constructor returns
 * only once the server has printed its address, so Url and Client are ready from then on. Its
 * output and error lines gather in one list under a lock, which also supplies the text of the
 * failure if the server ends early. Post sends whole requests through the shared client, while
 * Trickle opens a socket of its own to send a body slowly. Dispose ends the process; the data
 * folder stays the caller's to delete.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Emberway.Server;

namespace Emberway.Playtest.Siege;

/// <summary>The report server run alone, as a player would run it, on a port of this machine's loopback.</summary>
public sealed class StandAloneServer : IDisposable
{
    public const string Data = "/report/count/data";

    private readonly Process _process;
    private readonly List<string> _log = [];

    public StandAloneServer(string folder, params string[] options)
    {
        // Port 0 asks for any free port, so the real one is known only from what the server
        // prints.
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Emberway.Server.dll"), "--urls", "http://127.0.0.1:0", "--data", folder,
            .. options,
        ];
        _process = ChildProcess.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        // Keeps whatever waits for the address from running inside the output handler that sets
        // it.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        _process.OutputDataReceived += (_, line) =>
        {
            Keep(line.Data);
            if (line.Data?.StartsWith("Listening on ", StringComparison.Ordinal) == true)
            {
                listening.TrySetResult(new Uri(line.Data.Split(' ')[^1]));
            }
        };
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        // Once the address is known this has no effect, so an ordinary end of the server raises
        // nothing here.
        _process.Exited += (_, _) => listening.TrySetException(new PlaytestException($"The server ended: {string.Join('\n', Log)}"));
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        try
        {
            Url = listening.Task.WaitAsync(Patience).GetAwaiter().GetResult();
        }
        catch
        {
            // A constructor that throws leaves its caller nothing to dispose, so the child is
            // ended here. Client is still null then, which Dispose allows for.
            Dispose();
            throw;
        }

        Client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Url, Timeout = Patience };
    }

    /// <summary>As long as the game waits for an answer.</summary>
    public static TimeSpan Patience { get; } = TimeSpan.FromSeconds(30);

    public Uri Url { get; }

    public HttpClient Client { get; }

    /// <summary>What the server wrote, its warnings and errors among it.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>The resident memory of the server's process, from the system's own account of it.</summary>
    public long ResidentBytes => File.ReadLines($"/proc/{_process.Id}/status")
        .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) << 10)
        .Single();

    public static string GameData(string? dataInfo, string uid, bool wantsCopy = false) =>
        Json.Write(new { appInfo = new { pkg = "game", uid, sig = "sig " + uid }, dataInfo, isFirstSend = wantsCopy });

    /// <returns>The status, the answer and how long the answer took.</returns>
    public async Task<(HttpStatusCode Status, string Text, TimeSpan Took)> Post(string path, string body)
    {
        // The time includes reading the whole answer, or waiting until the failure.
        var clock = Stopwatch.StartNew();
        try
        {
            using var response = await Client.PostAsync(path, new StringContent(body));
            return (response.StatusCode, await response.Content.ReadAsStringAsync(), clock.Elapsed);
        }
        catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException)
        {
            // A refused or broken connection, or a timeout, comes back as status 0, which no real
            // answer has, with the error's message as text.
            return (default, failed.Message, clock.Elapsed);
        }
    }

    /// <summary>A connection that sends the head of a post and then its body at a trickle, until it is cut off.</summary>
    public async Task<Socket> Trickle(int declared, int bytesPerSecond, CancellationToken stop)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Url.Port), stop);
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            $"POST {Data} HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: {declared}\r\n\r\n"), stop);
        // Not awaited: the caller gets the socket as soon as the head is sent, and closing it ends
        // the trickle as the token does.
        _ = Task.Run(async () =>
        {
            // One piece goes out every 100 ms: 50 bytes a second makes pieces of 5, and anything
            // under 20 makes pieces of 1.
            var tenth = new byte[Math.Max(1, bytesPerSecond / 10)];
            Array.Fill(tenth, (byte)'A');
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await socket.SendAsync(tenth, stop);
                    await Task.Delay(100, stop);
                }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // Cut off, or told to stop.
            }
        }, stop);
        return socket;
    }

    public void Dispose()
    {
        Client?.Dispose();
        if (!_process.HasExited)
        {
            _process.Kill();
        }

        // Kill does not wait for the process to be gone.
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream.
        if (line is not null)
        {
            lock (_log)
            {
                _log.Add(line);
            }
        }
    }

    /// <summary>The most that the server takes in a post.</summary>
    public static int LargestBody => ReportServer.LargestBody;
}
