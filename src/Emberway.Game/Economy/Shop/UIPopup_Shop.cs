/*
 * Runs the shop page, which shows one shop at a time in a shared grid. Selecting a tab leads to
 * RefreshShopView, which reads the save data and refills the header, the stands, the refresh count
 * and the purse. While the page is shown, a change of the counted currency redraws the cells, and
 * a shop update refills the page.
 */
namespace Emberway.Game.Economy;

/// <summary>The three shops. The context's <c>IntValue</c> may name the <see cref="ShopType"/> to open on.</summary>
public sealed partial class UIPopup_Shop : UIPopupBase
{
    /// <summary>
    /// The order matters: tabView.index points into this array, and the first entry is the one
    /// opened when no shop is asked for.
    /// </summary>
    private static readonly ShopTab[] Tabs =
    [
        new(ShopType.WanderingShop, CurrencyType.Bullion, "流浪商店", "shop-wandering", "路上捡来的好东西，每天都有新货。",
            perks => perks.normalShopRefreshTime),
        new(ShopType.AdventureShop, CurrencyType.ExchangeCurrency, "冒险商店", "shop-adventure", "用冒险中得到的瓶盖换取物资。",
            perks => perks.adventureShopRefreshTime),
        new(ShopType.DismissShop, CurrencyType.SeveranceCoin, "英雄商店", "shop-dismiss", "多余的英雄碎片在这里另有用处。",
            perks => perks.heroShopRefreshTime),
    ];

    private readonly CurrencyCounters _counter = new(rolls: false);

    private ShopTab Tab => Tabs[tabView.index];

    public override void ShowUI()
    {
        // The prompt for more gold may ask for a shop while another is open underneath it.
        if (Visibility is Visibility.Showing or Visibility.Shown)
        {
            OpenRequestedTab();
        }

        base.ShowUI();
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        // The callback drops its arguments, since RefreshShopView finds the selected shop through
        // Tab and so through tabView.index.
        tabView.Init((_, _) => RefreshShopView());
        _counter.Changed += OnCurrencyChanged;
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        OpenRequestedTab();
        ListenWhileShown(() => _counter.Listen(), _counter.StopListening);
        ListenWhileShown(EventManager.OnUpdateShop, OnUpdateShop);
    }

    private static void GoldClick() => Log.Info("GoldClick---跳转商城界面");

    private void OpenRequestedTab()
    {
        var shop = (ShopType?)TakeRequestedTab();
        // FindIndex gives -1 when no shop was requested or none matches, and Max turns that into
        // 0, the first tab.
        tabView.SelectTab(Math.Max(0, Array.FindIndex(Tabs, tab => tab.Type == shop)), isCheck: false);
    }

    private void RefreshShopView()
    {
        var shops = ShopSaveData.instance;
        _header.ShowArt(Tab.Art);
        (_header.Title.Text, _header.Pitch.Text) = (Words.Of(Tab.Title), Words.Of(Tab.Pitch));
        // Each entry maps a stand id to the id of the goods on it.
        gridView.UpdateContents(shops.GetGoodsDict(Tab.Type)
            .Select(stand => new ShopItemData(stand.Key, stand.Value, Tab.Type)));
        gridView.JumpTo(0, Alignment.Upper);

        // With 3 refreshes a day and 1 used, 2 are left. Max keeps the number from going below
        // zero if more were used than the current perks allow, and at 0 the button is disabled.
        var refreshesLeft = Math.Max(0,
            Tab.RefreshesADay(ReturnGiftDataConfig.GetCurLevelConfig()) - shops.GetRefreshCount(Tab.Type));
        refreshCount.Text = Words.Format("还可以刷新<color=#FF0000>{0}</color>次", refreshesLeft);
        refreshBtn.Enabled = refreshesLeft > 0;
        RefreshTopView();
    }

    private void RefreshTopView()
    {
        currencyImg.ShowSprite(ResourceUtil.UIPathEnum.CurrencyIcon, Tab.Currency);
        // All tabs share one label, so the previous tab's currency has to let go of it before the
        // new one is added.
        _counter.Clear();
        _counter.Add(Tab.Currency, currencyText);
    }

    private void OnRefreshBtnClick()
    {
        // Copied now because the callback runs only after the player confirms, and Tab would then
        // give whichever shop is selected at that time.
        var shop = Tab.Type;
        UIPopup_Confirm.AskForGold(Config.SHOP_REFRESH_GOLD, "立即刷新商品", () => ShopSaveData.instance.RefreshShop(shop));
    }

    /// <summary>The counter shows only the tab's currency, and what the goods cost follows it.</summary>
    private void OnCurrencyChanged(CurrencyType type, float amount) => gridView.Refresh();

    /// <summary>
    /// An update of any shop refills the one on screen, whichever it is.
    /// </summary>
    private void OnUpdateShop(ShopType shopType) => RefreshShopView();

    private sealed record ShopTab(
        ShopType Type, CurrencyType Currency, string Title, string Art, string Pitch, Func<ReturnGiftConfig, int> RefreshesADay);
}
