/*
 * Builds the popup's nodes and stores those that the other methods update later. The daily and
 * weekly tabs share one page, whose content depends on _period, and the main tab has its own. The
 * chest bubble is given the task list, which it pushes down while it shows.
 */
namespace Emberway.Game.Progression;

public sealed partial class UIPopup_Task
{
    /// <summary>
    /// Sets both the bar's width and the chests' spacing, which must agree for a chest to mark its
    /// threshold.
    /// </summary>
    private const float TrackWidth = 490;

    private TabViewWidget tabView = null!;
    private Countdown cutDownText = null!;
    private Label dailyPointsText = null!;
    private ProgressBar dailyProgressor = null!;
    /// <summary>
    /// A chest's position in this list is its tier, which tap handling and updates rely on.
    /// </summary>
    private List<ActivityChest> awardBoxTrans = null!;
    private ChestBubble awardBgGo = null!;
    private ScrollView dailyItemScrollRect = null!;
    private MainTaskScrollView scrollView = null!;
    private Image redPoint_dailyTask = null!;
    private Image redPoint_weeklyTask = null!;
    private Image redPoint_mainTask = null!;

    protected override Node Build()
    {
        // One node serves two tabs, so switching between them must refill it.
        var periodPage = PeriodPage().Fill(0, 86, 0, 0);
        var mainPage = Skin.Well("mainPage").Fill(0, 86, 0, 0).With(new MainTaskScrollView("list").Fill(4).As(out scrollView));
        tabView = new TabViewWidget(
            Tab("dailyTab", "每日", periodPage, out redPoint_dailyTask),
            Tab("weeklyTab", "每周", periodPage, out redPoint_weeklyTask),
            Tab("mainTab", "主线", mainPage, out redPoint_mainTask));
        return Skin.Sheet("任务", 722, 1200, HideUI,
            Row(gap: 10, tabView.tabs.Select(tab => tab.button)).Named("tabs").Top(6), periodPage, mainPage);
    }

    /// <summary>
    /// The dot is handed out for the popup to switch, while the lit image goes to the tab widget as
    /// the tab's group.
    /// </summary>
    private static TabViewWidget.TabStruct Tab(string name, string caption, Node page, out Image dot) => new(
        Skin.Tappable(name, null, "UI/Skin/tab-off").Sized(210, 72).With(
            new Image("on", "UI/Skin/tab-on").Fill().As(out var lit),
            Skin.TabText(caption, TextStyle.Heading),
            Skin.Dot().As(out dot)),
        page,
        onGroup: lit);

    private static string ResetText(long seconds) => Captions.PlainCaptioned("刷新时间", TimeUtil.TimeFormatToHMS(seconds), isSpaced: true);

    // The chests hang under the bar, so that the bubble of one can open beneath them and hide none of the row.
    private Node PeriodPage()
    {
        // Made before the page, because both the page and the bubble need this same node.
        var tasks = Skin.Well("tasks").Fill(0, TasksTop, 0, 0).With(
            new ScrollView("list", Column(gap: 10)).Fill(4, 12, 4, 12).As(out dailyItemScrollRect));
        // The countdown reads _period each time it is asked, so it follows the tab without being
        // rebuilt.
        return Group("periodPage",
            Skin.Card("activity").Sized(662, 224).Top().With(
                new Countdown("cutDownText", () => Countdown.SecondsUntil(_period.NextReset), ResetText, TextStyle.Caption)
                    .Sized(600, 32).Top(14).As(out cutDownText),
                Skin.Icon("icon", "activity", 84).TopLeft(16, 58),
                Skin.Text("points", "", TextStyle.Title with { Color = Skin.Gold }).Sized(100, 48).TopLeft(8, 146)
                    .As(out dailyPointsText),
                Skin.Bar("bar", TrackWidth, 28).TopLeft(112, 92).As(out dailyProgressor).With(Chests())),
            tasks,
            new ChestBubble(tasks, TasksTop).Hidden().As(out awardBgGo));
    }

    /// <summary>
    /// The activity card's height of 224 plus a gap of 10. The bubble puts the list back at this
    /// same height when it closes.
    /// </summary>
    private const float TasksTop = 234;

    /// <summary>Each chest stands where the bar reaches its threshold.</summary>
    private List<ActivityChest> Chests()
    {
        // The last limit is the full width, and positions count from the bar's middle. With limits
        // 20 and 100, the first chest stands at 490 * (0.2 - 0.5) = -147 and the last at 245, the
        // bar's right end.
        var limits = ActiveTaskService.Chests.ConvertAll(tier => tier.activeValueLimit);
        return awardBoxTrans = limits.ConvertAll(limit =>
            new ActivityChest(limit).At(TrackWidth * ((float)limit / limits[^1] - 0.5f), -60));
    }
}
