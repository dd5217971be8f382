namespace Emberway.Game.App;

/// <summary>
/// Holds back the run's broadcasts while a change of several records is made, so that listeners hear of it only
/// once it is whole. Holds nest; the outermost one sends what waited, in the order it was broadcast.
/// </summary>
public sealed class BroadcastHold : IDisposable
{
    private readonly List<Action> _waiting = [];
    private int _depth;

    internal static BroadcastHold? Current =>
        Run.HasCurrent && Run.State<BroadcastHold>() is { _depth: > 0 } hold ? hold : null;

    public static BroadcastHold Begin()
    {
        var hold = Run.State<BroadcastHold>();
        hold._depth++;
        return hold;
    }

    internal void Later(Action broadcast) => _waiting.Add(broadcast);

    public void Dispose()
    {
        if (--_depth > 0)
        {
            return;
        }

        // A listener that broadcasts in turn is heard at once: the hold is over.
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var broadcast in waiting)
        {
            broadcast();
        }
    }
}
