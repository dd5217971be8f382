namespace Emberway.Engine.Widgets;

public enum Visibility
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}

/// <summary>
/// Shows and hides a node with an animation on real time: the mechanics of a popup, a full-screen view and a drawer.
/// From the start of a hide the node answers no touch, so a double click cannot act twice.
/// </summary>
public class Presenter
{
    private readonly Node _node;
    private readonly Action<float> _pose;
    private Tween? _animation;
    private float _shown;

    /// <param name="pose">Poses the node between hidden, 0, and shown, 1.</param>
    public Presenter(Node node, Action<float> pose)
    {
        (_node, _pose) = (node, pose);
        node.Active = false;
    }

    public event Action? ShowStarted;
    public event Action? ShowFinished;
    public event Action? HideStarted;
    public event Action? HideFinished;

    /// <summary>All that is on the screen, also what is still hiding, oldest first.</summary>
    public static IReadOnlyList<Presenter> Visible => Run.State<List<Presenter>>();

    public Node Node => _node;
    public Visibility State { get; private set; }
    public float ShowSeconds { get; init; } = 0.22f;
    public float HideSeconds { get; init; } = 0.12f;

    public void Show()
    {
        if (State is Visibility.Showing or Visibility.Shown)
        {
            return;
        }

        Run.State<List<Presenter>>().Remove(this);
        Run.State<List<Presenter>>().Add(this);
        (State, _node.Interactive, _node.Active) = (Visibility.Showing, true, true);
        Animate(1, ShowSeconds, () =>
        {
            State = Visibility.Shown;
            Guard.Raise(ShowFinished);
        });
        Guard.Raise(ShowStarted);
    }

    public void Hide() => Hide(atOnce: false);

    /// <summary>Without the animation, for a node that something else is about to cover.</summary>
    public void HideAtOnce() => Hide(atOnce: true);

    private void Hide(bool atOnce)
    {
        if (State is Visibility.Hiding or Visibility.Hidden)
        {
            return;
        }

        (State, _node.Interactive) = (Visibility.Hiding, false);
        if (atOnce)
        {
            _animation?.Kill();
            _pose(_shown = 0);
            Guard.Raise(HideStarted);
            FinishHiding();
            return;
        }

        Animate(0, HideSeconds, FinishHiding);
        Guard.Raise(HideStarted);
    }

    private void FinishHiding()
    {
        Run.State<List<Presenter>>().Remove(this);
        (State, _node.Active) = (Visibility.Hidden, false);
        Guard.Raise(HideFinished);
    }

    private void Animate(float to, float seconds, Action done)
    {
        _animation?.Kill();
        _pose(_shown);
        _animation = Tween.Value(_shown, to, seconds, shown => _pose(_shown = shown))
            .SetEase(Ease.Linear).OnRealTime().OnComplete(done);
    }
}
