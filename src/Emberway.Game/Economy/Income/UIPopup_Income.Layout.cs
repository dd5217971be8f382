/*
 * Builds the idle income sheet with two full-size views in one frame: the claim view with rates
 * and collected items, and the sweep view with a preview and two ways to pay. A tip plate shared
 * by both lists is added to the frame itself. Build sets the fields that the other halves of the
 * class write to, and ShowView later decides which view is active.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_Income
{
    private const float ButtonWidth = 300;
    /// <summary>
    /// Full height of the claim view and upper limit of the sweep view. SweepListRoom comes to 614,
    /// so the preview gets at most 286, and with a single row of 130 the sheet shrinks to 744.
    /// </summary>
    private const float SheetHeight = 900;
    private const float SweepWellTop = 308, SweepWellBottom = 190, ListMargin = 12;

    // What the sheet holds besides the sweep's preview list: the frame below the ribbon and above the foot, the
    // header, the section, the buttons and the well's margin.
    private const float SweepListRoom = 60 + 32 + SweepWellTop + SweepWellBottom + 2 * ListMargin;

    /// <summary>
    /// Filled by Rate during Build. SetRates walks this dictionary, so a currency added to the
    /// claim view through Rate gets its text with no further change.
    /// </summary>
    private readonly Dictionary<CurrencyType, Label> _rateTexts = [];
    private PopupFrame _frame = null!;
    private Node incomeView = null!, atOnceView = null!;
    /// <summary>
    /// Sits on the gold sweep button together with its 免费 label; SetAtOnceTimes shows the price or
    /// the label, depending on whether the sweep costs anything.
    /// </summary>
    private StackLayout _price = null!;
    private ProgressBar timeBar = null!;
    private IncomeList incomeScroll = null!, atOnceScroll = null!;
    private Button claimedAtOnceBtn = null!, buttonWatchAd = null!;
    private Image claimedBtnRedPoint = null!, toAtOnceBtnRedPoint = null!, claimedAtOnceBtnRedPoint = null!, rewardTip = null!;
    private Label adTimesText = null!, goldTimesText = null!, emptyText = null!, noRatesText = null!;
    private Countdown adTimerText = null!;

    /// <summary>
    /// The tip's pivot is the middle of its lower edge, so the position set by ShowTip is where the
    /// plate stands, and it grows upwards from there.
    /// </summary>
    protected override Node Build() =>
        Skin.Sheet("挂机收益", OfferSkin.PanelWidth, SheetHeight, HideUI, ClaimView().As(out incomeView), SweepView()
            .As(out atOnceView))
            .As(out _frame)
            // Low enough that, over the first row, it ends below the header's time bar instead of across it.
            .With(Skin.Plate("rewardTip").Sized(400, 150).Pivoted(0.5f, 0).As(out rewardTip).With(
                Skin.Text("nameText", style: TextStyle.Number).Sized(340, 36).Top(12),
                Skin.Well("desPanel").Fill(18, 52, 18, 14)
                    .With(Skin.Text("desText", style: TextStyle.Prose).Fill(14, 8, 14, 8))));

    private Node ClaimView() =>
        Group("incomeView",
            new OfferHeader("income", "一路搜刮", "你不在的时候，队员们也在收集物资。通关越多，收益越高。",
                Skin.Bar("timeBar", OfferHeader.TextWidth, 40, "green").As(out timeBar)).Top(),
            Row(gap: 10,
                Rate(CurrencyType.Money, "cash"),
                Rate(CurrencyType.HeroExp, "food"),
                Rate(CurrencyType.HeroAscensionMaterials, "serum")).Named("currency").Top(262),
            Skin.Section("已收集", OfferHeader.FullWidth).Top(340),
            Skin.Well().Fill(0, 386, 0, 116).With(
                new IncomeList("incomeScroll", ShowTip).Fill(12).As(out incomeScroll),
                Skin.Text("emptyText", "还没有收获，过一会儿再来吧。", TextStyle.Label).Fill(40).As(out emptyText)),
            Row(gap: 24,
                Skin.Button("toAtOnceBtn", "快速扫荡", () => ShowView(isAtOnce: true), Tone.Secondary, ButtonWidth)
                    .With(Skin.Dot().As(out toAtOnceBtnRedPoint)),
                Skin.Button("claimedBtn", "领取", Claim, width: ButtonWidth).With(Skin.Dot().As(out claimedBtnRedPoint)))
                    .Bottom(8))
        .Fill();

    /// <summary>
    /// The video column is centred at -162 and the gold column at 162. With buttons 300 wide that
    /// leaves a gap of 24, the same as between the claim view's buttons.
    /// </summary>
    private Node SweepView() =>
        Group("atOnceView",
            new OfferHeader("income", "一脚油门", "踩下油门，立即获得2小时的挂机收益。").Top(),
            Skin.Section("预计获得", OfferHeader.FullWidth).Top(262),
            Skin.Well().Fill(0, SweepWellTop, 0, SweepWellBottom).With(
                new IncomeList("atOnceScroll", ShowTip).Fill(ListMargin).As(out atOnceScroll),
                Skin.Text("emptyText", "通过第一关后才有收益。", TextStyle.Label).Fill(40).As(out noRatesText)),
            Skin.Text("adTimesText").Sized(ButtonWidth, 36).Bottom(138, -162).As(out adTimesText),
            OfferSkin.AdButton("buttonWatchAd", "观看广告", BtnWatchAdCallback, Tone.Secondary, ButtonWidth)
                .Bottom(44, -162).As(out buttonWatchAd),
            new Countdown("adTimerText", () => Sweeps.AdCooldown, CooldownText).Sized(ButtonWidth, 34).Bottom(6, -162)
                .As(out adTimerText),
            Skin.Text("goldTimesText").Sized(ButtonWidth, 36).Bottom(138, 162).As(out goldTimesText),
            Skin.Button("claimedAtOnceBtn", "免费", SweepForGold, width: ButtonWidth).Bottom(44, 162)
                .As(out claimedAtOnceBtn).With(
                Skin.Amount("gold", "gold", OfferSkin.Price).At(0, 5).As(out _price),
                Skin.Dot().As(out claimedAtOnceBtnRedPoint)))
        .Fill();

    /// <summary>
    /// Besides building the well, this registers its label in _rateTexts. Calling it twice for one
    /// currency would leave the first label without updates.
    /// </summary>
    private Node Rate(CurrencyType currency, string icon) =>
        Skin.Well(icon).Sized(214, 64).With(
            Skin.Icon("icon", icon, 50).Left(12),
            _rateTexts[currency] = Skin.Text("num", style: TextStyle.Body with { Color = Skin.Gain }).Fill(66, 6, 12, 6));
}
