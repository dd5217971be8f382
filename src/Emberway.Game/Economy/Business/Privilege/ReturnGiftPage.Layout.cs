namespace Emberway.Game.Economy;

partial class ReturnGiftPage
{
    private readonly ToggleGroup _levelTabs = new();
    private readonly List<Label> _perkValues = [];
    private OfferHeader _header = null!;
    private ScrollView levelItemScrollRect = null!;
    private ProgressBar goodwillBarImg = null!;
    private Label girlDialogText = null!, goodwillLevelText = null!, originalPriceText = null!, currentlyPriceText = null!;
    private AwardRow awardItems = null!;
    private Button giftBuyBtn = null!;

    private Node Build() =>
        Column(gap: 8,
            new OfferHeader("level", "", footer: Goodwill()).As(out _header).Set(header => header.Pitch.FontSize = 30),
            new ScrollView("levels", Row(gap: 6, Rows.Keys.Select(LevelTab)), isVertical: false)
                .Sized(OfferHeader.FullWidth, 92).As(out levelItemScrollRect),
            Group("girlDialog",
                Skin.Plate("portrait").Sized(124).Left(4)
                    .With(new Image("barkeeper", "Battle/RoleHeadIcons/juniper_s").Sized(100).At(0, 2)),
                Skin.Well().Fill(138, 8, 0, 8).With(
                    Skin.Text("Text", "", TextStyle.Prose with { Size = 24 }, TextAnchor.MiddleLeft).Fill(22, 8, 18, 8)
                        .As(out girlDialogText)))
            .Sized(OfferHeader.FullWidth, 124),
            Grid(columns: 2, gap: 8, ItemDes.Select(PerkRow)).Named("perks"),
            Skin.Section("等级礼包", OfferHeader.FullWidth),
            Gift())
        .Top();

    private Node Goodwill() =>
        Group("goodwill",
            Skin.Bar("bar", 280, 36).Right().As(out goodwillBarImg),
            Skin.Icon("heart", "goodwill", 72).Left()
                .With(Skin.Text("levelText", style: TextStyle.Heading).At(0, 2).As(out goodwillLevelText)))
        .Sized(OfferHeader.TextWidth, 64);

    private Toggle LevelTab(int level) =>
        Skin.Tab($"level{level}", $"Level.{level}", _levelTabs, width: 140).With(Skin.Dot().TopRight(-2, -8))
            .Set(tab => tab.SwitchedOn += () => UpdateUI(level));

    private Node PerkRow(Perk perk) =>
        Skin.Well(perk.Icon).Sized(327, 72).With(
            Skin.Icon("icon", perk.Icon, 44).Left(12),
            Skin.Text("desText", perk.Caption, TextStyle.Label with { Size = 20 }, TextAnchor.MiddleLeft)
                .Sized(166, 58).Left(64),
            Skin.Text("valueText", alignment: TextAnchor.MiddleRight).Sized(84, 40).Right(14).Set(_perkValues.Add));

    private Node Gift() =>
        Skin.Card("gift").Sized(OfferHeader.FullWidth, 180).With(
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
