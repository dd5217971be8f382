/*
 * Keeps the activity bar and chests in step with the current period, and handles taps on the
 * chests. A tap either opens what is due and refreshes the page, or shows the chest's contents in
 * the bubble.
 */
namespace Emberway.Game.Progression;

public sealed partial class UIPopup_Task
{
    private const float TapSlack = 5;

    private void UpdateChests()
    {
        dailyPointsText.Text = $"{_period.Points}";
        // Tiers run lowest first, so the last one's threshold is the full bar.
        dailyProgressor.Max = ActiveTaskService.Chests[^1].activeValueLimit;
        dailyProgressor.Value = _period.Points;
        foreach (var (tier, chest) in awardBoxTrans.Index())
        {
            chest.Show(isOpened: tier < _period.OpenedChests, canOpen: _period.CanOpenChest(tier));
        }
    }

    private void OnFingerUp(Finger finger)
    {
        // Any lifted finger closes the bubble, even one that then opens it on another chest.
        awardBgGo.Active = false;

        // Every finger arrives here, also one that was meant for a popup above this one.
        var isTap = Vector2.Distance(finger.StartScreenPosition, finger.ScreenPosition) <= TapSlack
            && finger.Over?.IsWithin(this) == true;
        var tier = awardBoxTrans.FindIndex(chest => chest.ContainsWorldPoint(finger.WorldPosition));
        if (tabView.index == MainTab || !isTap || tier < 0)
        {
            return;
        }

        if (_period.CanOpenChest(tier))
        {
            // Opens every chest that is due, not just the tapped one.
            _period.OpenChests();
            RefreshAfterClaim();
        }
        else
        {
            awardBgGo.Show(awardBoxTrans[tier], _period.ChestAwards(tier), areClaimed: tier < _period.OpenedChests);
        }
    }
}
