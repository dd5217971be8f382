namespace Emberway.Engine.Input;

/// <summary>
/// The run's one finger. The platform reports to it at any time, in screen space; the game hears of it at the start
/// of the next frame, first through the finger events, whatever was hit, and then through the node that was hit.
/// </summary>
public sealed class Pointer(SceneTree scene)
{
    private const float DragThreshold = 14;
    private const float TapSeconds = 0.5f;
    private const float TapDistance = 40;

    /// <summary>The quickest a player means two clicks rather than one double click.</summary>
    public const float DoubleClickSeconds = 0.5f;

    // A screen that never comes up must not leave the game deaf.
    private const float LongestHoldSeconds = 3;

    private readonly Queue<Action> _reports = new();
    private Node? _hit;
    private IPressHandler? _pressed;
    private IDragHandler? _dragged;
    private IHoverHandler? _hovered;
    private readonly List<(Node? Over, Func<bool> IsOver)> _holds = [];
    private double _lastClickAt = double.NegativeInfinity;

    public event Action<Finger>? FingerDown;

    /// <summary>Every frame while the finger is down, and once more as it lifts.</summary>
    public event Action<Finger>? FingerUpdate;

    /// <summary>A short touch that stayed in place, just before its <see cref="FingerUp"/>.</summary>
    public event Action<Finger>? FingerTap;

    public event Action<Finger>? FingerUp;

    /// <summary>The finger that is down.</summary>
    public Finger? Finger { get; private set; }

    public ISelectHandler? Selected { get; private set; }

    /// <summary>A click is being handled: what it opens or rearranges is the click's doing.</summary>
    public bool IsClicking { get; private set; }

    /// <summary>Some clicks are dropped now, so that the second half of a double click lands nowhere.</summary>
    public bool HoldsClicks => HoldsClicksOn(null, anywhere: true);

    /// <summary>A click on <paramref name="node"/> would be dropped now.</summary>
    public bool HoldsClicksOn(Node? node) => HoldsClicksOn(node, anywhere: false);

    /// <summary>The platform should deliver typed text.</summary>
    public bool WantsText => Selected is { WantsText: true };

    public void Down(Vector2 screen) => _reports.Enqueue(() => OnDown(screen));

    public void Move(Vector2 screen) => _reports.Enqueue(() => OnMove(screen));

    public void Up(Vector2 screen) => _reports.Enqueue(() => OnUp(screen));

    public void Wheel(Vector2 screen, float notches) =>
        _reports.Enqueue(() => HandlerOf<IWheelHandler>(HitAt(screen))?.OnWheel(notches));

    public void Type(string text) => _reports.Enqueue(() => Selected?.OnText(text));

    /// <summary>
    /// Drops clicks on <paramref name="over"/>, or anywhere when it is null, until a double click's time has passed
    /// since the last click and <paramref name="until"/> holds: for what a click opened or moved, whose second half
    /// would otherwise land in it. Clicks elsewhere still count, so that a button pressed quickly again is heard.
    /// </summary>
    /// <param name="fromNow">Counts the double click's time from now, for a tap that was no click.</param>
    public void HoldClicks(Node? over = null, Func<bool>? until = null, bool fromNow = false)
    {
        var clickAt = fromNow ? Time.RealElapsed : _lastClickAt;
        _holds.Add((over, () => Time.RealElapsed - clickAt is var waited && waited >= DoubleClickSeconds
            && (waited >= LongestHoldSeconds || (until?.Invoke() ?? true))));
    }

    private bool HoldsClicksOn(Node? node, bool anywhere)
    {
        _holds.RemoveAll(static hold => hold.IsOver());
        foreach (var (over, _) in _holds)
        {
            if (anywhere || over is null || IsWithin(node, over))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(Node? node, Node over)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == over)
            {
                return true;
            }
        }

        return false;
    }

    public void Select(ISelectHandler? handler)
    {
        if (handler != Selected)
        {
            (var before, Selected) = (Selected, handler);
            before?.OnDeselect();
            handler?.OnSelect();
        }
    }

    internal void Deliver()
    {
        Finger?.Age += Time.RealDelta;
        Finger?.ScreenDelta = default;
        while (_reports.TryDequeue(out var report))
        {
            Guard.Call(report);
        }

        if (Finger is not null)
        {
            Guard.Raise(FingerUpdate, Finger);
        }

        if (Selected is Node { ActiveInScene: false })
        {
            Select(null);
        }

        Guard.Call(static selected => selected?.OnUpdateSelected(), Selected);
    }

    private static T? HandlerOf<T>(Node? hit) where T : class =>
        hit is { InteractiveInScene: true } ? hit.Enclosing<T>() : null;

    private Node? HitAt(Vector2 screen) => scene.HitTest(Screen.ToWorld(screen));

    private void OnDown(Vector2 screen)
    {
        if (Finger is not null)
        {
            OnUp(Finger.ScreenPosition);
        }

        _hit = HitAt(screen);
        Finger = new Finger
        {
            StartScreenPosition = screen,
            ScreenPosition = screen,
            Over = _hit,
            StartedOverUI = _hit is not null,
        };
        Guard.Raise(FingerDown, Finger);
        Select(HandlerOf<ISelectHandler>(_hit));
        _pressed = HandlerOf<IPressHandler>(_hit);
        _pressed?.OnPointerDown(Finger);
    }

    private void OnMove(Vector2 screen)
    {
        var over = HitAt(screen);
        Hover(HandlerOf<IHoverHandler>(over));
        if (Finger is not { } finger)
        {
            return;
        }

        (finger.ScreenDelta, finger.ScreenPosition, finger.Over) = (screen - finger.ScreenPosition, screen, over);
        var travel = screen - finger.StartScreenPosition;
        if (_dragged is null && travel.Length() > DragThreshold)
        {
            BeginDrag(finger, travel);
        }

        _dragged?.OnDrag(finger);
    }

    private void BeginDrag(Finger finger, Vector2 direction)
    {
        var handler = HandlerOf<IDragHandler>(_hit);
        while (handler?.AcceptsDrag(direction) == false)
        {
            handler = HandlerOf<IDragHandler>(((Node)handler).Parent);
        }

        if ((_dragged = handler) is not null)
        {
            (var pressed, _pressed) = (_pressed, null);
            pressed?.OnPointerUp(finger);
            _dragged.OnBeginDrag(finger);
        }
    }

    private void OnUp(Vector2 screen)
    {
        OnMove(screen);
        if (Finger is not { } finger)
        {
            return;
        }

        var (pressed, dragged) = (_pressed, _dragged);
        (Finger, _hit, _pressed, _dragged) = (null, null, null, null);
        Guard.Raise(FingerUpdate, finger);
        if (finger.Age <= TapSeconds && Vector2.Distance(screen, finger.StartScreenPosition) <= TapDistance)
        {
            Guard.Raise(FingerTap, finger);
        }

        Guard.Raise(FingerUp, finger);
        dragged?.OnEndDrag(finger);
        pressed?.OnPointerUp(finger);
        if (pressed is not null && pressed == HandlerOf<IPressHandler>(finger.Over)
            && !HoldsClicksOn(pressed as Node ?? finger.Over))
        {
            Click(pressed, finger);
        }
    }

    private void Click(IPressHandler pressed, Finger finger)
    {
        var binding = pressed.Binding;
        (_lastClickAt, IsClicking) = (Time.RealElapsed, true);
        try
        {
            pressed.OnPointerClick(finger);
        }
        finally
        {
            IsClicking = false;
        }

        // The control stands for something else now, such as the next row of a list that closed up under it.
        if (!Equals(binding, pressed.Binding))
        {
            HoldClicks(pressed as Node);
        }
    }

    private void Hover(IHoverHandler? handler)
    {
        if (handler != _hovered)
        {
            (var before, _hovered) = (_hovered, handler);
            before?.OnPointerExit();
            handler?.OnPointerEnter();
        }
    }
}
