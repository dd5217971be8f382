/*
 * Drives nested enumerators from a stack, resuming the innermost until it yields something to wait
 * for. Begin registers with the scheduler and runs the first stretch. Later ticks resume it once
 * the awaited object is over, but an end-of-frame wait resumes from the scheduler's queue instead.
 */
namespace Emberway.Engine.Timing;

/// <summary>A resumable routine. It runs at once up to its first wait; an error ends it and is logged.</summary>
public sealed class Routine : IScheduled
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _awaited;

    internal Routine(IEnumerator body) => _stack.Push(body);

    public bool IsActive { get; private set; } = true;

    public void Stop() => IsActive = false;

    internal void Begin()
    {
        Run.Current.Scheduler.Add(this);
        Resume();
    }

    void IScheduled.Tick()
    {
        var isDue = _awaited switch
        {
            Wait wait => wait != Wait.EndOfFrame && wait.IsOver(),
            IScheduled other => !other.IsActive,
            _ => true,
        };
        if (isDue)
        {
            Resume();
        }
    }

    private void Resume()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsActive)
        {
            var body = _stack.Peek();
            if (!body.MoveNext())
            {
                _stack.Pop();
                // The caller of a finished body goes on in the same frame. The &= keeps a Stop
                // made while the body ran.
                IsActive &= _stack.Count > 0;
            }
            else if (body.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else if (body.Current is not Routine { IsActive: false })
            {
                // A yielded routine that has already ended does not get here, so it costs no
                // frame.
                _awaited = body.Current;
                if (_awaited == Wait.EndOfFrame)
                {
                    Ticker.EndOfFrame(Resume);
                }

                return;
            }
        }
    }
}
