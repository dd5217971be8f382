/*
 * Builds the shop sheet: header with the purse, a row of tabs, the grid of stands, the countdown
 * to midnight and the refresh button. The tabs come from the Tabs table in its order, which lets
 * the selected index point back into that table.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_Shop
{
    private TabViewWidget tabView = null!;
    private OfferHeader _header = null!;
    private ShopGridView gridView = null!;
    private Image currencyImg = null!;
    private Label currencyText = null!, refreshCount = null!;
    private Button refreshBtn = null!;

    protected override Node Build()
    {
        // Has to exist before the tabs, as TabButton passes this field to each of them and would
        // otherwise hand over null.
        gridView = new ShopGridView().Fill(0, 332, 0, 100);
        tabView = new TabViewWidget(Tabs.Select(TabButton));
        var purse = OfferSkin.Counter("currency", "gold", 220, out currencyText, GoldClick);
        currencyImg = purse.Get<Image>("icon");
        return Skin.Sheet("商店", OfferSkin.PanelWidth, OfferSkin.TallPanelHeight, HideUI,
            new OfferHeader(Tabs[0].Art, "", footer: purse).Top().As(out _header),
            Row(gap: 6, tabView.tabs.Select(tab => tab.button)).Named("tabs").Top(258),
            gridView,
            Skin.Icon("clock", "clock", 40).BottomLeft(10, 50),
            new Countdown("refreshTime", Countdown.SecondsToMidnight, TimeUtil.TimeFormatToHMS, TextStyle.Number)
            { Alignment = TextAnchor.MiddleLeft }.Sized(240, 40).BottomLeft(56, 50),
            Skin.Text("refreshCount", alignment: TextAnchor.MiddleLeft).Sized(360, 36).BottomLeft(14, 10)
                .As(out refreshCount),
            Skin.Button("refreshBtn", "刷新", OnRefreshBtnClick).BottomRight(6, 6).As(out refreshBtn));
    }

    /// <summary>
    /// Every tab gets the same grid as its view. Changing tabs therefore swaps the rows, through
    /// RefreshShopView, and not the grid.
    /// </summary>
    private TabViewWidget.TabStruct TabButton(ShopTab tab) => new(
        Skin.Tappable($"{tab.Type}", null, "UI/Skin/tab-off").Sized(216, 72).With(
            new Image("on", "UI/Skin/tab-on").Fill().As(out var on),
            Skin.TabText(tab.Title)),
        gridView,
        on);
}
