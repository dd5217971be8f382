namespace Emberway.Playtest.Driver;

// The places where a story can begin.
partial class TestGame
{
    private const int NoGuide = -1;
    private const float FadeInSeconds = 0.5f;

    /// <summary>A first start, played until loading is over.</summary>
    public static TestGame NewGame(string lang = "en", GameSetup? setup = null) => Begin(lang, setup, game => game.WaitForStart());

    /// <summary>The tables are loaded and the save is settled and seeded; the loading view is still up.</summary>
    public static TestGame LoggedIn(string lang = "en", GameSetup? setup = null) => Begin(lang, setup, game => game.WaitForSave());

    /// <summary>The main view, with no guide left to run and the day's offer already seen.</summary>
    /// <param name="level">The next campaign level.</param>
    /// <param name="prepare">Changes the save records before any screen has seen them.</param>
    public static TestGame AtMainView(
        int level = 10, string lang = "en", Action? prepare = null, GameSetup? setup = null) => Begin(lang, setup, game =>
    {
        game.WaitForSave();
        SkipTheTutorial();
        BattleSaveData.instance.Data.levelId = level;
        BusinessSaveData.instance.OpenedShop();
        prepare?.Invoke();
        SaveUtil.SaveAll();
        game.WaitForStart();
    });

    /// <summary>Plays until the loading view has gone and the first screen has faded in.</summary>
    public void WaitForStart()
    {
        WaitUntil(() => GameEntryUtil.ProcedureComponent.CurrentProcedure is MyProcedureGame);
        WaitUntil(() => Run.Scene.FindActive<GameLoading>() is null);
        Wait(FadeInSeconds);
    }

    private static TestGame Begin(string lang, GameSetup? setup, Action<TestGame> play)
    {
        var game = new TestGame(setup is null
            ? new GameSetup { Language = lang }
            : setup with { Language = lang == "en" ? setup.Language : lang });
        try
        {
            play(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void SkipTheTutorial()
    {
        var progress = BasicParaSaveData.instance.Data;
        progress.guideStepId = NoGuide;
        progress.completeGuideIds.AddRange(GuideDataConfig.mGuideDic.Keys);
        BattleSaveData.instance.SetCurTeam([.. BattleSaveData.instance.Data.heroPool.Select(hero => hero.id)]);
    }

    private void WaitForSave() => WaitUntil(() => Global.IsLoginLone && SaveUtil.AreSeedsApplied);
}
