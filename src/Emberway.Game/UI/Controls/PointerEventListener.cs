/*
 * Fills its parent node, takes the pointer events there and passes them on with the parent as the
 * argument. Get finds or creates the one listener of a node, and callers then set its callbacks.
 * With OpenLongPress off, each press and release is reported at once. With it on, they only start
 * and stop a timer, and Update raises onPress for as long as the finger holds.
 */
namespace Emberway.Game.UI;

/// <summary>
/// An invisible cover that turns the pointer events on its parent into callbacks, with a click cool-down and a
/// long-press repeat. Its times are game time.
/// </summary>
public sealed class PointerEventListener : Node, IPressHandler, IHoverHandler, ISelectHandler
{
    private const float ClickCoolDown = 0.1f;

    private bool isTouchDown;
    private double touchBegin;
    private double lastInvokeTime;
    /// <summary>
    /// When the last accepted click came; a click that is dropped does not move it.
    /// </summary>
    private double buttonCD;

    /// <summary>
    /// Private so that Get makes the instances, as it also sets Subject, which the callbacks need.
    /// </summary>
    private PointerEventListener() => Touchable = true;

    public Action<Node>? onClick { get; set; }
    public Action<Node>? onEnter { get; set; }
    public Action<Node>? onExit { get; set; }

    /// <summary>True on the way down; false on the way up and on each repeat of a long press.</summary>
    public Action<Node, bool>? onPress { get; set; }

    public Action<Node, bool>? onPressDown { get; set; }
    public Action<Node, bool>? onPressUp { get; set; }
    public Action<Node>? onSelect { get; set; }
    public Action<Node>? onUpdateSelect { get; set; }

    public bool OpenLongPress { get; set; }
    public float interval { get; set; } = 0.5f;
    public float longPressDelay { get; set; } = 1;

    private Node Subject { get; init; } = null!;

    /// <summary>
    /// Callers that ask for the same node share one listener, so setting a callback replaces the
    /// one set before.
    /// </summary>
    public static PointerEventListener Get(Node node) =>
        node.Children.OfType<PointerEventListener>().FirstOrDefault()
        ?? node.Add(new PointerEventListener { Subject = node }.Fill());

    public static void SetSelected(Node node) => Run.Current.Pointer.Select(Get(node));

    /// <summary>
    /// Leaves touchBegin as it was, so after true the delay counts from the last recorded press.
    /// </summary>
    public void SetIsTouchDown(bool isDown) => isTouchDown = isDown;

    void IPressHandler.OnPointerClick(Finger finger)
    {
        // After a click at 5.00 s, one at 5.05 is dropped and one at 5.20 passes.
        if (Time.Elapsed - buttonCD >= ClickCoolDown)
        {
            buttonCD = Time.Elapsed;
            onClick?.Invoke(Subject);
        }
    }

    void IPressHandler.OnPointerDown(Finger finger)
    {
        // In this mode neither onPress nor onPressDown is raised here; a tap shorter than the
        // delay gives only onClick.
        if (OpenLongPress)
        {
            (touchBegin, isTouchDown) = (Time.Elapsed, true);
            return;
        }

        onPress?.Invoke(Subject, true);
        onPressDown?.Invoke(Subject, true);
    }

    void IPressHandler.OnPointerUp(Finger finger)
    {
        if (OpenLongPress)
        {
            isTouchDown = false;
            return;
        }

        onPress?.Invoke(Subject, false);
        onPressUp?.Invoke(Subject, false);
    }

    void IHoverHandler.OnPointerEnter() => onEnter?.Invoke(Subject);

    void IHoverHandler.OnPointerExit()
    {
        onExit?.Invoke(Subject);
        // Leaving the node ends a long press; with the mode off the flag keeps its value.
        isTouchDown &= !OpenLongPress;
    }

    void ISelectHandler.OnSelect() => onSelect?.Invoke(Subject);

    void ISelectHandler.OnUpdateSelected() => onUpdateSelect?.Invoke(Subject);

    protected override void Update()
    {
        var now = Time.Elapsed;
        // By default a press at 10 s first repeats just after 11 s, then about every half second.
        // lastInvokeTime carries over between presses, so with an interval longer than the delay a
        // new press may wait for it.
        if (OpenLongPress && isTouchDown && now - touchBegin > longPressDelay && now - lastInvokeTime > interval)
        {
            onPress?.Invoke(Subject, false);
            lastInvokeTime = now;
        }
    }
}
