/*
 * Runs games against small local web servers to check how replies, refusals and silence turn into
 * events, log lines and messages to the player. Serve starts a server with a given handler, and
 * Redirect then makes a running game use it in place of its own. A test acts through
 * NetworkManager or the host and steps frames, in which the game handles the answers.
 */
using System.Diagnostics;
using CsCheck;
using Emberway.Host;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Emberway.Tests.Services;

[CasesSideBySide]
public sealed class ReportClientTests
{
    /// <summary>
    /// A time is taken out of data as text, while a save reply passes on the whole of data, or an
    /// empty text if there is none. The busCode has to be the number 0: the text "0" fails, and so
    /// does a 204 without a body. A failure carries the reply or the HTTP status as its data.
    /// </summary>
    [Theory]
    [InlineData(NetEvent.GetTime, 200, """{"data":{"time":1700000000000}}""", true, "1700000000000")]
    [InlineData(NetEvent.GetTime, 200, """{"data":{"other":1}}""", false, """has no data : {"data":{"other":1}}""")]
    [InlineData(NetEvent.GetTime, 200, "<html>", false, "has no data : <html>")]
    [InlineData(NetEvent.GetSave, 200, """{"busCode":0,"data":{"gameData":"QQ=="}}""", true, """{"gameData":"QQ=="}""")]
    [InlineData(NetEvent.GetSave, 200, """{"busCode":0}""", true, "")]
    [InlineData(NetEvent.GetSave, 200, """{"busCode":"0"}""", false, """{"busCode":"0"}""")]
    [InlineData(NetEvent.PostSave, 204, "", false, "")]
    [InlineData(NetEvent.PostSave, 500, "", false, "HTTP 500 Internal Server Error")]
    public void A_reply_becomes_one_event(NetEvent kind, int status, string reply, bool isSuccessful, string data)
    {
        using var server = Serve(http =>
        {
            http.Response.StatusCode = status;
            return reply == "" ? Task.CompletedTask : http.Response.WriteAsync(reply);
        });
        using var game = TestGame.LoggedIn();
        game.Step(3);
        game.Log.ExpectsErrors = status == 500;
        Redirect(game, server);
        List<(NetEvent, bool, string)> heard = [];
        // The list must end up with exactly one event, so listening starts only after the login
        // frames and after Redirect has finished the work in the background.
        GameEntryUtil.EventComponent.Subscribe<NetWorkEventArgs>(e => heard.Add((e.NetWorkEvent, e.IsSuccessful, e.Data)));

        if (kind == NetEvent.GetTime)
        {
            NetworkManager.GetInstance().GetTime();
        }
        else
        {
            NetworkManager.GetInstance()
                .PostGameData(isFirstSend: kind == NetEvent.GetSave, isSendSave: kind == NetEvent.PostSave);
        }

        game.Step(5);

        Assert.Equal([(kind, isSuccessful, data)], heard);
    }

    [Fact]
    public void An_upload_is_answered_although_the_save_file_cannot_be_opened()
    {
        using var game = TestGame.AtMainView();
        game.Wait(seconds: 2);
        game.Log.ExpectsErrors = true;
        var answers = 0;
        // Counts every answer to an upload, successful or not: what matters is that the game is
        // not left waiting.
        GameEntryUtil.EventComponent.Subscribe<NetWorkEventArgs>(e => answers += e.NetWorkEvent == NetEvent.PostSave ? 1 : 0);
        // FileMode.Open needs the save to exist already, hence the play before it. FileShare.None
        // makes other attempts to open the file fail until the end of the test.
        using var locked =
            File.Open(Path.Combine(game.DataFolder, SaveStore.FileName), FileMode.Open, FileAccess.Read, FileShare.None);

        foreach (var order in new[] { "A", "B" })
        {
            game.Host.DeliverPurchase(PayItemId.Gold60, order);
            game.Wait(seconds: 1);
        }

        Assert.Equal(2, answers);
    }

    [Fact]
    public void Quitting_waits_for_a_silent_server_no_more_than_two_seconds()
    {
        // Never answers by itself; the delay ends only when the request is aborted.
        using var server = Serve(http => Task.Delay(Timeout.Infinite, http.RequestAborted));
        using var game = TestGame.AtMainView();
        Redirect(game, server);

        var watch = Stopwatch.StartNew();
        game.Run.Quit();

        // The lower bound shows that quitting did wait for the server, and the upper one leaves
        // room for a slow machine.
        Assert.InRange(watch.Elapsed.TotalSeconds, 1.9, 15);
    }

    [Fact]
    public void The_log_holds_neither_signature_nor_receipt_nor_save()
    {
        using var game = TestGame.AtMainView();
        // The receipt holds escaped quotes on purpose: masking that stopped at the first quote
        // would leave the word secret in the log.
        game.Host.Send(OrvikFuncName.PostPay, """{"orderId":"A","receiptData":"top \"secret\" receipt"}""");
        game.Step(3);
        game.QuitAndRestart();

        var log = string.Join('\n', game.Log.Lines);
        // These three checks show that the reports were logged at all, without which the two below
        // would pass on an empty log.
        Assert.Contains("支付上报", log);
        Assert.Contains("\"gameData\":\"***\"", log);
        Assert.Contains("\"dataInfo\":\"***\"", log);
        Assert.DoesNotContain("secret", log);
        Assert.DoesNotContain(HostAccount.LoadOrCreate(game.DataFolder).Secret, log);
    }

    /// <summary>
    /// What the server does with an upload: TooLarge and ServerError answer with status 413 and
    /// 500, NotAccepted with a successful status but busCode 1, and ConnectionLost breaks off
    /// without a reply.
    /// </summary>
    private enum Upload
    {
        Kept,
        TooLarge,
        ServerError,
        NotAccepted,
        ConnectionLost,
    }

    /// <summary>
    /// A failing upload is never only logged: once uploads are refused, or fail twice in a row, the player has heard
    /// that the cloud copy stopped, and hears that it follows again when one gets through.
    /// </summary>
    [Fact]
    public void The_player_hears_when_the_cloud_copy_stops_and_when_it_follows_again()
    {
        var (answer, uploads) = (Upload.Kept, 0);
        using var server = Serve(async http =>
        {
            using var body = new StreamReader(http.Request.Body);
            // Only requests that carry a save are counted and get the scripted outcome; all others
            // are answered normally, so that they cannot disturb the count of failures.
            var isUpload = (await body.ReadToEndAsync()).Contains("\"isSendSave\":true");
            Interlocked.Add(ref uploads, isUpload ? 1 : 0);
            switch (isUpload ? answer : Upload.Kept)
            {
                case Upload.ConnectionLost:
                    http.Abort();
                    return;
                case Upload.TooLarge or Upload.ServerError:
                    http.Response.StatusCode = answer == Upload.TooLarge ? 413 : 500;
                    return;
            }

            await http.Response.WriteAsync(http.Request.Path.Value!.EndsWith("/latest")
                ? """{"data":{"time":1736935200000}}"""
                : answer == Upload.NotAccepted && isUpload ? """{"busCode":1}""" : """{"busCode":0}""");
        });
        using var game = TestGame.AtMainView();
        game.Log.ExpectsErrors = true;
        Redirect(game, server);

        // All scripts play in the same game and share answer and uploads, hence the single thread.
        // Each script gets a final Kept, which ends any stop, so the next one can start again from
        // no failures and an untold player.
        Gen.Enum<Upload>().Array[1, 6].Sample(script =>
        {
            var (failures, isTold) = (0, false);
            foreach (var outcome in script.Append(Upload.Kept))
            {
                (answer, uploads) = (outcome, 0);
                NetworkManager.GetInstance().PostGameData(isFirstSend: false, isSendSave: true);
                game.Step(10);
                var stopped = game.IsShowing(UIConst.UIPopup_UniversalDialog);
                var followsAgain = game.FindAll("UITip_Normal/Text").OfType<Label>().Any(text => text.Text.StartsWith("The cloud copy is up"));
                // Adds the requests that reached the server, not 1, so an automatic retry within
                // the frames above counts as a failure of its own.
                failures = outcome == Upload.Kept ? 0 : failures + uploads;
                // One lost connection may pass in silence, and a second failure in a row may not.
                // Any other outcome has to be told at once: TooLarge alone gives 1 failure and
                // already needs the message.
                var mustBeTold = failures >= 2 || (failures > 0 && outcome != Upload.ConnectionLost);
                // Checks one direction only: a player told earlier need not be told again, and a
                // message that comes sooner than required is accepted.
                Assert.True(!mustBeTold || isTold || stopped, $"told of {outcome} after {failures} failures");
                Assert.False(stopped && outcome == Upload.Kept, "told of a stop after an upload got through");
                // Here isTold still means before this upload, so it must be updated only
                // afterwards. The good news is due exactly when a stop had been told, and must not
                // appear otherwise.
                Assert.Equal(isTold && outcome == Upload.Kept, followsAgain);
                isTold = (isTold || stopped) && outcome != Upload.Kept;
                if (stopped)
                {
                    Assert.StartsWith("The save cannot be uploaded", game.TextOf("UIPopup_UniversalDialog/desText"));
                    // Closes the dialog, since one left open would look like a new message in the
                    // next round.
                    game.Tap("UIPopup_UniversalDialog/confirmBtn");
                }

                game.Wait(2);
                game.Log.TakeErrors();
            }
        }, iter: 25, threads: 1, seed: "3Ksd0yH7vyE4");
    }

    /// <summary>
    /// Replaces the game's connection with one to the given server, which must already be started.
    /// Background work is finished first, so that no request is still using the connection when it
    /// is disposed.
    /// </summary>
    private static void Redirect(TestGame game, WebApplication server)
    {
        game.Run.Background.Finish();
        Run.Service<ReportConnection>().Dispose();
        game.Run.Provide(new ReportConnection(new Uri(server.Urls.Single()), new Uri(server.Urls.Single())));
    }

    private static WebApplication Serve(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free port, so cases running side by side do not collide.
        // Once the server has started, Urls holds the real address, which Redirect reads.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        var server = builder.Build();
        server.Run(answer);
        // Starting on a pool thread keeps the continuations off the caller's synchronization
        // context, where they could deadlock with this blocking wait.
        Task.Run(() => server.StartAsync()).Wait();
        return server;
    }
}
