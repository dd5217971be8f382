/*
 * Shows the login awards row by row and lets the player take the day's award. OnPageFill, a new
 * day while the popup is shown and a successful claim all lead to UpdateUI, which reads
 * LoginCalendar.Now afresh and redraws hero panels, award rows and button. No state is kept here:
 * progress lives in BusinessSaveData and the calendar.
 */
namespace Emberway.Game.Economy;

/// <summary>The login calendar: one award a day, and in the first week two heroes to look forward to.</summary>
public sealed partial class UIPopup_SevenDayLogin : UIPopupBase
{
    private static List<SevenLoginAwardConfig> Rows => SevenLoginAwardDataConfig.SevenLoginAwardConfigList;

    protected override void OnPageFill()
    {
        base.OnPageFill();
        UpdateUI();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        ListenWhileShown(EventManager.OnNewDay, UpdateUI);
    }

    private void UpdateUI()
    {
        var calendar = LoginCalendar.Now;
        heroPanels.Active = calendar.Claims < LoginCalendar.Days;
        // The first hero row goes to girl2 and a later one to girl1, so the order of the config
        // rows decides which panel shows which hero.
        var heroDays = Rows.Where(row => calendar.AwardOf(row).ItemType == ItemType.Hero);
        foreach (var (i, row) in heroDays.Index())
        {
            (i == 0 ? girl2 : girl1).Show(calendar.AwardOf(row).ID, row.day);
        }

        foreach (var (item, row) in _items.Zip(Rows))
        {
            item.Show(row, calendar);
        }

        claimBtn.Offer(calendar.IsTodayGot ? "明日再来" : "领取", !calendar.IsTodayGot);
    }

    private void BtnAwardCallback()
    {
        var calendar = LoginCalendar.Now;
        // Ends a repeated tap before anything is saved, so one day cannot be claimed twice from
        // here.
        if (calendar.IsTodayGot)
        {
            return;
        }

        BusinessSaveData.instance.GetSevenDayLoginGift();
        Rewards.Present([calendar.AwardOf(Rows[calendar.GotDay])]);
        UpdateUI();
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.SevenLogin);
    }
}
