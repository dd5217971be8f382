/*
 * Uses three games in turn: the first pictures the level sheet and the team screen without
 * fighting, and the other two go through Fight to a settlement. Each AtMainView disposes of the
 * game before it, so the variable has to be reassigned before the next tap.
 */
namespace Emberway.Playtest.Tour;

/// <summary>What stands before and after a campaign battle.</summary>
public sealed class CampaignStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 10, prepare: () => Expedition.HireVeterans(level: 40));
        game.Tap("battle/battleBtn");
        tour.Capture(UIConst.UIPopup_LevelInfo);
        // Inactive cards are passed over; Last throws if no card is active.
        game.Tap(game.Get<CardStrip>("enemyScroll").Cards.Children.Last(card => card.Active));
        tour.Capture(UIConst.UIPopup_LevelInfo, "enemy");
        game.Tap("rewardsScroll/Image");
        tour.Capture(UIConst.UIPopup_LevelInfo, "reward");
        game.Tap("UIPopup_LevelInfo/continueBtn");
        game.Tap("UIPopup_TeamConfig/slot4/button");
        tour.Capture(UIConst.UIPopup_TeamConfig);

        game = tour.AtMainView(level: 9, prepare: () => Expedition.HireVeterans(level: 40));
        Fight(game);
        tour.Capture(UIConst.UIPopup_Settlement, "victory", settleSeconds: 0.9f);

        // Level 1 heroes at level 150 should lose. Fight waits for a settlement of either kind, so
        // the balance of levels alone makes the picture's name true.
        game = tour.AtMainView(level: 150, prepare: () => Expedition.HireVeterans(level: 1));
        Fight(game);
        tour.Capture(UIConst.UIPopup_Settlement, "defeat");
    }

    private static void Fight(TestGame game)
    {
        game.Tap("battle/battleBtn");
        game.Tap("UIPopup_LevelInfo/continueBtn");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        game.WaitFor(UIConst.UIPopup_Settlement, seconds: 300);
    }
}
