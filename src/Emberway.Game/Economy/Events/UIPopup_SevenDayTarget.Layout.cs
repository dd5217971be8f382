/*
 * Builds the node tree of the seven-day target screen: a header with countdown and gold counter, a
 * score bar carrying the tier chests, a row of day tabs and the scrolling task list. Build fills
 * the fields that the other half of the class later writes to, so none of them can be used before
 * it has run. Tabs lead back into ShowDay, while the countdown takes its wording from
 * TimeLeftText.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_SevenDayTarget
{
    /// <summary>
    /// Both the bar's width and the scale for its chests: a tier whose targetValue is half that of
    /// the last tier stands at 250, and the last one at 500.
    /// </summary>
    private const float BarWidth = 500;

    private readonly ToggleGroup toggles = new();
    /// <summary>
    /// Tier adds its cell here as the bar's children are built, so a cell's index is its tier's
    /// index in TargetEvent.Tiers. UpdateUI pairs the two by position.
    /// </summary>
    private readonly List<Button> awardItems = [];
    private ProgressBar scoreBarImg = null!;
    private Label scoreText = null!, topGoldText = null!;
    private ScrollView taskScrollRect = null!;

    protected override Node Build() =>
        Skin.Sheet("七日目标", OfferSkin.PanelWidth, OfferSkin.TallPanelHeight, HideUI,
            new OfferHeader("target", "新人特训", "每天开放新目标。完成目标赢黄金，攒积分领大奖。",
                OfferHeader.Clock(new Countdown("endTimeText", () => Countdown.SecondsUntil(TargetEvent.End),
                    TimeLeftText))).Top()
                .With(OfferSkin.Counter("gold", "gold", 150, out topGoldText).BottomRight(16, 14)),
            Skin.Well("tiers").Sized(OfferHeader.FullWidth, 168).Top(258).With(
                Skin.Icon("medal", "medal", 76).TopLeft(16, 20),
                Skin.Text("scoreText", style: TextStyle.Number with { Size = 36 }).Sized(84, 48).BottomLeft(12, 16)
                    .As(out scoreText),
                Skin.Bar("scoreBar", BarWidth, 24).BottomLeft(100, 28).As(out scoreBarImg)
                    .With(TargetEvent.Tiers.Select(Tier))),
            Row(gap: 4, Enumerable.Range(0, Config.SEVEN_TARGET_COUNT).Select(DayTab)).Named("days").Top(438),
            OfferSkin.List("tasks", Column(gap: 8)).Fill(0, 518, 0, 0).As(out taskScrollRect));

    /// <summary>A chest stands over the place on the bar where it is reached.</summary>
    private Node Tier(SvenDayTargetAwardConfig tier) =>
        Group($"tier{tier.id}",
            Skin.ItemCell("awardItem", 88).At(0, 68).Set(awardItems.Add),
            Skin.Pill("chip", 56, 36).With(Skin.Text("points", $"{tier.targetValue}", TextStyle.Caption)))
        .Left(BarWidth * tier.targetValue / TargetEvent.Tiers[^1].targetValue);

    /// <summary>
    /// idx counts from zero and the visible number from one: idx 0 gives the tab day1, whose tap
    /// calls ShowDay(0).
    /// </summary>
    private Toggle DayTab(int idx) =>
        Skin.Tab($"day{idx + 1}", "", toggles, width: 91, height: 76)
            // Small enough that "第1天" stays on one line in the narrow tab, clear of its ends.
            .Set(tab => (tab.Label!.Fill(10, 4, 10, 12).FontSize, tab.Label!.Text) = (22, Words.Format("第{0}日", idx + 1)))
            .Set(tab => tab.SwitchedOn += () => ShowDay(idx))
            .With(Skin.Icon("lock", "lock", 30).TopRight(-12, -16), Skin.Dot().TopRight(-12, -14));
}
