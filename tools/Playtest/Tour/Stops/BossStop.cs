/*
 * Challenges the boss once on a level 30 game with hired veterans, from the rules dialog through
 * team choice and battle to the settlement and back, each tap relying on the screen that the step
 * before left open.
 */
namespace Emberway.Playtest.Tour;

public sealed class BossStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 30, prepare: () => Expedition.HireVeterans(level: 30));
        game.OpenLair();
        game.Tap("UIPopup_Boss/infoBtn");
        tour.Capture(UIConst.UIPopup_UniversalDialog, "boss-rules");
        game.Tap("confirmBtn");
        game.Tap("challengeBtn");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        tour.Capture(nameof(GameView), "boss", settleSeconds: 4);
        // Capture waits at most five seconds for a view, so the end of the battle has to be
        // awaited here.
        game.WaitFor(UIConst.UIPopup_BossSettlement, seconds: 300);
        tour.Capture(UIConst.UIPopup_BossSettlement, settleSeconds: 5);
        game.Tap("UIPopup_BossSettlement/continueBtn");
        tour.Capture(UIConst.UIPopup_Boss);
    }
}
