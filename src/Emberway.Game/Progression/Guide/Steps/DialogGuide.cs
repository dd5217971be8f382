namespace Emberway.Game.Progression;

/// <summary>The guide says a line and may point at something. One tap completes the typing, the next goes on.</summary>
public sealed class DialogGuide : GuideBase
{
    private const float MostSettleSeconds = 1;

    private readonly string _text;
    private readonly string _modelAnimate;
    private readonly string _parentName = "";
    private readonly string _path = "";
    private readonly bool _isShowFinger;
    private Tween? _textTween;
    private bool _isFingerMoveDone;

    public DialogGuide(IReadOnlyList<string> data) : base(GuideType.Dialog)
    {
        (_text, _modelAnimate) = (data[0], data[1]);
        if (data is [_, _, var parentName, var path])
        {
            (_isShowFinger, _parentName, _path) = (true, parentName, path);
        }
    }

    private bool IsTyping => _textTween is { IsActive: true };

    public override void Input(Vector2 touchPosition)
    {
        if (IsTyping)
        {
            // The second half of a double click would take the line away unread.
            _textTween!.Kill(complete: true);
            Run.Current.Pointer.HoldClicks(over: Manager.GuidePanel, fromNow: true);
        }
        else if (!Run.Current.Pointer.HoldsClicksOn(Manager.GuidePanel))
        {
            Manager.NextStep();
        }
    }

    public override IEnumerator StartUp()
    {
        // A line over a battle waits for its board to fill and its enemies to arrive, lest it freeze a half-laid field.
        yield return Until(() => !BattleManager.GetInstance().IsSettingUp);

        // The line goes where it hides the fewest words, so it waits until the screens beneath have come to rest.
        for (var waited = 0f; !GuideUtil.ScreensAtRest() && waited < MostSettleSeconds; waited += PollSeconds)
        {
            yield return Pause();
        }

        _textTween = GuideUtil.ShowDialog(_modelAnimate, _text, Vector2.Zero, isShowContinue: true);
        _isFingerMoveDone = !_isShowFinger;
        if (_isShowFinger)
        {
            yield return SearchUI("Static parentUI", _parentName, () => OnCanvas(_parentName));
            yield return SearchUI("Static targetUI", _parentName + _path, () => OnCanvas(_parentName + _path));
            yield return Pause();
            if (OnCanvas(_parentName + _path) is { } target)
            {
                // The ring shows what the line speaks of; the line, not the control, takes the next tap.
                GuideUtil.ShowDig(target);
                GuideUtil.ShowFinger(GuideUtil.GetAimPoint(target), Vector2.Zero, () =>
                    (_isFingerMoveDone, Manager.BgRaycastFilter.Enabled) = (true, false), target);
            }
        }

        yield return base.StartUp();
    }

    public override IEnumerator Wait() => Until(() => !IsTyping && _isFingerMoveDone);

    public override void Finish()
    {
        base.Finish();
        GuideUtil.Clear();
    }
}
