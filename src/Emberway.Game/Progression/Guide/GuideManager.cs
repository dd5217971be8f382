namespace Emberway.Game.Progression;

/// <summary>
/// Runs the tutorial's script, one guide and one step at a time. The save knows the current guide but not the step
/// within it: after a restart a guide begins anew, behind the steps it borrows to lead back to its starting point.
/// </summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    private const int SkipMarker = -1;

    private readonly Dictionary<int, List<GuideBase>> _guideDic = [];
    private readonly Dictionary<int, float> _timeScaleDict = [];
    private readonly Dictionary<int, List<int>> _preStepDict = [];
    private List<GuideBase> _steps = [];
    private int _stepIdx;
    private bool _isTriggering;

    public enum GuideId
    {
        Default = 0,
        NewGame = 1,
        BattleFailed = 1000,
        BountyTask = 2000,
        Survival = 3000,
        Boss = 4000,
        AutoBattle = 5000,
    }

    public bool IsRunning { get; private set; }
    public GuideBase? CurrentStep => IsRunning ? _steps.ElementAtOrDefault(_stepIdx) : null;

    private static BasicParaSaveData.SaveData Save => BasicParaSaveData.instance.Data;

    /// <summary>Takes up the saved guide, if there is one.</summary>
    public void StartGuide()
    {
        GuidePanel.Active = _guideDic.ContainsKey(Save.guideStepId);
        if (GuidePanel.Active)
        {
            StartUp();
        }
    }

    public void StartUp()
    {
        LeaveStep();
        while (_preStepDict.GetValueOrDefault(Save.guideStepId) is [SkipMarker, ..])
        {
            CompleteGuide();
        }

        EnterGuide(BorrowedSteps(Save.guideStepId));
    }

    public void OnTap(Finger finger)
    {
        if (CurrentStep is { IsActive: true } step)
        {
            step.Input(finger.ScreenPosition);
        }
    }

    public void NextStep()
    {
        if (!IsRunning)
        {
            return;
        }

        LeaveStep();
        _stepIdx++;
        RunStep();
    }

    public void TriggerGuideInGame(GuideId guideType, bool isNeedPop = true, string uiName = "")
    {
        if (!_isTriggering)
        {
            TriggerFunctionGuide((int)guideType, isNeedPop, uiName);
        }
    }

    /// <param name="isNeedPop">False closes all popups first.</param>
    /// <param name="UIName">If not empty, the one popup that stays open.</param>
    public void TriggerFunctionGuide(int guideId, bool isNeedPop, string UIName)
    {
        if (IsRunning || Save.completeGuideIds.Contains(guideId))
        {
            return;
        }

        _isTriggering = true;
        if (!isNeedPop || UIName != "")
        {
            ClosePopups(except: isNeedPop ? UIName : null);
        }

        GuidePanel.Active = true;
        SaveCurrentGuide(guideId);
        StartUp();
        _isTriggering = false;
    }

    /// <summary>Lets the player go. The guide is not recorded as finished, so it will come again.</summary>
    public void AbortGuideByError()
    {
        LeaveStep();
        Stop();
    }

    /// <summary>Builds the steps of a row of the guide table.</summary>
    public void AddGuide(GuideConfig guide)
    {
        _timeScaleDict.Add(guide.id, guide.timeScale);
        if (guide.preStep != "")
        {
            _preStepDict.Add(guide.id, [.. guide.preStep.Split(',').Select(StepData.Int)]);
        }

        _guideDic.Add(guide.id, [.. guide.steps
            .Select(step => GuideFactroy.CreateGuide(step.guideType, step.data)).OfType<GuideBase>()]);
    }

    protected override void Init()
    {
        foreach (var guide in GuideDataConfig.mGuideDic.Values)
        {
            AddGuide(guide);
        }

        Run.Current.Pointer.FingerTap += OnTap;
    }

    private static void ClosePopups(string? except)
    {
        foreach (var view in UIManager.GetInstance().ShowingViews.ToList())
        {
            if (view is UIPopupBase or UIDrawerBase && view.Name != except)
            {
                view.HideUI();
            }
        }
    }

    private static void CompleteGuide()
    {
        if (!Save.completeGuideIds.Contains(Save.guideStepId))
        {
            Save.completeGuideIds.Add(Save.guideStepId);
        }

        SaveCurrentGuide(Save.guideStepId + 1);
    }

    private static void SaveCurrentGuide(int guideId)
    {
        Save.guideStepId = guideId;
        BasicParaSaveData.instance.SaveDelay(1);
        SaveUtil.IsPostGameSave = true;
    }

    private IEnumerable<GuideBase> BorrowedSteps(int guideId) =>
        _preStepDict.GetValueOrDefault(guideId) is [var lenderId, .. var indexes]
            && _guideDic.TryGetValue(lenderId, out var lender)
            ? indexes.Select(lender.ElementAtOrDefault).OfType<GuideBase>()
            : [];

    private void EnterGuide(IEnumerable<GuideBase> borrowed)
    {
        if (!_guideDic.TryGetValue(Save.guideStepId, out var own))
        {
            Stop();
            return;
        }

        (IsRunning, _steps, _stepIdx) = (true, [.. borrowed, .. own], 0);
        Time.Scale = _timeScaleDict[Save.guideStepId];
        RunStep();
    }

    private void RunStep()
    {
        if (CurrentStep is { } step)
        {
            StartRoutine(step.StartUp());
            return;
        }

        // The player is already where the next guide begins, so it borrows nothing.
        CompleteGuide();
        EnterGuide(borrowed: []);
    }

    private void LeaveStep()
    {
        StopAllRoutines();
        CurrentStep?.Finish();
    }

    private void Stop()
    {
        IsRunning = false;
        GuidePanel.Active = false;
        Time.Scale = BattleManager.GetInstance().IsGaming ? BattleSaveData.instance.Data.BattleTimeScale : 1;
    }
}
