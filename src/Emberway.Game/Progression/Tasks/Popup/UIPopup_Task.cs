using Dot = Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Progression;

/// <summary>The daily and weekly tasks, which share one page with its chests, and the main tasks.</summary>
public sealed partial class UIPopup_Task : UIPopupBase
{
    private const int DailyTab = 0;
    private const int MainTab = 2;

    private readonly List<ActiveTaskRow> _activeTaskItemGos = [];
    private readonly Queue<BaseActiveTask> _willGenActiveTaskItemData = new();
    private ActiveTaskService _period = null!;
    private int _downCut;
    private float _timer;

    private static RedPointManager Dots => RedPointManager.GetInstance();

    public override void OnUpdate()
    {
        base.OnUpdate();

        // One new row a frame keeps the first opening smooth.
        if (_willGenActiveTaskItemData.TryDequeue(out var task))
        {
            _activeTaskItemGos.Add(dailyItemScrollRect.Content.Add(new ActiveTaskRow()));
            UpdateActiveItemUI(_activeTaskItemGos[^1], task);
        }

        StepCountdown();
        redPoint_dailyTask.Active = Dots.IsShowRed(Dot.DailyTask);
        redPoint_weeklyTask.Active = Dots.IsShowRed(Dot.WeeklyTask);
        redPoint_mainTask.Active = Dots.IsShowRed(Dot.MainTask);
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        scrollView.SetContext(TaskLocator.Main, UpdateMainTaskUI, HideUI);
        tabView.Init(OnTabShow);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _timer = 0;
        awardBgGo.Active = false;
        tabView.SelectTab(DailyTab, isCheck: false);
        Run.Current.Pointer.FingerUp += OnFingerUp;
        EventManager.OnReOpenGame.AddEventHandler(OnReOpenGame);
        EventManager.OnNewDay.AddEventHandler(OnNewDay);
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        Run.Current.Pointer.FingerUp -= OnFingerUp;
        EventManager.OnReOpenGame.RemoveEventHandler(OnReOpenGame);
        EventManager.OnNewDay.RemoveEventHandler(OnNewDay);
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
        OnTabShow(tabView.index, tabView.index);
    }

    private void UpdateActiveTaskUI(bool isDaily)
    {
        _period = isDaily ? TaskLocator.Daily : TaskLocator.Weekly;
        dailyItemScrollRect.JumpToOffset(0);
        RefreshCutDown();
        _willGenActiveTaskItemData.Clear();
        _activeTaskItemGos.ForEach(row => row.Active = false);
        foreach (var (i, task) in _period.Tasks.OrderBy(task => (task.IsGotAward(), !task.IsComplete(), task.ID)).Index())
        {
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
        onClaim: () =>
        {
            task.GetAward();
            RefreshAfterClaim();
        },
        onGoTo: () =>
        {
            HideUI();
            task.GoToTarget();
        });

    private void RefreshAfterClaim()
    {
        UpdateActiveTaskUI(_period.IsDaily);
        Dots.UpdateResult(_period.IsDaily ? Dot.DailyTask : Dot.WeeklyTask);
    }

    private void UpdateMainTaskUI()
    {
        scrollView.JumpTo(0, Alignment.Upper);
        scrollView.UpdateData(TaskLocator.Main.Tasks
            .Where(task => task.IsUnlocked)
            .OrderBy(task => (!task.IsComplete(), task.ID))
            .Select(task => new MainTaskItemData(task.ID)));
    }

    private void StepCountdown()
    {
        _timer += Time.RealDelta;
        if (_timer >= 2)
        {
            _timer = 0;
            OnReOpenGame();
        }
        else if (_timer >= 1)
        {
            _timer -= 1;
            ShowCutDown(_downCut - 1);
        }
    }

    private void OnReOpenGame()
    {
        RefreshCutDown();
        _timer -= Time.RealDelta;
    }

    private void RefreshCutDown() => ShowCutDown((int)(_period.NextReset - Time.Now).TotalSeconds);

    private void ShowCutDown(int seconds)
    {
        _downCut = seconds;
        cutDownText.Text = $"{TextManager.instance.GetText("刷新时间")}: {TimeUtil.TimeFormatToHMS(seconds)}";
    }
}
