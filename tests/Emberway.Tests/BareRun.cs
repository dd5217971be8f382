namespace Emberway.Tests;

/// <summary>A run with an empty scene, for the parts that need no game. An error in its log fails the test.</summary>
public sealed class BareRun : IDisposable, ILogSink
{
    private const float FrameSeconds = 0.02f;

    private static readonly AssetLibrary Library = new(AssetLibrary.LocateFolder());

    private readonly string _folder = Directory.CreateTempSubdirectory("emberway-").FullName;
    private readonly List<string> _errors = [];
    private readonly Run _run;

    public BareRun(Func<RunOptions, RunOptions>? adjust = null)
    {
        var options = new RunOptions
        {
            Library = Library,
            DataFolder = _folder,
            Log = this,
            Language = SystemLanguage.ChineseSimplified,
            SettleBetweenFrames = true,
        };
        _run = new Run(adjust?.Invoke(options) ?? options);
    }

    public Node Root => _run.Scene.Root;
    public List<string> Warnings { get; } = [];
    public List<string> Printed { get; } = [];

    /// <summary>The errors so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    /// <summary>Makes it the thread's current run again, as after an await that went on on another thread.</summary>
    public void Enter() => _run.Enter();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _run.Step(FrameSeconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void Tap(Node node)
    {
        _run.Pointer.Down(Screen.FromWorld(node.WorldRect.Center));
        _run.Pointer.Up(Screen.FromWorld(node.WorldRect.Center));
        Step();
    }

    public void Dispose()
    {
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    void ILogSink.Write(LogLevel level, string message, Exception? exception) =>
        (level switch { LogLevel.Error => _errors, LogLevel.Warning => Warnings, _ => null })?.Add(exception?.ToString() ?? message);

    void ILogSink.Print(string text, bool isError) => Printed.Add(text);
}
