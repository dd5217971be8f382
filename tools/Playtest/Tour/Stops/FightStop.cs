/*
 * Plays one battle through its passing moments: bullets in flight, a hero with full rage, a held
 * card, a skill, the help and pause popups, and the wave tip after a restart. Two further rounds
 * start games of their own, one for the tip that the auto button brings at level 2 and one for the
 * look of four later levels. Timing matters throughout, since many of these sights last only
 * briefly.
 */
namespace Emberway.Playtest.Tour.Stops;

public sealed class FightStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 10, prepare: () => Fighting.FieldTeam(level: 6, 101, 102, 103, 109, 10));
        game.EnterNextLevel();
        tour.Capture(nameof(GameView));

        // Bullets take a fifth of a second from the board to the road.
        game.SwapAnyMatch();
        tour.Capture(nameof(GameView), "bullets", settleSeconds: 0.27f);
        // Both conditions must hold at once: the player may act, and at least one hero has full
        // rage for the skill picture further down.
        while (!game.IsPlayersTurn || !BattleManager.GetInstance().GetRoles(Camp.Us).Exists(hero => hero.IsRageFull))
        {
            game.WaitUntil(() => game.IsPlayersTurn);
            game.TakeTurn();
            game.WaitUntil(() => game.IsPlayersTurn);
        }

        game.TapAt(BattleManager.GetInstance().GetRoles(Camp.Enemy)[0].GetPosition());
        tour.Capture(nameof(GameView), "ready");

        var card = Screen.FromWorld(BattleManager.GetInstance().GetRoles(Camp.Us)[0].GetPosition());
        // The pointer stays down while Capture settles for 1.6 seconds, so the tip is pictured
        // during the press; Up follows only after that.
        game.Run.Pointer.Down(card);
        tour.Capture(UIConst.UITip_RoleInfo, settleSeconds: 1.6f);
        game.Run.Pointer.Up(card);
        game.Wait(seconds: 0.5f);

        game.TakeTurn();
        tour.Capture(nameof(GameView), "skill", settleSeconds: 0.7f);

        game.Tap("GameView/helpBtn");
        tour.Capture(UIConst.UIPopup_BattleHelp);
        game.Tap("UIPopup_BattleHelp/closeBtn");
        game.Tap("GameView/pauseBtn");
        tour.Capture(UIConst.UIPopup_Pause);
        game.Tap("restartBtn");
        game.WaitUntil(() => game.Find("waveTip") is not null);
        tour.Capture(nameof(GameView), "wave");

        // This disposes of the game used so far, so the steps from here on go through tour.Game.
        tour.AtMainView(level: 2).EnterNextLevel();
        tour.Game.Tap("GameView/autoBtn");
        tour.Capture(UIConst.UITip_Normal);

        foreach (var level in new[] { 50, 95, 140, 200 })
        {
            // One number sets both the game's level and the team's, so level 95 is met by level 95
            // heroes.
            tour.AtMainView(level, prepare: () => Fighting.FieldTeam(level, 1, 2, 8, 4, 5)).EnterNextLevel();
            tour.Capture(nameof(GameView), $"level{level}");
        }
    }
}
