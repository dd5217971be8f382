/*
 * Runs the target screen: it opens today's tasks, hands out task and tier awards and keeps score,
 * chests, dots and countdown in step with TargetEvent. OnPageStartShow unlocks the tabs, picks
 * today's and then calls UpdateUI, which relies on the tabs being set. Claims go through
 * TargetEvent first, and the screen is redrawn from its new state. The fields here hold only what
 * is on view, while progress itself belongs to TargetEvent.
 */
namespace Emberway.Game.Economy;

/// <summary>The screen of the <see cref="TargetEvent"/>.</summary>
public sealed partial class UIPopup_SevenDayTarget : UIPopupBase
{
    private readonly CurrencyCounters _gold = new(rolls: false);
    /// <summary>
    /// Zero-based day whose tasks are listed, kept so that a claim can refresh the same list
    /// without scrolling it back to the top.
    /// </summary>
    private int _shownDay;

    /// <summary>The whole days left as the header shows them until the next show or claim; none once it ticks.</summary>
    private int? _daysShown;

    protected override void OnPageInit()
    {
        base.OnPageInit();
        _gold.Add(CurrencyType.Bullion, topGoldText);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        ListenWhileShown(() => _gold.Listen(), _gold.StopListening);

        var today = TargetEvent.CurrentDayIndex;
        foreach (var (i, tab) in toggles.Members.Index())
        {
            tab.Enabled = i <= today;
            tab.Get<Image>("lock").Active = !tab.Enabled;
        }

        // Selected without notifying, so the tab's SwitchedOn handler does not do the work and
        // ShowDay is called directly below. The index must lie within the tabs.
        toggles.Members[today].SetWithoutNotify(true);
        ShowDay(today);
        UpdateUI();
        ListenWhileShown(EventManager.OnNewDay, OnNewDay);
    }

    private string TimeLeftText(long seconds) => OfferSkin.Captioned("距离活动结束",
        _daysShown is { } days ? Words.Format("{0}天", days) : TimeUtil.TimeFormatToHMS(seconds));

    private static void UpdateDot() =>
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.SevenTarget);

    private void ShowDay(int idx)
    {
        UpdateTaskItems(idx);
        taskScrollRect.JumpToOffset(0);
    }

    private void UpdateTaskItems(int idx)
    {
        _shownDay = idx;
        taskScrollRect.Content.ShowEach(TargetEvent.TasksOf(idx), () => new TaskItemStruct(ClaimTask),
            (row, task) => row.Show(task));
    }

    private void UpdateUI()
    {
        // Whole days by integer division: 200000 seconds gives 2, while 3600 gives 0, which fails
        // the pattern and leaves null, so TimeLeftText falls back to hours, minutes and seconds.
        _daysShown = Countdown.SecondsUntil(TargetEvent.End) / (24 * 3600) is > 0 and var days ? (int)days : null;
        Descendants().OfType<Countdown>().First(clock => clock.Name == "endTimeText").Reword();
        var points = TargetEvent.Points;
        foreach (var (i, (cell, tier)) in awardItems.Zip(TargetEvent.Tiers).Index())
        {
            // Tiers are claimed in order from the first, so a count is enough: with two claimed,
            // indexes 0 and 1 are done.
            var (isReached, isClaimed) = (points >= tier.targetValue, i < TargetEvent.TiersClaimed);
            cell.ShowAward(TargetEvent.AwardOf(tier), isClaimed);
            cell.Grey = !isReached;
            cell.ShowDot(isReached && !isClaimed);
            // A reached chest claims on tap, or does nothing once claimed. An unreached one keeps
            // the tap it got from ShowAward.
            if (isReached)
            {
                cell.SetClick(isClaimed ? null : BtnGetAwardCallback);
            }
        }

        (scoreBarImg.Max, scoreBarImg.Value) = (TargetEvent.Tiers[^1].targetValue, points);
        scoreText.Text = $"{points}";
        foreach (var (i, tab) in toggles.Members.Index())
        {
            tab.ShowDot(tab.Enabled && TargetEvent.TasksOf(i).Exists(TargetEvent.IsClaimable));
        }

    }

    private void ClaimTask(SevenDayTargetConfig task)
    {
        if (TargetEvent.TryClaim(task))
        {
            // The score and chests wait until the reward popup is closing, while the task row and
            // the red point change at once.
            Rewards.Present([TargetEvent.AwardOf(task)], onClosing: UpdateUI);
            UpdateTaskItems(_shownDay);
            UpdateDot();
        }
    }

    private void BtnGetAwardCallback()
    {
        // A tap on any claimable chest takes whatever ClaimTiers returns, not just that chest. The
        // pattern needs at least one award, so an empty result changes nothing.
        if (TargetEvent.ClaimTiers() is [_, ..] awards)
        {
            UpdateUI();
            Rewards.Present(awards);
            UpdateDot();
        }
    }

    private void OnNewDay()
    {
        if (TargetEvent.IsOver)
        {
            HideUI();
        }
    }
}
