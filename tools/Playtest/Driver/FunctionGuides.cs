using GuideId = Emberway.Game.Progression.GuideManager.GuideId;

namespace Emberway.Playtest.Driver;

public static class FunctionGuides
{
    private const int MostTurns = 900;

    /// <summary>From the campaign page, sets the scene in which the game itself asks for this guide.</summary>
    public static void Provoke(this TestGame game, GuideId guide)
    {
        game.Run.Enter();
        BasicParaSaveData.instance.Data.completeGuideIds.Remove((int)guide);
        UIManager.GetInstance().JumpToUI(UIManager.JumpUIName.TeamConfig);
        game.WaitFor(UIConst.UIPopup_TeamConfig);
        game.Tap("UIPopup_TeamConfig/battleBtn");
        game.WaitUntil(() => BattleManager.GetInstance().IsGaming && Match3Manager.GetInstance().Checkerboard.WaitsForInput);
        if (guide != GuideId.AutoBattle)
        {
            game.FightToTheEnd(win: guide != GuideId.BattleFailed);
        }

        game.WaitUntil(() => GuideManager.GetInstance().IsRunning);
    }

    private static void FightToTheEnd(this TestGame game, bool win)
    {
        DebugConfig.IsOneHitKill = DebugConfig.IsFullHp = win;
        for (var turn = 0; turn < MostTurns && BattleManager.GetInstance().IsGaming; turn++)
        {
            game.SwapAnyMatch();
            game.Wait(seconds: 1);
        }
    }
}
