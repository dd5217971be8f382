/*
 * Drives the task popup: choosing a tab fills either the shared daily and weekly page or the main
 * list. Filling the shared page sets _period, reuses the rows that exist and queues the other
 * tasks, for which OnUpdate adds rows. Claims go through the task to its service, then the page is
 * filled again so that order, points and buttons match the save. A new day refills the open tab in
 * the same way.
 */
using Dot = Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Progression;

/// <summary>The daily and weekly tasks, which share one page with its chests, and the main tasks.</summary>
public sealed partial class UIPopup_Task : UIPopupBase
{
    private const int DailyTab = 0;
    private const int MainTab = 2;

    /// <summary>
    /// Rows are hidden and reused across both periods and never removed, so the list grows to the
    /// longest one shown.
    /// </summary>
    private readonly List<ActiveTaskRow> _activeTaskItemGos = [];
    /// <summary>
    /// Tasks of the current fill that have no row yet, in display order.
    /// </summary>
    private readonly Queue<BaseActiveTask> _willGenActiveTaskItemData = new();
    private ActiveTaskService _period = TaskLocator.Daily;

    private static RedPointManager Dots => RedPointManager.GetInstance();

    public override void OnUpdate()
    {
        base.OnUpdate();

        // One new row a frame keeps the first opening smooth.
        if (_willGenActiveTaskItemData.TryDequeue(out var task))
        {
            // The row must be in the list before it is updated, because the update compares it
            // with the first row.
            _activeTaskItemGos.Add(dailyItemScrollRect.Content.Add(new ActiveTaskRow()));
            UpdateActiveItemUI(_activeTaskItemGos[^1], task);
        }

        redPoint_dailyTask.Active = Dots.IsShowRed(Dot.DailyTask);
        redPoint_weeklyTask.Active = Dots.IsShowRed(Dot.WeeklyTask);
        redPoint_mainTask.Active = Dots.IsShowRed(Dot.MainTask);
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        tabView.Init(OnTabShow);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        awardBgGo.Active = false;
        tabView.SelectTab(DailyTab, isCheck: false);
        // The pointer outlives a showing of this popup, so the handler is paired with its removal.
        ListenWhileShown(
            () => Run.Current.Pointer.FingerUp += OnFingerUp, () => Run.Current.Pointer.FingerUp -= OnFingerUp);
        ListenWhileShown(EventManager.OnNewDay, OnNewDay);
    }

    private void OnTabShow(int preIdx, int idx)
    {
        if (idx == MainTab)
        {
            UpdateMainTaskUI();
        }
        else
        {
            UpdateActiveTaskUI(isDaily: idx == DailyTab);
        }
    }

    private void OnNewDay()
    {
        awardBgGo.Active = false;
        // Passing the same index twice refills the open tab without changing it.
        OnTabShow(tabView.index, tabView.index);
    }

    private void UpdateActiveTaskUI(bool isDaily)
    {
        _period = isDaily ? TaskLocator.Daily : TaskLocator.Weekly;
        dailyItemScrollRect.JumpToOffset(0);
        cutDownText.Refresh();
        // Tasks still queued from the last fill would otherwise get rows on the wrong tab.
        _willGenActiveTaskItemData.Clear();
        _activeTaskItemGos.ForEach(row => row.Active = false);
        // False sorts before true: tasks to claim come first, then unfinished ones, then claimed
        // ones, each by ID. A claimable task 7 thus precedes an unfinished task 2, and a claimed
        // task 1 comes last.
        foreach (var (i, task) in _period.Tasks.OrderBy(task => (task.IsGotAward(), !task.IsComplete(), task.ID)).Index())
        {
            // With 6 rows and 8 tasks, 6 are filled at once and 2 wait in the queue.
            if (i < _activeTaskItemGos.Count)
            {
                UpdateActiveItemUI(_activeTaskItemGos[i], task);
            }
            else
            {
                _willGenActiveTaskItemData.Enqueue(task);
            }
        }

        UpdateChests();
    }

    private void UpdateActiveItemUI(ActiveTaskRow row, BaseActiveTask task) => row.Show(
        task,
        isFirst: row == _activeTaskItemGos[0],
        onClaim: () =>
        {
            task.GetAward();
            RefreshAfterClaim();
        },
        onGoTo: () =>
        {
            // The popup closes before the jump opens the task's target.
            HideUI();
            task.GoToTarget();
        });

    private void RefreshAfterClaim()
    {
        // Refilling also scrolls back to the top, where the next task to claim is.
        UpdateActiveTaskUI(_period.IsDaily);
        Dots.UpdateResult(_period.IsDaily ? Dot.DailyTask : Dot.WeeklyTask);
    }

    private void UpdateMainTaskUI()
    {
        // Handed over at every fill, because a wiped save brings a new service.
        scrollView.SetContext(TaskLocator.Main, UpdateMainTaskUI, HideUI);
        // Locked tasks are left out, and complete ones lead, so the cell at index 0 holds a
        // claimable task if there is one.
        scrollView.UpdateData(TaskLocator.Main.Tasks
            .Where(task => task.IsUnlocked)
            .OrderBy(task => (!task.IsComplete(), task.ID))
            .Select(task => new MainTaskItemData(task.ID)));
        scrollView.JumpTo(0, Alignment.Upper);
    }
}
