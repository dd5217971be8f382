/*
 * Runs the whole launch against a game host and a report server and checks how far it gets, what
 * it shows and what it logs. GameLoading.LoadDoneCount is the measure of progress: seven steps
 * complete a launch, and a lower count that stays put shows where it waits. Failures are brought
 * in from outside, by RefusingHost in front of the real host or by OddServer in place of the
 * report server. WaitForStart then proves that a launch can still finish.
 */
using Emberway.Host;

namespace Emberway.Tests.App;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("cn", "加载配置文件中...", "加载场景中...")]
    [InlineData("tw", "加載配置文件中...", "載入場景中...")]
    [InlineData("en", "Loading configuration file...", "Hitting the road...")]
    public void A_new_game_loads_in_seven_steps_into_the_first_battle(string language, string firstText, string lastText)
    {
        using var game = new TestGame(new GameSetup { Language = language });
        game.Step();
        Assert.Equal(firstText, game.TextOf("Canvas/progressDesText"));

        // The last caption is checked one frame after the seventh step and before WaitForStart,
        // while the loading view is still there to be read.
        game.WaitUntil(() => GameLoading.LoadDoneCount == 7);
        game.Step();
        Assert.Equal(lastText, game.TextOf("Canvas/progressDesText"));
        game.WaitForStart();

        Assert.True(BattleManager.GetInstance().IsGaming);
        Assert.Equal([101, 102, 103], BattleSaveData.instance.GetCurTeam());
        Assert.False(game.IsShowing(UIConst.UIVIEW_Main));
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void The_first_battle_starts_one_heartbeat()
    {
        using var game = TestGame.NewGame();
        var before = Heartbeats();

        // The count is taken before and after, so posts made during the launch do not matter. A
        // second timer started by the battle would add more than one line in these 21 seconds.
        game.Wait(seconds: 21);

        Assert.Equal(before + 1, Heartbeats());

        // Posts with isSendSave true are uploads of the save and are left out of the count.
        int Heartbeats() =>
            game.Log.Lines.Count(line => line.StartsWith("PostGameData ：") && line.Contains("\"isSendSave\":false"));
    }

    [Fact]
    public void A_second_answer_to_the_login_does_not_keep_the_loading_view_up()
    {
        using var game = new TestGame();
        game.WaitUntil(() => GameLoading.LoadDoneCount >= 3);

        // Sent once the login has been answered. If the repeat counted as a step of its own, the
        // total after two frames would not be 4.
        game.Host.Send(OrvikFuncName.LoginGameCallback, """{"msg":"again","code":0}""");
        game.Step(frames: 2);

        Assert.Equal(4, GameLoading.LoadDoneCount);
        game.WaitForStart();
    }

    [Fact]
    public void A_refused_login_is_reported_and_the_launch_waits_for_a_better_answer()
    {
        using var game = new TestGame();
        // Must be in place before the first frame, so that the login request already meets the
        // refusal.
        game.Run.Provide<IHostBridge>(new RefusingHost(game.Host));

        game.Wait(seconds: 5);
        // The count stays at 2 because the refused login does not complete its step.
        Assert.Equal(2, GameLoading.LoadDoneCount);
        Assert.Equal(["The login was refused. Restart the game to try again. (banned)"], game.Log.Printed);
        Assert.StartsWith("The login was refused.", game.TextOf("Canvas/waitDesText"));
        Assert.Contains("登录: banned", game.Log.Lines);

        // Goes straight to the real host, past RefusingHost, as a late success would. The waiting
        // message must clear without a restart.
        game.Host.Send(OrvikFuncName.LoginGameCallback, """{"msg":"ok","code":0}""");
        game.Step(frames: 2);
        Assert.Equal("", game.TextOf("Canvas/waitDesText"));
        game.WaitForStart();
    }

    [Fact]
    public void The_first_battle_waits_for_heroes_that_are_still_to_be_seeded()
    {
        using var game = TestGame.LoggedIn();
        // Emptied before the restart, so the launch loads a save without heroes and has to fill
        // the pool before the battle picks its team.
        BattleSaveData.instance.Data.heroPool.Clear();

        game.QuitAndRestart();

        Assert.Equal([101, 102, 103], BattleSaveData.instance.GetCurTeam());
    }

    [Theory]
    [InlineData("en", "The server cannot be reached")]
    [InlineData("cn", "无法连接服务器")]
    [InlineData("tw", "無法連接伺服器")]
    public void Without_a_server_the_launch_says_why_in_the_players_language_and_waits(string language, string reason)
    {
        // Nothing is expected to listen on this port, so requests fail quickly instead of timing
        // out.
        using var game = new TestGame(new GameSetup { Server = new Uri("http://127.0.0.1:1"), Language = language });
        game.Log.ExpectsErrors = true;

        game.Wait(seconds: 5);

        Assert.Equal(4, GameLoading.LoadDoneCount);
        Assert.StartsWith(reason, game.TextOf("Canvas/waitDesText"));
        Assert.StartsWith(reason, Assert.Single(game.Log.Printed));
        Assert.Contains(game.Log.TakeErrors(), error => error.StartsWith("获取时间失败 : "));
    }

    /// <summary>
    /// The first two rows spoil the time and the rest spoil the game data, which is asked for later
    /// and has its own message. A null, bare or as text, is a failed fetch and must not pass for an
    /// account without a save.
    /// </summary>
    [Theory]
    [InlineData("""{"busCode":0,"data":{"time":253402300799999}}""", "{}", "The server cannot be reached")]
    [InlineData("""{"busCode":0,"data":{"time":"soon"}}""", "{}", "The server cannot be reached")]
    [InlineData(null, """{"busCode":0,"data":"a save"}""", "The cloud copy of the save cannot be fetched")]
    [InlineData(null, """{"busCode":0,"data":[1]}""", "The cloud copy of the save cannot be fetched")]
    [InlineData(null, """{"busCode":0,"data":null}""", "The cloud copy of the save cannot be fetched")]
    [InlineData(null, """{"busCode":0,"data":"null"}""", "The cloud copy of the save cannot be fetched")]
    public void An_odd_reply_is_a_failure_that_the_launch_names(string? time, string gameData, string reason)
    {
        using var server = new OddServer(time ?? """{"busCode":0,"data":{"time":1736935200000}}""", gameData);
        using var game = new TestGame(new GameSetup { Server = server.Url });
        game.Log.ExpectsErrors = true;

        game.Wait(seconds: 5);
        game.Log.TakeErrors();

        Assert.False(Global.IsLoginLone);
        Assert.StartsWith(reason, game.TextOf("Canvas/waitDesText"));
        // Assert.Single also fails if the reason is printed again on a retry.
        Assert.StartsWith(reason, Assert.Single(game.Log.Printed));
    }

    [Fact]
    public void A_later_preload_ends_once_also_while_no_gem_has_a_rig()
    {
        using var game = TestGame.NewGame();
        var ends = 0;
        AssetsUtils.LoadBattleAssets(() => ends++);
        // The battle assets are already loaded, so the callback runs within the call, before any
        // frame passes.
        Assert.Equal(1, ends);

        // With no rigs left, the second load has to end by itself and report once. The 15 gems are
        // then spread over the two dictionaries, as rigs or as sprites.
        AssetsUtils.GemRigDict.Clear();
        AssetsUtils.ClearBattleRes();
        AssetsUtils.LoadBattleAssets(() => ends++);
        game.Step(frames: 5);

        Assert.Equal(2, ends);
        Assert.Equal(15, AssetsUtils.GemRigDict.Count + AssetsUtils.GemSpriteDict.Count);
        Assert.NotEmpty(AssetsUtils.BattleAudioClipDict);
        Assert.DoesNotContain(null, AssetsUtils.BattleAudioClipDict.Values);
    }

    [Fact]
    public void A_refused_upload_of_a_new_save_is_logged_and_the_game_starts()
    {
        // The game data reply holds no save, so the launch uploads the new one, and that is the
        // post this server refuses.
        using var server = new OddServer("""{"busCode":0,"data":{"time":1736935200000}}""", """{"busCode":0,"data":{}}""",
            refusesUploads: true);
        using var game = new TestGame(new GameSetup { Server = server.Url });
        game.Log.ExpectsErrors = true;

        game.WaitForStart();

        Assert.Contains(game.Log.TakeErrors(), error => error.StartsWith("提交存档失败 : HTTP 413"));
        Assert.True(BattleManager.GetInstance().IsGaming);
    }

    /// <summary>A report server that answers the time and the game data as it is told, and every other post plainly.</summary>
    private sealed class OddServer : IDisposable
    {
        private readonly System.Net.HttpListener _listener = new();

        /// <param name="refusesUploads">Answers an upload as a server does one that is too large.</param>
        public OddServer(string time, string gameData, bool refusesUploads = false)
        {
            var port = FreePort();
            Url = new Uri($"http://127.0.0.1:{port}/");
            _listener.Prefixes.Add(Url.ToString());
            _listener.Start();
            // Answers one request at a time in the background. Dispose closes the listener, which
            // makes the pending wait throw and so ends the loop.
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    var context = await _listener.GetContextAsync();
                    // Read in full before answering, because the body alone tells an upload of the
                    // save from any other post.
                    var posted = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
                    if (refusesUploads && posted.Contains("\"isSendSave\":true"))
                    {
                        context.Response.StatusCode = 413;
                        context.Response.Close();
                        continue;
                    }

                    var body = context.Request.Url!.AbsolutePath switch
                    {
                        "/game/time/latest" => time,
                        "/report/count/data" => gameData,
                        _ => """{"busCode":0,"data":{}}""",
                    };
                    var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                }
            });
        }

        public Uri Url { get; }

        public void Dispose() => _listener.Close();

        /// <summary>
        /// Binding to port 0 makes the system pick a free port. The probe has to stop before the
        /// listener can take that number.
        /// </summary>
        private static int FreePort()
        {
            var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            probe.Start();
            var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }
    }

    /// <summary>
    /// Passes every call on to the real host except the login, which it answers with code 1 through
    /// the same callback that a real answer uses.
    /// </summary>
    private sealed class RefusingHost(DesktopHost host) : IHostBridge
    {
        public string? OrvikCallNative(string funcName, string json)
        {
            if (funcName != nameof(NativeFuncName.LoginGame))
            {
                return host.OrvikCallNative(funcName, json);
            }

            host.Send(OrvikFuncName.LoginGameCallback, """{"msg":"banned","code":1}""");
            return "";
        }
    }
}
