/*
 * Runs one tutorial step that points at a UI control and ends when the player uses it. The
 * constructor reads the step's data row, and StartUp waits out the delay, finds the parent and
 * then the control, and hooks the event that suits the control's kind. That event calls the guide
 * manager's NextStep. Wait keeps checking that the control is still visible while the step is
 * active, and Finish takes the hooks off again. The found control and the undo action are the
 * state these methods share.
 */
namespace Emberway.Game.Progression;

public enum UIPathType
{
    Default,
    VirtualList,
    Static,
}

/// <summary>The kind of control that a step points at, which decides the event that ends the step.</summary>
public enum UICommentType
{
    Default,
    UIToggle,
    UIButton,
    UILvUpDrawer,
    UIPopup,
}

/// <summary>Opens the hole over a control and waits until the player has used it.</summary>
public sealed class UITouchGuide : TouchGuide
{
    private readonly UIPathType _uiPathType;
    private readonly UICommentType _uiCommentType;
    private readonly string _parentName;
    private readonly string _path;
    private readonly float _delayTime;
    private readonly int _childIdx;
    private readonly string _childPath = "";
    private Node? _targetUI;

    protected override Node? PointedAt => _targetUI;
    /// <summary>
    /// Undoes what SetTouch hooked, and is null while nothing is hooked.
    /// </summary>
    private Action? _unhook;

    public UITouchGuide(IReadOnlyList<string> data) : base(TouchTargetType.UI)
    {
        // A cell that gives no enum value falls back to Default, here and for the control kind
        // below.
        _uiPathType = StepData.Named<UIPathType>(data[1]) ?? UIPathType.Default;
        _uiCommentType = StepData.Named<UICommentType>(data[2]) ?? UICommentType.Default;
        (_parentName, _path, _delayTime) = (data[3], data[4], StepData.Float(data[5]));
        var (x, y) = StepData.Pair(data[6], StepData.Float);
        fingerOffset = new Vector2(x, y);
        // Only a virtual list row needs cells 7 and 8, so shorter rows are valid for the other
        // path types.
        if (_uiPathType == UIPathType.VirtualList)
        {
            (_childIdx, _childPath) = (StepData.Int(data[7]), data[8]);
        }
    }

    private string SearchKind => _uiPathType == UIPathType.VirtualList ? "Dynamic" : "Static";

    private string TargetPath => _uiPathType == UIPathType.VirtualList ? _childPath : _parentName + _path;

    public override IEnumerator StartUp()
    {
        // Logged at every start, before any lookup, so it does not show that a search failed.
        Log.Info("暂时没找到:_targetUI");
        if (_delayTime > 0)
        {
            yield return Pause(_delayTime);
        }

        // A level-up drawer that is not on screen leaves nothing to point at, so the step is
        // passed over instead of searching for it.
        if (_uiPathType == UIPathType.Static
            && _uiCommentType == UICommentType.UILvUpDrawer && !GuideUtil.CheckUIIsVisible(OnCanvas(_parentName)))
        {
            Manager.NextStep();
            yield break;
        }

        yield return SearchUI($"{SearchKind} parentUI", _parentName, () => OnCanvas(_parentName));
        yield return SearchUI($"{SearchKind} targetUI", TargetPath, () => _targetUI = FindTarget());
        // A toggle that is already on leaves the player nothing to switch on, so waiting for
        // SwitchedOn could hold the guide here.
        if (_uiCommentType == UICommentType.UIToggle && _targetUI is Toggle { IsOn: true })
        {
            Manager.NextStep();
            yield break;
        }

        // The event is hooked before the pause, so a use during that pause counts too.
        SetTouch(_targetUI!);
        yield return Pause();
        yield return base.StartUp();
    }

    /// <summary>The player may take any time, but a control that has gone can no longer be used.</summary>
    public override IEnumerator Wait()
    {
        while (IsActive)
        {
            yield return Pause();
            if (!GuideUtil.CheckUIIsVisible(_targetUI))
            {
                // This hands back the control already found and does not call FindTarget, because
                // the hooks sit on that very node.
                yield return SearchUI($"{SearchKind} targetUI", TargetPath, () => _targetUI);
            }
        }
    }

    public override void Finish()
    {
        // Unhooking comes first and clears the field, so a second Finish has nothing left to undo.
        _unhook?.Invoke();
        _unhook = null;
        base.Finish();
    }

    private static Node? Below(Node? parent, string path) => path == "" ? parent : parent?.Find(path);

    /// <summary>
    /// It is not tied to a step: a handler left hooked would move on whichever step is then
    /// current.
    /// </summary>
    private static void trigger() => Manager.NextStep();

    /// <summary>
    /// Gives null while the control cannot be resolved. With 3 cells, index 2 is looked up and
    /// index 3 gives null, as does a parent that is no virtual list. The Default path type matches
    /// no arm, so it finds nothing.
    /// </summary>
    private Node? FindTarget() => (_uiPathType, Below(OnCanvas(_parentName), _path)) switch
    {
        (UIPathType.Static, var control) => control,
        (UIPathType.VirtualList, IVirtualListInfo list) when _childIdx < list.GetChildCount() =>
            Below(list.GetCellTrans(_childIdx), _childPath),
        _ => null,
    };

    private void SetTouch(Node target)
    {
        targetScreenPos = GuideUtil.GetAimPoint(target);
        Log.Info("设置touch屏幕位置:" + targetScreenPos);
        GuideUtil.ShowDig(target);
        switch (_uiCommentType, target)
        {
            case (UICommentType.UIPopup, UIPresentedBase popup):
                popup.HideFinished += trigger;
                _unhook = () => popup.HideFinished -= trigger;
                break;
            case (UICommentType.UIButton, Button button):
                // A press held until the button gave out, as a level-up repeated up to a breakthrough, used it too.
                void Spent()
                {
                    if (!button.Enabled)
                    {
                        trigger();
                    }
                }

                button.Clicked += trigger;
                button.Released += Spent;
                _unhook = () =>
                {
                    button.Clicked -= trigger;
                    button.Released -= Spent;
                };
                break;
            case (UICommentType.UIToggle, Toggle toggle):
                toggle.SwitchedOn += trigger;
                _unhook = () => toggle.SwitchedOn -= trigger;
                break;
            // Reached when the kind has no event here, or when the control's class does not match
            // its kind.
            default:
                FailAsEndless();
                break;
        }
    }
}
