/*
 * Builds the node tree of the privilege page and keeps the nodes that the other part fills in.
 * Build runs from Init and sets the fields declared here, so nothing may read them earlier. Texts
 * that depend on a level start out empty and are written by UpdateUI, which the level tabs call
 * when switched on. Tabs and perk labels are created in the order of Rows and ItemDes, and the
 * other part pairs them up by that order.
 */
namespace Emberway.Game.Economy;

partial class ReturnGiftPage
{
    private readonly ToggleGroup _levelTabs = new();
    /// <summary>
    /// Filled by PerkRow as the grid is built, one label per perk. A second build would append
    /// another set and break the pairing with ItemDes.
    /// </summary>
    private readonly List<Label> _perkValues = [];
    private OfferHeader _header = null!;
    private ProgressBar goodwillBarImg = null!;
    private Label girlDialogText = null!, goodwillLevelText = null!, originalPriceText = null!, currentlyPriceText = null!;
    private AwardRow awardItems = null!;
    private Button giftBuyBtn = null!;

    private const int TabsPerRow = 5;
    private const float TabGap = 10;
    /// <summary>
    /// Five tabs leave four gaps: a row 660 wide would give (660 - 40) / 5 = 124 for a tab.
    /// </summary>
    private const float TabWidth = (OfferHeader.FullWidth - (TabsPerRow - 1) * TabGap) / TabsPerRow;

    private Node Build() =>
        Column(gap: 8,
            new OfferHeader("level", "", footer: Goodwill()).As(out _header).Set(header => header.Pitch.FontSize = 30),
            // Every level shows at once: a sliding row would cut the tabs at its ends.
            Grid(columns: TabsPerRow, gap: TabGap, Rows.Keys.Select(LevelTab)).Named("levels"),
            Group("girlDialog",
                Skin.Plate("portrait").Sized(104).Left(4)
                    .With(new Image("barkeeper", "Battle/RoleHeadIcons/juniper_s").Sized(86).At(0, 2)),
                Skin.Well().Fill(118, 4, 0, 4).With(
                    Skin.Text("Text", "", TextStyle.Prose with { Size = 24 }, TextAnchor.MiddleLeft).Fill(22, 8, 18, 8)
                        .As(out girlDialogText)))
            .Sized(OfferHeader.FullWidth, 104),
            Grid(columns: 2, gap: 8, ItemDes.Select(PerkRow)).Named("perks"),
            Skin.Section("等级礼包", OfferHeader.FullWidth),
            Gift())
        .Top();

    /// <summary>
    /// The heart carries the current level and the bar the amount paid; ShowGoodwill writes both.
    /// </summary>
    private Node Goodwill() =>
        Group("goodwill",
            // Red under the cyan amount, which reads on it; amber would swallow it.
            Skin.Bar("bar", 280, 44, tint: "red").Right().As(out goodwillBarImg),
            Skin.Icon("heart", "goodwill", 72).Left()
                .With(Skin.Text("levelText", style: TextStyle.Heading).At(0, 2).As(out goodwillLevelText)))
        .Sized(OfferHeader.TextWidth, 64);

    /// <summary>
    /// Each tab holds its level, so a switch redraws the page for that level. The dot is turned on
    /// or off later, in UpdateToggleRedPoint.
    /// </summary>
    private Toggle LevelTab(int level) =>
        Skin.Tab($"level{level}", Captions.Level(level), _levelTabs, width: TabWidth).With(Skin.Dot().TopRight(-14, -16))
            // A little smaller than other tabs, so that "LV.10" stays on one line in a fifth of the row.
            .Set(tab => tab.Label!.Fill(14, 4, 14, 12).FontSize = 22)
            .Set(tab => tab.SwitchedOn += () => UpdateUI(level));

    /// <summary>
    /// Icon and caption are fixed here. Only the value changes with the level, so that label alone
    /// is kept, in _perkValues.
    /// </summary>
    private Node PerkRow(Perk perk) =>
        Skin.Well(perk.Icon).Sized(327, 64).With(
            Skin.Icon("icon", perk.Icon, 44).Left(12),
            // One line, which a long caption shrinks to fit: two would crowd the cell's edges.
            Skin.Text("desText", perk.Caption, TextStyle.Label with { Size = 20 }, TextAnchor.MiddleLeft)
                .Sized(166, 26).Left(64),
            Skin.Text("valueText", alignment: TextAnchor.MiddleRight).Sized(84, 40).Right(14).Set(_perkValues.Add));

    /// <summary>
    /// The button has no caption of its own, since the gold icon and currentlyPriceText stand in
    /// its place. The strike is a thin box laid across the original price, and a child of that
    /// text, so it moves along with it.
    /// </summary>
    private Node Gift() =>
        Skin.Card("gift").Sized(OfferHeader.FullWidth, 172).With(
            new AwardRow("awards", 112).Left(24, 2).As(out awardItems),
            Row(gap: 6,
                Skin.Icon("icon", "gold", 34),
                Skin.Text("originalPriceText", style: TextStyle.Body with { Color = Skin.Muted }).As(out originalPriceText)
                    .With(new Box("strike", Skin.Loss).Sized(66, 3).Rotated(10))).At(196, 52),
            Skin.Button("giftBuyBtn", "", BuyGiftCallback, width: 230).At(196, -22).As(out giftBuyBtn).With(
                Skin.Icon("icon", "gold", 52).Left(26, 5),
                Skin.Text("currentlyPriceText", style: OfferSkin.Price).Fill(82, 8, 24, 18).As(out currentlyPriceText),
                Skin.Dot()));
}
