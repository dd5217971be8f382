/*
 * Follows a single maze run, picturing cells, supplies and popups as it advances. The order of
 * steps is fixed, because each finished cell and picked supply decides what the next OpenCell
 * finds. The cell numbers therefore fit only this sequence.
 */
namespace Emberway.Playtest.Tour;

public sealed class SurvivalStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 30, prepare: () => Expedition.HireVeterans(level: 30));
        game.OpenMaze();
        tour.Capture(UIConst.UIPopup_Survival);
        // Looked at before the first supply is picked, while the list is still empty; the same
        // popup is visited again after two picks.
        Peek(tour, "supplyBtn", UIConst.UIPopup_SurvivalSupplyDisplay, "empty");
        Peek(tour, "infoBtn", UIConst.UIPopup_UniversalDialog, "survival-rules");

        game.OpenCell(0);
        tour.Capture(UIConst.UIPopup_SurvivalSelect, "fight");
        game.FightOpenCell();
        game.WaitFor(UIConst.UIPopup_Settlement, seconds: 300);
        tour.Capture(UIConst.UIPopup_Settlement, "survival", settleSeconds: 1.2f);
        game.Tap("nextButton");
        // Tapping the slot shows it chosen for the picture; PickSupply then completes the choice.
        game.Tap("UIPopup_SurvivalSupply/slot1");
        tour.Capture(UIConst.UIPopup_SurvivalSupply);
        game.PickSupply(1);

        game.OpenCell(1);
        tour.Capture(UIConst.UIPopup_SurvivalSelect, "chest");
        game.Tap("chestBtn");
        game.PickSupply();
        tour.Capture(UIConst.UIPopup_Survival, "under-way");
        Peek(tour, "supplyBtn", UIConst.UIPopup_SurvivalSupplyDisplay);
        Peek(tour, "heroBtn", UIConst.UIPopup_SurvivalHeroDisplay);

        game.OpenCell(1);
        game.Tap("enemyBtn");
        tour.Capture(UIConst.UIPopup_TeamConfig, "survival");
        // Backs out of the fight, closing the team screen and then the cell's popup, so the run
        // stays where it was and another cell can be opened.
        game.Tap("UIPopup_TeamConfig/closeBtn");
        game.Tap("UIPopup_SurvivalSelect/closeBtn");
        game.OpenCell(0);
        game.Tap("chestBtn");
        game.PickSupply();
        game.OpenCell(1);
        tour.Capture(UIConst.UIPopup_SurvivalSelect, "safe-house");
    }

    /// <summary>
    /// The survival popup must be showing, as the button is looked up inside it, and it is
    /// uncovered again at the end.
    /// </summary>
    private static void Peek(Tourist tour, string button, string view, string? state = null)
    {
        tour.Game.Tap("UIPopup_Survival/" + button);
        tour.Capture(view, state);
        tour.Game.Tap(view + "/closeBtn");
    }
}
