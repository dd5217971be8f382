/*
 * Checks the report server's answers over HTTP and, for what it keeps, the ReportStore behind it.
 * Each test has its own temporary folder, server and client, since xUnit makes a new instance of
 * the class for each. Saves go to the data path, and Download reads them back by posting an empty
 * one there. Tests of stored reports open a second store on the server's folder while the server
 * is still running.
 */
using System.Net;
using Emberway.Server;

namespace Emberway.Tests.Server;

public sealed class ReportServerTests : IDisposable
{
    private const string Data = "/report/count/data";

    private readonly string _folder = Directory.CreateTempSubdirectory("emberway-").FullName;
    private readonly EmbeddedServer _server;
    private readonly HttpClient _client;

    public ReportServerTests()
    {
        _server = new EmbeddedServer(_folder, TimeProvider.System);
        // The client waits up to a minute for the server's leave to send a body. With a short
        // timeout it would start sending on a slow answer, and a refusal could then arrive in the
        // middle of the upload.
        var handler = new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) };
        _client = new HttpClient(handler) { BaseAddress = _server.Url };

        // An oversized body is then refused before it is sent, instead of in the middle.
        _client.DefaultRequestHeaders.ExpectContinue = true;
    }

    [Fact]
    public async Task The_last_upload_wins_and_an_empty_one_erases_nothing()
    {
        Assert.DoesNotContain("gameData", await Download());

        // The second upload replaces the first, and neither the empty one nor the null that follow
        // may replace the second. Both are still answered with OK.
        foreach (var upload in new[] { "QQ==", "Qg==", "", null })
        {
            Assert.Equal(HttpStatusCode.OK, (await Post(Data, GameData(upload))).StatusCode);
        }

        Assert.Equal("""{"busCode":0,"data":{"gameData":"Qg=="}}""", await Download());
        Assert.DoesNotContain("gameData", await Download(uid: "2"));
    }

    [Fact]
    public async Task A_save_of_several_megabytes_is_kept_and_handed_back()
    {
        var save = Convert.ToBase64String(new byte[7_000_000]);

        Assert.Equal(HttpStatusCode.OK, (await Post(Data, GameData(save))).StatusCode);

        // The JSON around the save is 36 characters. Seven million bytes make 9,333,336 characters
        // of Base64, so the answer has 9,333,372.
        Assert.Equal(save.Length + 36, (await Download()).Length);
        Assert.EndsWith(save[^8..] + "\"}}", await Download());
    }

    [Fact]
    public async Task A_refused_request_reads_and_changes_nothing()
    {
        // This first post ties the account to the signature "mine", which is what makes "thief" a
        // forbidden caller below. The oversized case fills the limit with data alone, so the JSON
        // around it takes the body over.
        await Post(Data, GameData("QQ=="));
        (string Body, HttpStatusCode Status)[] refusals =
        [
            (GameData("Qg==", sig: "thief"), HttpStatusCode.Forbidden),
            (GameData("not Base64!"), HttpStatusCode.BadRequest),
            (GameData("Qg==")[..^1], HttpStatusCode.BadRequest),
            ("""{"appInfo":{"pkg":1},"dataInfo":"Qg=="}""", HttpStatusCode.BadRequest),
            ("[]", HttpStatusCode.BadRequest),
            (GameData(new string('A', ReportServer.LargestBody)), HttpStatusCode.RequestEntityTooLarge),
        ];

        foreach (var (body, status) in refusals)
        {
            var response = await Post(Data, body);
            // The body must be empty too, so that a refusal gives away nothing of the save.
            Assert.Equal((status, ""), (response.StatusCode, await response.Content.ReadAsStringAsync()));
        }

        // Several refused bodies carried another valid save, so finding the first one shows that
        // none of them was written.
        Assert.Contains("QQ==", await Download());
    }

    [Fact]
    public async Task Reports_are_stored_and_heartbeats_are_not()
    {
        // A report is counted under the last part of its path, so "virtual/payment" is looked up
        // as "payment". The data path is the one expected to store no report.
        string[] paths = ["start", "adv", "virtual/payment", "event/tracking", "data"];
        foreach (var path in paths)
        {
            (await Post("/report/count/" + path, GameData(""))).EnsureSuccessStatusCode();
        }

        using var store = new ReportStore(_folder, TimeProvider.System);
        Assert.Equal([1L, 1, 1, 1, 0], paths.Select(path => store.CountReports(path.Split('/')[^1])));
    }

    [Fact]
    public async Task A_report_is_small_an_account_keeps_only_its_newest_and_the_database_is_the_owners_alone()
    {
        // Twenty thousand characters are too many for a report, though the data path takes
        // megabytes: the limit depends on the path.
        var large = Json.Write(new { appInfo = new { pkg = "game", uid = "1", sig = "mine" }, x = new string('x', 20_000) });
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await Post("/report/count/start", large)).StatusCode);

        // Sent all at once, twenty more than are kept, so that trimming is tested under concurrent
        // writes. The other account's single report must survive it.
        await Task.WhenAll(Enumerable.Range(0, ReportStore.ReportsKept + 20).Select(_ => Post("/report/count/adv", GameData(""))));
        await Post("/report/count/start", GameData("", uid: "2"));

        using var store = new ReportStore(_folder, TimeProvider.System);
        Assert.Equal((ReportStore.ReportsKept, 1L), (store.CountReports("adv"), store.CountReports("start")));
        if (!OperatingSystem.IsWindows())
        {
            // The pattern also catches files that the database puts beside its own under the same
            // prefix. Distinct leaves one mode if they agree, and an empty match would fail the
            // comparison.
            var modes = Directory.GetFiles(_folder, ReportStore.FileName + "*").Select(File.GetUnixFileMode).Distinct();
            Assert.Equal([UnixFileMode.UserRead | UnixFileMode.UserWrite], modes);
        }
    }

    [Fact]
    public void A_store_whose_accounts_fill_their_share_still_makes_a_new_one_and_admits_those_it_has()
    {
        var folder = Path.Combine(_folder, "small");
        // One share is StoreBytes divided by ShareOfStore, here the size of two accounts, so the
        // third caller arrives when the share is full.
        var limits = new ServerLimits { StoreBytes = 2L * ServerLimits.ShareOfStore * ServerLimits.AccountBytes };
        using var store = new ReportStore(folder, TimeProvider.System, limits);
        Account[] callers = [new("game", "1", "a"), new("game", "2", "b"), new("game", "3", "c")];

        // Select is lazy, so the callers are admitted in this order as the comparison reads them:
        // three new ones, the third again, then the second with a wrong signature. That last
        // refusal shows that the second account is still held under its own.
        Assert.Equal([true, true, true, true, false], callers.Append(callers[2]).Append(callers[1] with { Signature = "x" })
            .Select(store.Admit));
    }

    /// <summary>
    /// The server goes before the folder, because it keeps its database open there.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static string GameData(string? dataInfo, string uid = "1", string sig = "mine") =>
        Json.Write(new { appInfo = new { pkg = "game", uid, sig }, dataInfo, isFirstSend = true });

    private Task<HttpResponseMessage> Post(string path, string body) => _client.PostAsync(path, new StringContent(body));

    /// <summary>
    /// An empty save asks for the stored copy without changing it, so a download can be made
    /// between uploads at no cost to the test.
    /// </summary>
    private async Task<string> Download(string uid = "1") =>
        await (await Post(Data, GameData("", uid))).Content.ReadAsStringAsync();
}
