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

        game.Wait(seconds: 21);

        Assert.Equal(before + 1, Heartbeats());

        int Heartbeats() =>
            game.Log.Lines.Count(line => line.StartsWith("PostGameData ：") && line.Contains("\"isSendSave\": false"));
    }

    [Fact]
    public void A_second_answer_to_the_login_does_not_keep_the_loading_view_up()
    {
        using var game = new TestGame();
        game.WaitUntil(() => GameLoading.LoadDoneCount >= 3);

        game.Host.Send(OrvikFuncName.LoginGameCallback, """{"msg":"again","code":0}""");
        game.Step(frames: 2);

        Assert.Equal(4, GameLoading.LoadDoneCount);
        game.WaitForStart();
    }

    [Fact]
    public void A_refused_login_is_reported_and_the_launch_waits_for_a_better_answer()
    {
        using var game = new TestGame();
        game.Run.Provide<IHostBridge>(new RefusingHost(game.Host));

        game.Wait(seconds: 5);
        Assert.Equal(2, GameLoading.LoadDoneCount);
        Assert.Equal(["登录: banned"], game.Log.Printed);

        game.Host.Send(OrvikFuncName.LoginGameCallback, """{"msg":"ok","code":0}""");
        game.WaitForStart();
    }

    [Fact]
    public void The_first_battle_waits_for_heroes_that_are_still_to_be_seeded()
    {
        using var game = TestGame.LoggedIn();
        BattleSaveData.instance.Data.heroPool.Clear();

        game.QuitAndRestart();

        Assert.Equal([101, 102, 103], BattleSaveData.instance.GetCurTeam());
    }

    [Fact]
    public void Without_a_server_the_launch_says_why_and_waits()
    {
        using var game = new TestGame(new GameSetup { Server = new Uri("http://127.0.0.1:1") });
        game.Log.ExpectsErrors = true;

        game.Wait(seconds: 5);

        Assert.Equal(4, GameLoading.LoadDoneCount);
        Assert.StartsWith("获取时间失败 : ", Assert.Single(game.Log.Printed));
        Assert.Contains(game.Log.Printed[0], game.Log.TakeErrors());
    }

    [Fact]
    public void A_later_preload_ends_once_also_while_no_gem_has_a_rig()
    {
        using var game = TestGame.NewGame();
        var ends = 0;
        AssetsUtils.LoadBattleAssets(() => ends++);
        Assert.Equal(1, ends);

        AssetsUtils.GemRigDict.Clear();
        AssetsUtils.ClearBattleRes();
        AssetsUtils.LoadBattleAssets(() => ends++);
        game.Step(frames: 5);

        Assert.Equal(2, ends);
        Assert.Equal(15, AssetsUtils.GemRigDict.Count + AssetsUtils.GemSpriteDict.Count);
        Assert.NotEmpty(AssetsUtils.BattleAudioClipDict);
        Assert.DoesNotContain(null, AssetsUtils.BattleAudioClipDict.Values);
    }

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
