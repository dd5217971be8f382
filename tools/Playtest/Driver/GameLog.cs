namespace Emberway.Playtest.Driver;

/// <summary>What a headless game has logged, over all its restarts.</summary>
public sealed class GameLog : ILogSink
{
    private const int RecentLines = 500;

    private readonly Queue<string> _recent = new();
    private readonly List<string> _errors = [];

    /// <summary>The latest lines of every level.</summary>
    public IReadOnlyCollection<string> Lines => _recent;

    public List<string> Warnings { get; } = [];
    public List<string> Printed { get; } = [];

    /// <summary>While set, errors wait for <see cref="TakeErrors"/> instead of stopping the game at once.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>The errors so far, which then no longer count against the game.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    void ILogSink.Write(LogLevel level, string message, Exception? exception)
    {
        (level switch { LogLevel.Error => _errors, LogLevel.Warning => Warnings, _ => null })
            ?.Add(exception?.ToString() ?? message);
        _recent.Enqueue(message);
        if (_recent.Count > RecentLines)
        {
            _recent.Dequeue();
        }
    }

    void ILogSink.Print(string text, bool isError) => Printed.Add(text);

    internal void ThrowOnError()
    {
        if (_errors.Count > 0 && !ExpectsErrors)
        {
            throw new PlaytestException("The game logged an error: " + string.Join('\n', TakeErrors().Distinct()));
        }
    }
}
