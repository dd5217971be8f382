using GuideId = Emberway.Game.Progression.GuideManager.GuideId;

namespace Emberway.Playtest.Driver;

public static class FunctionGuides
{
    /// <summary>From the campaign page, sets the scene in which the game itself asks for this guide.</summary>
    public static void Provoke(this TestGame game, GuideId guide)
    {
        game.Run.Enter();
        BasicParaSaveData.instance.Data.completeGuideIds.Remove((int)guide);
        UIManager.GetInstance().JumpToUI(UIManager.JumpUIName.TeamConfig);
        game.WaitFor(UIConst.UIPopup_TeamConfig);
        game.StartFight();
        if (guide != GuideId.AutoBattle)
        {
            DebugConfig.IsOneHitKill = DebugConfig.IsFullHp = guide != GuideId.BattleFailed;
            game.FightToTheEnd();
        }

        game.WaitUntil(() => GuideManager.GetInstance().IsRunning);
    }
}
