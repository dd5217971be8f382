/*
 * Holds one benchmark run's results and, through Misses, names the ones that break their limits.
 */
namespace Emberway.Playtest.Bench;

/// <summary>What a benchmark measured. Frame times are judged against the bare frame, which takes the machine out of them.</summary>
public sealed record Figures(
    double bareMs,
    double idleMs,
    double battleP50Ms,
    double battleP99Ms,
    double worstOpenMs,
    long idleBytesPerFrame,
    long peakMb,
    double idleCores,
    int partsAmiss,
    long firstFrameMs,
    long playableMs,
    long simSpeed)
{
    /// <summary>
    /// A floor, where the limits in Misses are ceilings.
    /// </summary>
    private const int SlowestSimulation = 200;

    /// <summary>
    /// Frame limits scale with bareMs: at 2 ms, an idle frame may take 3 ms and the slowest opening
    /// 30 ms. The other limits are absolute.
    /// </summary>
    public IEnumerable<string> Misses()
    {
        (string Name, double Value, double Most)[] limits =
        [
            (nameof(idleMs), idleMs, 1.5 * bareMs),
            (nameof(battleP50Ms), battleP50Ms, 3 * bareMs),
            (nameof(battleP99Ms), battleP99Ms, 6 * bareMs),
            (nameof(worstOpenMs), worstOpenMs, 15 * bareMs),
            (nameof(idleBytesPerFrame), idleBytesPerFrame, 0),
            (nameof(peakMb), peakMb, 400),
            (nameof(idleCores), idleCores, 1),
            (nameof(partsAmiss), partsAmiss, 0),
            (nameof(firstFrameMs), firstFrameMs, 1200),
            (nameof(playableMs), playableMs, 3500),
        ];
        // The comparison is strict, so a value equal to its limit passes; with a limit of 0, a
        // single byte or differing frame is a miss.
        var misses = limits.Where(limit => limit.Value > limit.Most)
            .Select(limit => $"{limit.Name} is {limit.Value}, over {limit.Most:0.##}");
        return simSpeed < SlowestSimulation ? misses.Append($"{nameof(simSpeed)} is {simSpeed}, under {SlowestSimulation}") : misses;
    }
}
