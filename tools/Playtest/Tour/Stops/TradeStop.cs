/*
 * Works through one level 35 game, changing the save between glances so that the same popups show
 * different states. VisitIncome covers idle income and adverts before and after use, VisitBounties
 * the board and the crew screen, and the loop three shops with one article sold. Popups opened
 * with ShowUI are closed by hand here.
 */
namespace Emberway.Playtest.Tour;

/// <summary>Idle income, ad supplies, the bounty board, the shops and the prompts before spending.</summary>
public sealed class TradeStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 35,
            prepare: () => Array.ForEach([1, 2, 3, 9, 104, 105, 201, 202], id => BattleSaveData.instance.AddNewHero(id)));
        // The timer restarts before the absence, so that the five hours are what the income popup
        // has to pay out.
        TimerSaveData.instance.ResetIncomeTimer();
        game.Away(TimeSpan.FromHours(5));
        VisitIncome(tour);
        VisitBounties(tour);
        foreach (var shop in new[] { ShopType.WanderingShop, ShopType.AdventureShop, ShopType.DismissShop })
        {
            // Sells the second article before the shop is shown; ElementAt throws if a shop has
            // fewer than two.
            ShopSaveData.instance.SetGoodsSell(shop, ShopSaveData.instance.GetGoodsDict(shop).Keys.ElementAt(1));
            tour.Glance(UIConst.UIPopup_Shop, new UIContext { IntValue = (int)shop }, $"{shop}");
        }

        tour.Glance(UIConst.UIPopup_Lack);
    }

    private static void VisitIncome(Tourist tour)
    {
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Income, new UIContext());
        tour.Capture(UIConst.UIPopup_Income);
        // The first entry is tapped for its tip, so there must be some income, which the five
        // hours provide.
        tour.Game.Tap(tour.Game.Get<Node>("incomeScroll/content").Children[0]);
        tour.Capture(UIConst.UIPopup_Income, "tip");
        tour.Game.Tap("UIPopup_Income/closeBtn");
        tour.Glance(UIConst.UIPopup_Ad);

        // One use with an advert, one without, the cooldown and the advert count are recorded
        // first, so that the two glances below show them as used.
        IncomeSaveData.instance.AddAtOnceIncomeTimes(isAd: true);
        IncomeSaveData.instance.AddAtOnceIncomeTimes(isAd: false);
        TimerSaveData.instance.SetRewardAdCd();
        BusinessSaveData.instance.AddWatchAwardAdCount();
        tour.Glance(UIConst.UIPopup_Income, new UIContext { BoolValue = true }, "sweep");
        tour.Glance(UIConst.UIPopup_Ad, state: "cooldown");
    }

    private static void VisitBounties(Tourist tour)
    {
        var board = BountyTaskSaveData.instance;
        // Sorted by crew size, the smallest job is completed, the next started and the largest
        // used for the crew screen. Three jobs are needed to keep these roles apart.
        var missions = board.Data.bountyTaskDict.Values.OrderBy(mission => mission.heroList.Count).ToList();
        board.CompleteTask(missions[0].id);
        board.StartTask(missions[1].id, new Dictionary<int, int> { [101] = 0 });
        // The absence comes after the start, so it counts towards the job just begun.
        tour.Game.Away(TimeSpan.FromMinutes(20));
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_BountyTask);
        // Drag needs the board at once, before Capture would do its own waiting.
        tour.Game.WaitFor(UIConst.UIPopup_BountyTask);
        tour.Game.Drag("UIPopup_BountyTask/scrollView", new Vector2(0, 200));
        tour.Capture(UIConst.UIPopup_BountyTask);
        tour.Game.Tap("speedUpBtn");
        tour.Capture(UIConst.UIPopup_Confirm);
        // Cancelling leaves the job running and nothing spent.
        tour.Game.Tap("UIPopup_Confirm/cancelBtn");

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_SendHero, new UIContext { IntValue = missions[^1].id });
        tour.Capture(UIConst.UIPopup_SendHero);
        tour.Game.Tap("slot0/button");
        tour.Game.Tap("oneKeyPutBtn");
        tour.Capture(UIConst.UIPopup_SendHero, "picked");
        tour.Game.Tap("UIPopup_SendHero/closeBtn");

        // A job that asks for more than the crew has.
        missions[^1].heroList[0] = new() { colorLimit = (int)ColorType.Purple, starLimit = 9 };
        // The crew screen is opened afresh so that it reads the changed demand; the bounty board
        // stays open beneath it until the end.
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_SendHero, new UIContext { IntValue = missions[^1].id });
        tour.Game.Tap("oneKeyPutBtn");
        tour.Capture(UIConst.UIPopup_SendHero, "wanting");
        tour.Game.Tap("UIPopup_SendHero/closeBtn");
        tour.Game.Tap("UIPopup_BountyTask/closeBtn");
    }
}
