namespace Emberway.Engine;

/// <summary>Brings the results of other threads back to the start of a frame.</summary>
public sealed class BackgroundWork
{
    private readonly List<(Task Task, Action Done)> _pending = [];

    public bool IsIdle => _pending.Count == 0;

    /// <summary>Calls <paramref name="done"/> in the first frame after the task has ended, however it ended.</summary>
    public void When<TTask>(TTask task, Action<TTask> done) where TTask : Task => _pending.Add((task, () => done(task)));

    /// <summary>Blocks until all pending work has ended. The callbacks still come with the next frame.</summary>
    public void Finish() => _pending.ForEach(static work => WaitFor(work.Task));

    internal void Deliver(bool wait)
    {
        // Work that a callback starts belongs to the next frame.
        for (int i = 0, count = _pending.Count; i < count; i++)
        {
            var (task, done) = _pending[i];
            if (wait)
            {
                WaitFor(task);
            }

            if (task.IsCompleted)
            {
                _pending.RemoveAt(i--);
                count--;
                Guard.Call(done);
            }
        }
    }

    private static void WaitFor(Task task) =>
        task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
}
