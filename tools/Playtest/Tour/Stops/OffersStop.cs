/*
 * Glances at each offer on one level 35 game, then at the pages of the business popup twice,
 * before and after BuyPlenty. The preparation gives the login days, the war order and the
 * seven-day tasks some progress to show. All purchases are made on the save data, so no payment
 * sheet comes up.
 */
namespace Emberway.Playtest.Tour;

/// <summary>The events, the gifts and the pages of the business popup.</summary>
public sealed class OffersStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        tour.AtMainView(level: 35, prepare: () =>
        {
            var business = BusinessSaveData.instance;
            business.Data.SevenDayLoginDays = 2;
            (business.Data.WarOrderTotalPoint, business.Data.FreeWarOrderGotLv) = (250, 1);
            TaskSaveData.instance.Data.sevenTaskCompletedIds.AddRange([103, 201, 202, 203, 204]);
        });
        tour.Glance(UIConst.UIPopup_SevenDayLogin);
        tour.Glance(UIConst.UIPopup_SevenDayTarget);
        tour.Glance(UIConst.UIPopup_FirstPay);
        tour.Glance(UIConst.UIPopup_PayWarOrder);
        // The popup below is opened for gift 3, so the time is set under the same key.
        TimerSaveData.instance.Times.SuperGiftTimeDict[3] = PackedDate.Pack(Time.Now.AddHours(2));
        tour.Glance(UIConst.UIPopup_SuperGift, new UIContext { IntValue = 3 });
        VisitPages(tour, "");

        BuyPlenty();

        // The dots catch up by themselves.
        tour.Game.Wait(seconds: 5);
        VisitPages(tour, "-bought");
    }

    /// <summary>
    /// The suffix keeps the second round's pictures from overwriting the first's, as both visit the
    /// same pages.
    /// </summary>
    private static void VisitPages(Tourist tour, string suffix)
    {
        foreach (var page in Enum.GetValues<UIPopup_Business.PageName>())
        {
            tour.Glance(UIConst.UIPopup_Business, new UIContext { IntValue = (int)page }, page + suffix);
        }
    }

    private static void BuyPlenty()
    {
        var business = BusinessSaveData.instance;
        business.PayWarOrder();
        business.GetWarOrderAward();
        business.BuyMoonCard(isBase: true);
        business.BuyCrusadePage(0);
        business.AddSupplyGotLimit(1);
        business.AddSupplyGotLimit(3);
        business.PayGold(1);
        // Progress is moved to chapter 13 before the crusade awards are claimed below.
        BattleSaveData.instance.Data.levelId = LevelDataConfig.GetConfig(chapter: 13, section: 1).id;
        // Items count from 1 up to and including the page's item count, unlike the page bought
        // above, which is number 0.
        Enumerable.Range(1, Config.CRUSADE_ONE_PAGE_ITEM_COUNT).ToList().ForEach(business.GetCrusadeAward);
    }
}
