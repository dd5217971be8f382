/*
 * Builds the main view: the five pages, the menu and gift columns over them, then the top bar and
 * the row of tabs. Building a tab also builds its page, so every page has its nodes before the
 * other half calls Init on it. The nodes and dots that change later are handed out into fields,
 * and the counter labels are registered with the shared currency counters along the way.
 */
namespace Emberway.Game.MainView;

partial class UIVIEW_Main
{
    /// <summary>What the bars cover of every page.</summary>
    public const float TopBarHeight = 146;
    public const float TabBarHeight = 122;

    /// <summary>
    /// These fields are null until Build has run.
    /// </summary>
    private TabViewWidget tabViewWidget = null!;
    private Label ecNum = null!;
    private Node menuGroup = null!;
    private SuperGiftButtons giftGroup = null!;
    private Button debugBtn = null!, firstBtn = null!, businessBtn = null!, sevenTargetBtn = null!;
    private Node redPoint_camp = null!, redPoint_adventure = null!, redPoint_battle = null!;
    private Node redPoint_hero = null!, redPoint_bag = null!;
    private Node redPoint_firstBtn = null!, redPoint_businessBtn = null!, redPoint_sevenDayBtn = null!;
    private Node redPoint_sevenActiveBtn = null!, redPoint_taskBtn = null!;

    protected override Node Build()
    {
        // The order must follow MainUITab and the page array in OnPageInit, because the tab index
        // is cast to the enum and used to pick the page.
        tabViewWidget = new TabViewWidget(
            Tab(MainUITab.Camp, "camp", "营地", camp.Build(), out redPoint_camp),
            Tab(MainUITab.Adventure, "map", "冒险", adventure.Build(), out redPoint_adventure),
            Tab(MainUITab.Battle, "rifle", "战斗", battle.Build(), out redPoint_battle),
            Tab(MainUITab.Detail, "helmet", "英雄", detail.Build(), out redPoint_hero),
            Tab(MainUITab.Bag, "bag", "背包", bag.Build(), out redPoint_bag));

        // The pages come first and the columns and bars after them, so that these lie over
        // whichever page is open.
        return Group("main", tabViewWidget.tabs.Select(tab => tab.go)).Fill().With(
            Menus().As(out menuGroup),
            new SuperGiftButtons().TopLeft(18, 104).As(out giftGroup),
            TopBar(),
            new Box("tabGround", Skin.Night).Sized(750, TabBarHeight - 12).Bottom(),
            Row(gap: 0, tabViewWidget.tabs.Select(tab => tab.button)).Named("tabs").Bottom());
    }

    /// <summary>
    /// Makes the button with its two looks, and ties them to the page so that the tab widget can
    /// switch them together. The chosen look is 20 taller than the other, 142 against 122, and has
    /// the larger icon. Five buttons of 150 fill the width of 750.
    /// </summary>
    private static TabViewWidget.TabStruct Tab(MainUITab tab, string icon, string caption, Node page, out Node dot)
    {
        var button = Skin.Tappable(tab.ToString(), null).Sized(150, TabBarHeight).With(
            Look("off", Skin.Plate(), TabBarHeight, 76).As(out var off),
            Look("on", new Image("plate", "UI/Skin/tab-on"), TabBarHeight + 20, 100).As(out var on),
            Skin.Dot().TopRight(10, 2).As(out dot));
        return new TabViewWidget.TabStruct(button, page, on, off);

        // The plate runs on below the screen's edge, so only its upper corners show.
        Node Look(string name, Image plate, float height, float iconSize) =>
            Group(name,
                plate.Sized(150, height + 30).Bottom(-30),
                Skin.Icon("icon", icon, iconSize).Bottom(38),
                Skin.Text("text", caption).Sized(138, 34).Bottom(6)).Fill();
    }

    private Node TopBar()
    {
        // Gold is built apart from the other counters because a tap on it leads to the shop, but
        // its label is registered in the same way.
        var gold = HeroSkin.GoldCounter(190, GoldShop.Open, out var goldNum);
        _counters.Add(CurrencyType.Bullion, goldNum);
        // The power plate comes before the wide one, which overlaps it: the wide plate ends at 118
        // - 30 = 88, while the power plate starts at 146 - 82 = 64, so its upper 24 lie behind.
        // The wide plate is touchable, so taps between the counters stop at the bar.
        return Group("topBar",
            Skin.Plate("power").Sized(236, 76).Top(TopBarHeight - 82).With(
                Skin.Icon("icon", "power", 46).Left(18, -6),
                Skin.Text("ecNum", "0", TextStyle.Number).Fill(64, 22, 22, 10).As(out ecNum)),
            Skin.Plate().Sized(810, 118).Top(-30).Set(plate => plate.Touchable = true),
            Row(gap: 16,
                Counter(CurrencyType.Money, "cash"),
                Counter(CurrencyType.HeroExp, "food"),
                Counter(CurrencyType.HeroAscensionMaterials, "serum"),
                gold).Named("counters").Top(14, 4)).Fill();
    }

    /// <summary>
    /// Registers the label under its currency as a side effect, so calling this twice for one
    /// currency would register it twice.
    /// </summary>
    private Image Counter(CurrencyType currency, string icon)
    {
        var counter = HeroSkin.Counter(icon, icon, 160, out var text);
        _counters.Add(currency, text);
        return counter;
    }

    /// <summary>
    /// Only buttons that are shown or hidden on their own are kept in fields. The task and sign-in
    /// buttons follow the whole column, and just their dots are kept.
    /// </summary>
    private StackLayout Menus() =>
        Column(gap: 24,
            Menu("taskBtn", "tasks", "任务", BtnTaskCallBack, out redPoint_taskBtn),
            Menu("firstBtn", "first-purchase", "首充", BtnFirstPayCallback, out redPoint_firstBtn)
                .As(out firstBtn),
            Menu("businessBtn", "gift", "特惠", BtnBusinessCallback, out redPoint_businessBtn).As(out businessBtn),
            Menu("sevenLoginBtn", "calendar", "签到", BtnSevenLoginCallback, out redPoint_sevenDayBtn),
            Menu("sevenTargetBtn", "target", "目标", BtnSevenTaskCallback, out redPoint_sevenActiveBtn)
                .As(out sevenTargetBtn),
            Skin.IconButton("debugBtn", "wrench", BtnDebugCallback, "调试").As(out debugBtn))
        .Named("menuGroup").TopRight(18, 104);

    private static Button Menu(string name, string icon, string caption, Action onClick, out Node dot) =>
        Skin.IconButton(name, icon, onClick, caption).With(Skin.Dot().As(out dot));
}
