namespace Emberway.Engine.Timing;

/// <summary>A callback that comes later, once or again and again. It may be stopped from its own tick.</summary>
public sealed class Ticker : IScheduled
{
    // Frame times add up with rounding errors; without slack, thirty 1/30 s frames can fall short of a second.
    internal const double Slack = 1e-5;

    private readonly Action _tick;
    private readonly float _seconds;
    private readonly TimeBase _timeBase;
    private readonly bool _repeats;
    private Node? _owner;
    private double _waited;
    private bool _stopped;

    private Ticker(float seconds, Action tick, TimeBase timeBase, bool repeats)
    {
        (_seconds, _tick, _timeBase, _repeats) = (seconds, tick, timeBase, repeats);
        Run.Current.Scheduler.Add(this);
    }

    public bool IsActive => !_stopped && _owner is not { IsDestroyed: true };

    public static Ticker NextFrame(Action action) => new(0, action, TimeBase.Real, repeats: false);

    public static Ticker EveryFrame(Action action) => new(0, action, TimeBase.Real, repeats: true);

    public static Ticker After(float seconds, Action action, TimeBase timeBase = TimeBase.Game) =>
        new(seconds, action, timeBase, repeats: false);

    /// <summary>The first tick comes after one interval. At most one comes in a frame: missed ticks are not replayed.</summary>
    public static Ticker Every(float seconds, Action action, TimeBase timeBase = TimeBase.Game) =>
        new(seconds, action, timeBase, repeats: true);

    /// <summary>Runs the action when this frame's updates and layout are done.</summary>
    public static void EndOfFrame(Action action) => Run.Current.Scheduler.AtEndOfFrame(action);

    /// <summary>Ends the ticker when <paramref name="owner"/> is destroyed.</summary>
    public Ticker OwnedBy(Node owner)
    {
        _owner = owner;
        return this;
    }

    public void Stop() => _stopped = true;

    void IScheduled.Tick()
    {
        _waited += Time.DeltaOf(_timeBase);
        if (_waited + Slack < _seconds)
        {
            return;
        }

        _waited = _seconds > 0 ? (_waited + Slack) % _seconds - Slack : 0;
        _stopped = !_repeats;
        _tick();
    }
}
