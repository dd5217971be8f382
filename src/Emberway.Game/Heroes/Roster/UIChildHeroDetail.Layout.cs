/*
 * Builds the hero page's nodes: a list tab with the grid, colour filters and errand buttons, and a
 * gallery tab made by pictorial. Build has to run before Init and the methods that show data,
 * because it assigns the fields that start as null!. ListTabPage hands out the grid, the empty
 * note and the red dots on its way, and InnerTab ties a tab's button to its page and its lit
 * picture.
 */
namespace Emberway.Game.Heroes;

partial class UIChildHeroDetail
{
    /// <summary>
    /// The tabs start 6 below the top bar and are 76 high, so they end at 82 and leave a gap of 8
    /// above the list.
    /// </summary>
    private const float ListTop = UIVIEW_Main.TopBarHeight + 90;
    private const float CardWidth = 162;
    /// <summary>
    /// Both are measured from the bottom of the screen, so the ground is 342 - 146 = 196 high. It
    /// holds the errands, from 158 to 242, and the filters, from 258 to 334.
    /// </summary>
    private const float ControlsTop = 342;
    private const float ControlsBottom = 146;

    private readonly ToggleGroup heroColorToggles = new();
    private TabViewWidget heroDetailTabView = null!;
    private HeroGridView gridView = null!;
    private Node _emptyNote = null!;
    private Node redPoint_extractHeroPiece = null!, redPoint_oneKeyEvolution = null!, redPoint_resetLevel = null!;

    public Node Build()
    {
        var (list, gallery) = (ListTabPage(), pictorial.Build(CardWidth)
            .Fill(Skin.ScreenMargin, ListTop, Skin.ScreenMargin, UIVIEW_Main.TabBarHeight + 28));
        // The order gives the tabs their indexes: the list must come first, because ListTab is 0.
        heroDetailTabView =
            new TabViewWidget(InnerTab("listTab", "helmet", "英雄", list), InnerTab("galleryTab", "book", "图鉴", gallery));
        return HeroSkin.ListPage("detail", "camp", list, gallery,
            Row(gap: 10, heroDetailTabView.tabs.Select(tab => tab.button)).Named("tabs")
                .Top(UIVIEW_Main.TopBarHeight + 6));
    }

    private static TabViewWidget.TabStruct InnerTab(string name, string icon, string caption, Node page)
    {
        var button = Skin.Tappable(name, null, "UI/Skin/tab-off").Sized(356, 76).With(
            new Image("on", "UI/Skin/tab-on").Fill().As(out var on),
            Row(gap: 10, Skin.Icon("icon", icon, 52), Skin.Text("text", caption, TextStyle.Heading)).At(0, 4));
        return new TabViewWidget.TabStruct(button, page, on);
    }

    /// <summary>
    /// The toggle for all heroes joins heroColorToggles first and so has index 0, which is
    /// AllColors. ToggleOn compares the other indexes with a hero's colour number, so TeamColors
    /// must follow those numbers from 1 up.
    /// </summary>
    private Node ListTabPage() =>
        Group("list",
            Skin.Well().Fill(Skin.ScreenMargin, ListTop, Skin.ScreenMargin, 346),
            new HeroGridView("gridView", () =>
                new HeroDetailCell(CardWidth), columns: 4)
            { PaddingTop = 14, Spacing = 12 }
                .Fill(Skin.ScreenMargin, ListTop + 6, Skin.ScreenMargin, 352).As(out gridView),
            HeroSkin.EmptyNote("recruit", "还没有这种性格的英雄").At(0, 60).As(out _emptyNote),

            // A ground under the filters and the errands, so that the camp's truck does not show through between them.
            Skin.Well("controls").Fill(Skin.ScreenMargin, Screen.Height - ControlsTop, Skin.ScreenMargin, ControlsBottom)
                .Faded(0.8f),
            Row(gap: 14, Skin.Tab("All", "全部", heroColorToggles, 150, 76))
                .With(HeroSkin.TeamColors.Select(color => HeroSkin.ColorToggle(color, heroColorToggles)))
                    .Named("colors").Bottom(258),
            Row(gap: 12,
                Errand("extractBtn", "碎片提取", OpenExtraction, Tone.Secondary, out redPoint_extractHeroPiece),
                Errand("resetBtn", "等级重置", () => Open(UIConst.UIPopup_Reset), Tone.Secondary, out redPoint_resetLevel),
                Errand("oneKeyUpStarBtn", "一键进化", OpenEvolution, Tone.Primary, out redPoint_oneKeyEvolution))
            .Named("actions").Bottom(158)).Fill();

    private static Button Errand(string name, string caption, Action onClick, Tone tone, out Node dot) =>
        Skin.Button(name, caption, onClick, tone, width: 228, height: 84).With(Skin.Dot().As(out dot));
}
