/*
 * Turns paths and list indices into taps, and reports by a bool whether the tap was made. Open
 * always starts from the main view, which ReturnToMainView reaches by closing popups and playing
 * out any fight or guide, so errands can follow each other from whatever screen the last one left.
 */
namespace Emberway.Playtest.Play;

// Finding the way around the screens.
partial class Player
{
    private const float StallSeconds = 60;
    private const int MostClaimsInAList = 40;

    private static readonly string[] WaysOut =
        ["skipBtn", "closeBtn", "backButton", "backBtn", "okBtn", "confirmBtn", "continueBtn", "nextButton"];

    private static UIBase? TopPopup =>
        UIManager.GetInstance().ShowingViews.LastOrDefault(view => view.ViewDepth == UILayerDepth.POPUP);

    /// <summary>
    /// Closes whatever is open, turns to a page of the main view and presses the buttons in turn while they are there.
    /// </summary>
    private bool Open(string page, params string[] buttons)
    {
        ReturnToMainView();
        Press($"UIVIEW_Main/tabs/{page}", settleSeconds: 0.1f);
        return buttons.All(button => Press(button));
    }

    private void ReturnToMainView()
    {
        var deadline = Time.RealElapsed + StallSeconds;
        // A fight or guide renews the deadline, as it may outlast the limit itself. Failing to
        // close the popups for 60 s throws, which ends the day's session and is recorded as a
        // stall.
        while (TopPopup is not null || game.IsFighting || GuideManager.GetInstance().IsRunning)
        {
            if (game.IsFighting || GuideManager.GetInstance().IsRunning)
            {
                Fight();
                deadline = Time.RealElapsed + StallSeconds;
            }
            else if (!WaysOut.Any(button => Press($"{TopPopup!.Name}/{button}")))
            {
                game.Wait(seconds: 0.3f);
            }

            if (Time.RealElapsed > deadline)
            {
                throw new PlaytestException($"Found no way out of {TopPopup?.Name}.");
            }
        }
    }

    /// <summary>Presses a button if it is in reach and not greyed out.</summary>
    private bool Press(string path, float settleSeconds = 0.35f)
    {
        if (game.FindAll(path).FirstOrDefault(node => node is not Button { Enabled: false } && game.CanTouch(node)) is not { } button)
        {
            return false;
        }

        game.Tap(button);
        game.Wait(settleSeconds);
        return true;
    }

    /// <summary>Turns the wheel until the cell is in reach.</summary>
    private bool PressCell<TItem, TContext>(RecycledList<TItem, TContext> list, int index) where TContext : new()
    {
        for (var turns = 0; index >= 0 && turns < list.Items.Count; turns++)
        {
            if (list.CellOf(index) is { } cell && list.WorldRect.Contains(cell.WorldRect.Center))
            {
                game.TapAt(cell.WorldRect.Center);
                game.Wait(seconds: 0.35f);
                return true;
            }

            // With 5 columns, index 12 is in row 2, whose middle lies 2.5 cell pitches down. The
            // wheel turns toward it from the middle of the visible part.
            var isFurtherDown = (index / list.Columns + 0.5f) * (list.CellSize + list.Spacing) > list.Offset + list.Height / 2;
            game.Run.Pointer.Wheel(Screen.FromWorld(list.WorldRect.Center), isFurtherDown ? -1 : 1);
            game.Wait(seconds: 1.4f);
        }

        return false;
    }

    private void ClaimAll(string? tab, string button)
    {
        _ = tab is not null && Press(tab);
        // The limit ends the loop if the button stays pressable after everything is claimed.
        for (var claims = 0; claims < MostClaimsInAList && Press(button, settleSeconds: 0.15f); claims++)
        {
            DismissRewards();
        }
    }

    private void DismissRewards()
    {
        // Gives the popup a few frames to appear, or the loop below would see none and end at
        // once.
        game.Step(frames: 3);
        var deadline = Time.RealElapsed + StallSeconds;
        // Unlike ReturnToMainView, this gives up quietly when the time runs out.
        for (; game.IsShowing(UIConst.UIPopup_Reward) && Time.RealElapsed < deadline; game.Step())
        {
            Press("UIPopup_Reward/confirmBtn", settleSeconds: 0.2f);
        }
    }
}
