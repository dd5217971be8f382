/*
 * Tests the report server in two rounds. Besiege runs it on a disk of 40 MB, loads that with
 * reports, copies and accounts, and times a known player and a newcomer while slow uploads are
 * held open. Load runs a second server on an ordinary temporary folder, sends it large uploads at
 * once and samples its memory. Failed expectations and logged errors gather in Problems and the
 * properties hold the figures, so both are complete only once Run has finished.
 */
using System.Diagnostics;
using System.Net;

namespace Emberway.Playtest.Siege;

/// <summary>
/// Lays siege to a stand-alone report server on a small disk, as a caller who means harm would, and checks that players
/// still get in within the game's patience; then loads it with the largest saves and reads the memory it keeps.
/// </summary>
public sealed class Siege(Action<string> say)
{
    private const int DiskMb = 40;
    private const int FillerCopyBytes = 4 << 20;
    private const int Reports = 400;
    private const int NewAccounts = 60_000;
    private const int Trickles = 3;
    private const int TrickleBytesPerSecond = 1 << 10;
    /// <summary>
    /// At 1,024 bytes a second this many would take over two hours, so a trickle can't complete
    /// during the test.
    /// </summary>
    private const int TrickleDeclares = 8_000_000;
    private const int SaveBytes = 800 << 10;
    private const int LargeUploads = 6;
    private const int LargeUploadBytes = 30_000_000;
    private const long MostMemoryAfterLoad = 300L << 20;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(30);

    public List<string> Problems { get; } = [];

    public int Fillers { get; private set; }

    public double PlayerSeconds { get; private set; }

    public double NewcomerSeconds { get; private set; }

    public long FreeDiskMb { get; private set; }

    public long PeakMb { get; private set; }

    public long AfterLoadMb { get; private set; }

    public async Task Run()
    {
        using (var disk = SmallDisk.Make(DiskMb, say))
        {
            // Declared inside the disk's block, so the server is disposed before the disk that
            // holds its folder.
            using var server = new StandAloneServer(disk.Folder, disk.Options);
            await Besiege(server, disk);
            Problems.AddRange(server.Log.Where(IsError).Select(line => "The server logged: " + line));
        }

        var folder = Directory.CreateTempSubdirectory("emberway-siege-").FullName;
        try
        {
            // Disposed when the try block ends, and so before the folder is deleted.
            using var server = new StandAloneServer(folder);
            await Load(server);
            Problems.AddRange(server.Log.Where(IsError).Select(line => "The server logged: " + line));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// These prefixes are how .NET's console logger marks error and critical entries; warnings
    /// don't count.
    /// </summary>
    private static bool IsError(string line) => line.StartsWith("fail:", StringComparison.Ordinal)
        || line.StartsWith("crit:", StringComparison.Ordinal);

    /// <summary>
    /// Base64 makes 4 characters of every 3 bytes, so a wish for 819,200 becomes 614,400 raw bytes
    /// and again 819,200 characters. The seed fills the content, so saves with different small
    /// seeds differ.
    /// </summary>
    private static string Save(int bytes, int seed) => Convert.ToBase64String(Enumerable.Repeat((byte)seed, bytes * 3 / 4).ToArray());

    private async Task Besiege(StandAloneServer server, SmallDisk disk)
    {
        Expect(await server.Post(StandAloneServer.Data, StandAloneServer.GameData(Save(SaveBytes, 1), "player")), "The player's first upload");
        // The 400 reports come from 40 accounts, ten from each.
        for (var report = 0; report < Reports; report++)
        {
            var body = Json.Write(new { appInfo = new { pkg = "game", uid = $"reporter {report % 40}", sig = "x" }, x = new string('r', 10_000) });
            Expect(await server.Post("/report/count/adv", body), "A report");
        }

        // Twice what the disk holds, each a new account with a copy of its own.
        var filler = Save(FillerCopyBytes, 2);
        // Twice 40 MB in copies of 4 MB makes 20 uploads. The property itself is the counter, so
        // it ends as the number sent.
        for (Fillers = 0; Fillers < 2 * DiskMb * (1 << 20) / FillerCopyBytes; Fillers++)
        {
            var (status, _, _) = await server.Post(StandAloneServer.Data, StandAloneServer.GameData(filler, $"filler {Fillers}"));
            // Once the disk is full, a refusal for lack of storage is a right answer; any other
            // failure is a problem.
            if (status is not (HttpStatusCode.OK or HttpStatusCode.InsufficientStorage))
            {
                Problems.Add($"A filler's upload got {(int)status}.");
            }
        }

        // Then as many accounts without a copy as the rest of the disk would hold.
        var accounts = Enumerable.Range(0, NewAccounts).ToArray();
        await Parallel.ForEachAsync(accounts, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (account, _) =>
        {
            var body = Json.Write(new { appInfo = new { pkg = "game", uid = $"passer-by {account}", sig = "x" } });
            Expect(await server.Post("/report/online/kv", body), "A new account");
        });

        FreeDiskMb = disk.FreeBytes >> 20;
        say($"{Fillers} fillers of {FillerCopyBytes >> 20} MB, {Reports} reports and {NewAccounts} new accounts sent; "
            + $"{FreeDiskMb} MB of the disk is free.");

        using var stop = new CancellationTokenSource();
        var trickles = await Task.WhenAll(Enumerable.Range(0, Trickles)
            .Select(_ => server.Trickle(TrickleDeclares, TrickleBytesPerSecond, stop.Token)));
        try
        {
            // Lets the trickles get under way before the timing starts.
            await Task.Delay(TimeSpan.FromSeconds(1));
            // Started without awaiting it, so that this upload and the newcomer's arrival run side
            // by side.
            var player = server.Post(StandAloneServer.Data, StandAloneServer.GameData(Save(SaveBytes, 3), "player"));
            var newcomer = Arrive(server);
            var upload = await player;
            Expect(upload, "The player's upload beside the trickles");
            PlayerSeconds = upload.Took.TotalSeconds;
            NewcomerSeconds = await newcomer;
            say($"Beside {Trickles} trickles: the player's upload took {PlayerSeconds:0.00} s, a new player's arrival {NewcomerSeconds:0.00} s.");
        }
        finally
        {
            // Stands in the finally block so that the trickles end even when an upload throws.
            await stop.CancelAsync();
            Array.ForEach(trickles, trickle => trickle.Dispose());
        }
    }

    /// <summary>As the game's launch does it: asks for the cloud copy, finds none, and uploads its save.</summary>
    /// <returns>How long it took.</returns>
    private async Task<double> Arrive(StandAloneServer server)
    {
        // Runs over both requests, since a new player waits for the two in turn.
        var clock = Stopwatch.StartNew();
        var fetch = await server.Post(StandAloneServer.Data, StandAloneServer.GameData("", "newcomer", wantsCopy: true));
        Expect(fetch, "A new player's fetch of the cloud copy");
        if (fetch.Text.Contains("gameData", StringComparison.Ordinal))
        {
            Problems.Add("A new player found a cloud copy.");
        }

        Expect(await server.Post(StandAloneServer.Data, StandAloneServer.GameData(Save(SaveBytes, 4), "newcomer")),
            "A new player's first upload");
        return clock.Elapsed.TotalSeconds;
    }

    private async Task Load(StandAloneServer server)
    {
        var before = server.ResidentBytes >> 20;
        using var sampling = new CancellationTokenSource();
        // Reads the memory about every 50 ms until cancelled, so a spike between two readings can
        // be missed.
        var peak = Task.Run(async () =>
        {
            var most = 0L;
            while (!sampling.IsCancellationRequested)
            {
                most = Math.Max(most, server.ResidentBytes);
                await Task.Delay(50);
            }

            return most;
        });
        // All six run at once and each asks for its copy, so about 180 MB go in and should come
        // back out.
        var uploads = await Task.WhenAll(Enumerable.Range(0, LargeUploads).Select(upload => server.Post(
            StandAloneServer.Data, StandAloneServer.GameData(Save(LargeUploadBytes, upload), $"large {upload}", wantsCopy: true))));
        // Must come before awaiting the peak, because the sampling loop ends only on cancellation.
        await sampling.CancelAsync();
        PeakMb = await peak >> 20;
        foreach (var upload in uploads)
        {
            Expect(upload, "A large upload");
            // Compares the length only: an answer clearly shorter than the save can't hold all of
            // it.
            if (upload.Text.Length < LargeUploadBytes - 4)
            {
                Problems.Add("A large upload did not get its copy back whole.");
            }
        }

        await Task.Delay(Settling);
        AfterLoadMb = server.ResidentBytes >> 20;
        say($"{LargeUploads} uploads of {LargeUploadBytes / 1_000_000} MB that asked for their copies: {before} MB before, "
            + $"at most {PeakMb} MB, {AfterLoadMb} MB {Settling.TotalSeconds:0} s later.");
        // The figure was rounded down to whole megabytes, so 300 passes and 301 is reported.
        if (AfterLoadMb << 20 > MostMemoryAfterLoad)
        {
            Problems.Add($"The server held {AfterLoadMb} MB after the load, more than {MostMemoryAfterLoad >> 20}.");
        }
    }

    private void Expect((HttpStatusCode Status, string Text, TimeSpan Took) answer, string what)
    {
        if (answer.Status != HttpStatusCode.OK)
        {
            // Up to 16 account requests can report at once, and List does not support concurrent
            // adds.
            lock (Problems)
            {
                var text = answer.Text[..Math.Min(200, answer.Text.Length)];
                Problems.Add($"{what} got {(int)answer.Status} after {answer.Took.TotalSeconds:0.0} s: {text}");
            }
        }
    }
}
