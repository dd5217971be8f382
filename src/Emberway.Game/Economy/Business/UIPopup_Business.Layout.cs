/*
 * Builds the popup's node tree and fills the lists that its other half works with. Each call of
 * Tab makes a button, a dot and a page together, so all of them share one index. Counters are
 * registered for the popup to roll and listen to.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_Business
{
    /// <summary>
    /// Runs parallel to _uiChildren: entry i is the dot on the tab of page i.
    /// </summary>
    private readonly List<Node> _tabDots = [];
    private TabViewWidget tabView = null!;
    private WarOrderPage _passPage = null!;

    protected override Node Build()
    {
        // The order must be that of PageName, because its values are used as indexes into the tabs
        // and pages. A page inserted here but not there would send GoldClick to the wrong tab.
        tabView = new TabViewWidget(
            Tab(PageName.WarOrder, "pass", "战令", new WarOrderPage(BtnGotoTaskClick).As(out _passPage)),
            Tab(PageName.MoonCard, "card", "月卡", new MoonCardPage()),
            Tab(PageName.Crusade, "swords", "征战", new CrusadePage()),
            Tab(PageName.Supply, "supply-drop", "礼包", new SupplyPage()),
            Tab(PageName.ReturnGift, "crown", "特权", new ReturnGiftPage()),
            Tab(PageName.Gold, "gold", "黄金", new GoldPage()));
        // Comes after the tabs, since the panel takes the pages that Tab has added to _uiChildren.
        return new Image("frame", "UI/Places/roadside-city") { Touchable = true, Fit = ImageFit.Cover }.Fill().With(
            new Box("shade", Skin.Night.WithAlpha(0.55f)).Fill(),
            Row(gap: 6,
                Counter(CurrencyType.Money, "cash"),
                Counter(CurrencyType.HeroExp, "food"),
                Counter(CurrencyType.HeroAscensionMaterials, "serum"),
                Counter(CurrencyType.Bullion, "gold", GoldClick).With(Skin.Icon("plus", "plus", 24).BottomLeft(30, 2)))
            .Named("counters").TopLeft(Skin.ScreenMargin, 22),
            new Image("panel", "UI/Skin/panel").Fill(Skin.ScreenMargin, 92, Skin.ScreenMargin, 136).With(_uiChildren),
            Row(gap: 4, tabView.tabs.Select(tab => tab.button)).Named("tabs").Bottom(10),
            Skin.CloseButton(HideUI).TopRight(Skin.ScreenMargin, 8));
    }

    private TabViewWidget.TabStruct Tab(PageName name, string icon, string caption, OfferPage page)
    {
        var button = Skin.Tappable($"{name}", null, "UI/Skin/tab-off").Sized(118, 120).With(
            new Image("on", "UI/Skin/tab-on").Fill().As(out var on),
            Skin.Icon("icon", icon, 72).Top(6),
            Skin.Text("text", caption, TextStyle.Body with { Size = 22 }).Sized(104, 30).Bottom(14),
            Skin.Dot().TopRight(-2, -6).Set(_tabDots.Add));
        // The page goes into the list in the same call as its dot, which keeps both lists equally
        // long.
        _uiChildren.Add(page.Named($"{name}Page").Fill(30));
        return new TabViewWidget.TabStruct(button, page, on);
    }

    private Button Counter(CurrencyType currency, string icon, Action? onClick = null)
    {
        var counter = OfferSkin.Counter(icon, icon, 154, out var amount, onClick);
        // Without this the label would keep the "0" it is built with.
        _counters.Add(currency, amount);
        return counter;
    }
}
