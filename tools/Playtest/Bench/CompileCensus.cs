using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Emberway.Playtest.Bench;

/// <summary>
/// Lists, from the runtime's own events, the methods compiled on the thread that made the census, from then until its
/// end, in the frames that the bench times: what warming left for the frames to compile. The bench's own code, which
/// the game does not hold, is left out. Made in the game's own window, it would slow every start.
/// </summary>
internal sealed partial class CompileCensus : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const string MethodLoad = "MethodLoadVerbose";
    private const string Mark = "CompileCensusMark";
    private const string Bench = "Emberway.Playtest";

    // The runtime hands its events to listeners from a thread of its own, a moment after they happen.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Initialised before the base constructor, which may already enable the runtime's source.
    private readonly ConcurrentQueue<(ulong Thread, DateTime At, Compiled Method)> _compiled = new();
    private readonly ManualResetEventSlim _marked = new();
    private readonly List<(long From, long To)> _frames = [];

    // The runtime stamps its events with the time of day; the frames are timed on the stopwatch, which it reads too.
    private readonly (DateTime Time, long Ticks) _origin = (DateTime.UtcNow, Stopwatch.GetTimestamp());
    private ulong _markedOn;

    /// <summary>A frame between two timestamps of the stopwatch, and how many methods were compiled on this thread in it.</summary>
    public void InFrame(long from, long to, long compiled)
    {
        if (compiled > 0)
        {
            _frames.Add((from, to));
        }
    }

    /// <returns>The methods compiled in frames, in the order they were compiled.</returns>
    public IReadOnlyList<Compiled> End()
    {
        // A method of its own, compiled on this thread, shows which thread this is and that every event before it came.
        var mark = new DynamicMethod(Mark, typeof(void), Type.EmptyTypes);
        mark.GetILGenerator().Emit(OpCodes.Ret);
        mark.CreateDelegate<Action>()();
        if (!_marked.Wait(Patience))
        {
            throw new InvalidOperationException("The runtime did not report the census's own mark.");
        }

        Dispose();
        var frames = 0;
        List<Compiled> inFrames = [];
        foreach (var (_, at, method) in _compiled.Where(compiled => compiled.Thread == _markedOn))
        {
            var ticks = _origin.Ticks + ((at - _origin.Time).Ticks * Stopwatch.Frequency / TimeSpan.TicksPerSecond);
            while (frames < _frames.Count && _frames[frames].To < ticks)
            {
                frames++;
            }

            if (frames < _frames.Count && _frames[frames].From <= ticks && !method.Type.Contains(Bench, StringComparison.Ordinal))
            {
                inFrames.Add(method);
            }
        }

        return inFrames;
    }

    public override void Dispose()
    {
        base.Dispose();
        _marked.Dispose();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Verbose, Compiling);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName?.StartsWith(MethodLoad, StringComparison.Ordinal) != true || written.PayloadNames is not { } names)
        {
            return;
        }

        var type = written.Payload![names.IndexOf("MethodNamespace")] as string ?? "";
        var name = written.Payload[names.IndexOf("MethodName")] as string ?? "";
        _compiled.Enqueue(((ulong)written.OSThreadId, written.TimeStamp, new Compiled(type, name)));
        if (name == Mark)
        {
            _markedOn = (ulong)written.OSThreadId;
            _marked.Set();
        }
    }

    /// <param name="Type">As the runtime names it, with its arguments in brackets.</param>
    public sealed partial record Compiled(string Type, string Name)
    {
        /// <summary>Without namespaces and arities, as <c>List[Cell].get_Capacity</c>.</summary>
        public string Short => $"{Namespaces().Replace(Arity().Replace(Type, ""), "")}.{Name}";

        public override string ToString() => $"{Type}.{Name}";

        [GeneratedRegex(@"\b(?:\w+\.)+")]
        private static partial Regex Namespaces();

        [GeneratedRegex(@"`\d+")]
        private static partial Regex Arity();
    }
}
