/*
 * Builds the recruit screen: the main page, a result view for one card and one for ten, the
 * counters, the rate tip and the full-screen splash for a new hero. The result views, tip and
 * splash start hidden, and the rest of the class shows them through the fields set here. Helper
 * methods also fill the lists of buttons and cards as they create them, so the order of building
 * decides the order in those lists. Clicks are wired here to handlers in the rest of the class.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_Recruit
{
    /// <summary>
    /// Given to DrawButton as its Times, and so also the number of tags that a ten draw asks for.
    /// TenCards lays out its 3 + 4 + 3 cards separately, so the two must be changed together.
    /// </summary>
    private const int TenDraw = 10;

    /// <summary>
    /// Filled by TypeButton in the order Normal, GivenColor, GivenHero, which is the order of the
    /// RecruitType values. Keep the row and the enum in step so that an index still stands for its
    /// type.
    /// </summary>
    private readonly List<Button> recruitTypeBtns = [];
    /// <summary>
    /// Holds the buttons of the main page first, then those of the two result views: one, ten, one,
    /// ten.
    /// </summary>
    private readonly List<DrawButton> _drawButtons = [];
    /// <summary>
    /// The ten cards by rows from the top: 0 to 2, 3 to 6, 7 to 9. A row is centred by (place -
    /// (count - 1) / 2) * 178, so three cards stand at -178, 0 and 178, and four at -267, -89, 89
    /// and 267. The card of a single draw is kept apart, in card.
    /// </summary>
    private readonly List<RecruitCard> cards = [];
    private Node recruitView = null!, showCardView = null!, showCardX10View = null!, TopView = null!;
    /// <summary>
    /// ratePanel has one row per quality, named quality3 down to quality1, each with an empty label
    /// named text for the rate.
    /// </summary>
    private Node recruitTip = null!, ratePanel = null!, selectColorToggleGroupGo = null!, backBtn = null!;
    /// <summary>
    /// Only the ten-card view keeps its two buttons in fields of their own.
    /// </summary>
    private Node recruitX10BtnInShowCardX10View = null!, confirmBtnInShowCardX10View = null!;
    private Node redPoint_normal = null!, redPoint_givenColor = null!, redPoint_btnx10 = null!;
    private Label material1Num = null!, material2Num = null!, goldNum = null!;
    private Label titleText = null!, titleInfo = null!, recruitLeftTimes = null!;
    private Image typeIcon = null!;
    private ProgressBar recruitProgressor = null!;
    /// <summary>
    /// The single-draw button of the main page. The result view has another of the same name,
    /// reached through _drawButtons.
    /// </summary>
    private DrawButton recruitBtn = null!;
    private RecruitCard card = null!;
    private HeroFigure _figure = null!;
    private NewHeroSplash showNewHeroView = null!;

    /// <summary>
    /// Later children lie over earlier ones, so the counters and the close button stay above the
    /// dimmed result views, and the splash covers everything.
    /// </summary>
    protected override Node Build() =>
        new Image("frame", "UI/Places/recruit") { Touchable = true }.Fill().With(
            RecruitPage().As(out recruitView),
            // One new hero fills the room between the title and the buttons.
            Result("showCardView", new RecruitCard("card", 2.8f).At(0, 10).As(out card))
                .With(Confirm(), Draw("recruitBtn", 1).Bottom(74, 170)).As(out showCardView),
            Result("showCardX10View", TenCards())
                .With(Confirm().As(out confirmBtnInShowCardX10View),
                    Draw("recruitX10Btn", TenDraw).Bottom(74, 170).As(out recruitX10BtnInShowCardX10View))
                .As(out showCardX10View),
            Row(gap: 22,
                HeroSkin.Counter("material1", "silver-tags", 180, out material1Num),
                HeroSkin.Counter("material2", "gold-tags", 180, out material2Num),
                HeroSkin.GoldCounter(200, GoldClick, out goldNum)).Named("TopView").TopLeft(26, 28).As(out TopView),
            Skin.CloseButton(BackBtnClick).Named("backBtn").TopRight(Skin.ScreenMargin, Skin.ScreenMargin)
                .As(out backBtn),
            RateTip().As(out recruitTip),
            new NewHeroSplash(SkipBtnClick).Hidden().As(out showNewHeroView));

    /// <summary>
    /// The nodes go into their fields while the arguments are evaluated, from top to bottom, so a
    /// field set further down is still null while an earlier child is being built.
    /// </summary>
    private Node RecruitPage()
    {
        var page = Group("recruitView",
            new Box("shade", Skin.Night.WithAlpha(0.3f)).Fill(),
            Skin.Rays("rays", 760, Skin.Gold.WithAlpha(0.3f)).Top(200),
            new HeroFigure("figure", 0.98f).Top(890).As(out _figure),
            Skin.Ribbon("", 520).Top(104).As(out var ribbon).With(Skin.Slot("typeIcon", 60).Left(14, 8).As(out typeIcon)),
            Skin.Pill("info", 460, 42).Top(200).With(Skin.Text("titleInfo").Fill(14, 2, 14, 2).As(out titleInfo)),
            Skin.IconButton("infoBtn", "info", InfoBtnClick, "概率", 80).TopRight(20, 270),
            ColorToggles().TopLeft(18, 300).As(out selectColorToggleGroupGo),
            Skin.Card("pity").Sized(690, 116).Top(900).With(
                Skin.Text("recruitLeftTimes").Sized(640, 40).Top(12).As(out recruitLeftTimes),
                Skin.Bar("recruitProgressor", 570, 38).Bottom(22, -28).As(out recruitProgressor),
                new Image("prize", "Battle/HeroCard/quality_3").Sized(56).BottomRight(26, 14)),
            Draw("recruitBtn", 1).Top(1026, -170).As(out recruitBtn),
            Draw("recruitX10Btn", TenDraw).Top(1026, 170).With(Skin.Dot().As(out redPoint_btnx10)),
            Row(gap: 10,
                TypeButton(RecruitType.Normal, "silver-tags", "一般招募").With(Skin.Dot().As(out redPoint_normal)),
                TypeButton(RecruitType.GivenColor, "gold-tags", "性格招募").With(Skin.Dot().As(out redPoint_givenColor)),
                TypeButton(RecruitType.GivenHero, "crown", "熟客招募")).Named("types").Bottom(Skin.ScreenMargin)).Fill();
        // The ribbon brings its own label, so there is none to catch with As. The lookup depends
        // on that label being named titleText.
        titleText = ribbon.Get<Label>("titleText");
        return page;
    }

    private StackLayout ColorToggles()
    {
        // One group shared by the toggles, through which they are reached below.
        var group = new ToggleGroup();
        var column = Column(gap: 10, HeroSkin.TeamColors.Select(color =>
            HeroSkin.ColorToggle(color, group).Set(toggle => toggle.SwitchedOn += () => ColorToggleValueChanged(color))));
        // Turns on the first color without raising SwitchedOn, since ColorToggleValueChanged would
        // otherwise run in the middle of Build, before the progress bar and draw buttons exist. It
        // must follow the column, because the Select makes the toggles only as the column takes
        // them in.
        group.Members[0].SetWithoutNotify(true);
        return column.Named("colors");
    }

    /// <summary>
    /// The node is named after the enum value, and the button joins recruitTypeBtns as soon as it
    /// is made.
    /// </summary>
    private Button TypeButton(RecruitType type, string icon, string caption) =>
        Skin.Tappable(type.ToString(), () => RecruitTypeBtnClick(type)).Sized(232, 120).Set(recruitTypeBtns.Add).With(
            Skin.Icon("icon", icon, 64).Top(8),
            Skin.Text("text", caption).Sized(204, 34).Bottom(14));

    /// <summary>
    /// The handler receives the pressed button itself, so the count, price and free state can be
    /// taken from that button and not from its twin in another view.
    /// </summary>
    private DrawButton Draw(string name, int times) =>
        new DrawButton(name, times).Set(button => button.Clicked += () => SetRecruit(button)).Set(_drawButtons.Add);

    /// <summary>
    /// Makes a new button on each call, one for each result view, and leads to the same handler as
    /// the close button.
    /// </summary>
    private Button Confirm() => Skin.Button("confirmBtn", "确定", BackBtnClick, Tone.Secondary, 280, 100).Bottom(82, -170);

    /// <summary>
    /// The common frame of both result views: dimmer, rays and ribbon first, so that the cards
    /// passed in lie on top.
    /// </summary>
    private static Node Result(string name, Node shown) =>
        Group(name,
            Skin.Dimmer(),
            Skin.Rays("rays", 1100, Skin.Gold.WithAlpha(0.22f)).At(0, 90),
            Skin.Ribbon("招募结果").Top(104),
            shown).Fill().Hidden();

    // Three, four and three, like a hand spread on the counter.
    private Node TenCards() =>
        Group("cards", new[] { 3, 4, 3 }.SelectMany((count, row) => Enumerable.Range(0, count).Select(place =>
            new RecruitCard($"card{cards.Count}", 1.16f).At((place - (count - 1) / 2f) * 178, (1 - row) * 254)
                .Set(cards.Add)))).At(0, 50);

    /// <summary>Hangs under its button at the edge of the screen, clear of the figure's head.</summary>
    private Node RateTip() =>
        new TipPlate("recruitTip", 250, Column(gap: 8,
            Skin.Text("title", "招募概率", TextStyle.Number).Sized(210, 40),
            Column(gap: 4, new[] { 3, 2, 1 }.Select(quality => Group($"quality{quality}",
                Skin.Text("text", "", TextStyle.Heading, TextAnchor.MiddleRight).Sized(140, 44).Right(),
                new Image("icon", $"Battle/HeroCard/quality_{quality}").Sized(56).Left()).Sized(200, 60)))
                    .Named("ratePanel").As(out ratePanel)))
        .TopRight(Skin.ScreenMargin, 384).Hidden();
}
