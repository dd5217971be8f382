/*
 * Runs a timed change from its delay to its completion. The scheduler calls Tick, which adds up
 * time and passes it to Seek; a Sequence calls Seek on its steps directly. Seek waits out the
 * delay, calls Begin on first entry, works out loop and progress, and hands the eased progress to
 * the subclass's Apply. _isDead marks the end until Revive clears it.
 */
namespace Emberway.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>A change over time. It plays from the frame after it was made, and dies with its target.</summary>
public abstract class Tween : IScheduled
{
    public const int Forever = -1;

    private Action? _started;
    private Action? _updated;
    private Action? _completed;
    private TimeBase _timeBase;
    private LoopType _loopType;
    private int _loops = 1;
    private int _loop;
    private float _delay;
    private double _elapsed;
    private bool _hasBegun;
    private bool _isDead;

    protected Tween(object? target, Ease ease)
    {
        (Target, Curve) = (target, ease);
        Run.Current.Scheduler.Add(this);
    }

    public object? Target { get; private set; }
    public object? Id { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsActive => !_isDead && Target is not Node { IsDestroyed: true };

    public bool IsEndless => _loops == Forever;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    /// <summary>
    /// An endless tween counts as one loop here. A delay of 0.5, a Duration of 2 and 3 loops make
    /// 6.5.
    /// </summary>
    internal float TotalDuration => _delay + Duration * Math.Max(1, _loops);
    internal Sequence? Owner { get; set; }

    private Ease Curve { get; set; }

    bool IScheduled.IsActive => IsActive && Owner is null;

    public static Sequence Sequence() => new();

    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, set, to, seconds);

    /// <summary>The start value is read when the tween begins, after its delay.</summary>
    public static ValueTween<float> Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new(null, get, set, to, seconds, float.Lerp);

    public static Tween Delay(float seconds, Action then) => Sequence().AppendInterval(seconds).OnComplete(then);

    /// <summary>Ends every tween with that id or target.</summary>
    public static void Kill(object idOrTarget, bool complete = false) => Find(idOrTarget).ForEach(tween => tween.Kill(complete));

    public static List<Tween> Where(Func<Tween, bool> match) => Run.Current.Scheduler.Find(match);

    /// <summary>
    /// Ids match by Equals, so equal strings do; a target must be the same object.
    /// </summary>
    public static List<Tween> Find(object idOrTarget) =>
        Run.Current.Scheduler.Find<Tween>(tween => idOrTarget.Equals(tween.Id) || idOrTarget == tween.Target);

    public Tween SetEase(Ease ease) => Changed(() => Curve = ease);

    public Tween SetDelay(float seconds) => Changed(() => _delay = seconds);

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => Changed(() => (_loops, _loopType) = (loops, type));

    public Tween SetId(object id) => Changed(() => Id = id);

    public Tween SetTarget(object target) => Changed(() => Target = target);

    public Tween OnRealTime() => Changed(() => _timeBase = TimeBase.Real);

    public Tween OnStart(Action action) => Changed(() => _started = action);

    public Tween OnUpdate(Action action) => Changed(() => _updated = action);

    public Tween OnComplete(Action? action) => Changed(() => _completed = action);

    /// <summary>
    /// Holds back Tick but not Seek, so a Sequence still moves a paused step.
    /// </summary>
    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>
    /// Completing jumps to the end and runs the completion callback; an endless loop has no end and just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && _loops != Forever)
        {
            // A time past any finite end makes Seek finish the tween, and begin it first if it was
            // still in its delay.
            Seek(double.MaxValue);
        }

        _isDead = true;
    }

    void IScheduled.Tick()
    {
        if (!IsPaused && Time.DeltaOf(_timeBase) > 0)
        {
            Seek(_elapsed += Time.DeltaOf(_timeBase));
        }
    }

    internal void Seek(double time)
    {
        time += Ticker.Slack - _delay;
        if (time < 0 || Target is Node { IsDestroyed: true })
        {
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            Guard.Call(_started);
        }

        // Worked out after Begin, which may change Duration. With a Duration of 2 and 3 loops,
        // time 4.5 gives loop 2 and progress 0.25; from 6 on it stays at loop 2 with progress 1.
        var isOver = _loops != Forever && time >= Duration * _loops;
        var loop = isOver ? _loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (loop != _loop && _loopType == LoopType.Restart)
        {
            // Finishes the pass being left before the next one starts, so a sequence's last steps
            // are not skipped when a frame jumps over the boundary.
            Apply(1);
            Rewind();
        }

        _loop = loop;
        var progress = isOver || Duration <= 0 ? 1 : (float)(time / Duration - loop);
        // Yoyo flips progress before the curve, so the way back retraces the same easing.
        Apply(Curve.Apply(_loopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - progress : progress));
        Guard.Call(_updated);
        if (isOver && !_isDead)
        {
            // Set before the callback, so that Kill(complete: true) inside it does not complete
            // the tween again.
            _isDead = true;
            Guard.Call(_completed);
        }
    }

    /// <summary>Lets a step of a looping sequence play again.</summary>
    internal void Revive()
    {
        (_isDead, _loop) = (false, 0);
        // _hasBegun stays set, so a revived step keeps its start value and does not call _started
        // again.
        Rewind();
    }

    /// <summary>
    /// Begin will run again, after a new wait for the delay; _isDead is left as it is.
    /// </summary>
    protected void Restart() => (_elapsed, _hasBegun) = (0, false);

    protected virtual void Begin() { }

    protected virtual void Rewind() { }

    protected abstract void Apply(float progress);

    private Tween Changed(Action change)
    {
        change();
        return this;
    }
}
