/*
 * Keeps released gems in one queue per type, so that their views can be reused. A gem from GetGem
 * still carries its last life and needs Init before use.
 */
namespace Emberway.Game.Match3;

public static class GemPool
{
    /// <summary>The gem that has been free the longest, as it was left, or else a new one.</summary>
    public static Gem GetGem(Checkerboard board, GemType gemType, ColorType colorType) =>
        QueueOf(gemType).TryDequeue(out var free) ? free : gemType switch
        {
            GemType.Normal => new ColorGem(board, colorType),
            GemType.Boom => new BoomGem(board, colorType),
            GemType.SameColor => new SameColorGem(board, colorType),
            _ => throw new ArgumentOutOfRangeException(nameof(gemType)),
        };

    public static void RemoveGem(Gem gem)
    {
        var queue = QueueOf(gem.gemType);
        // A gem queued twice would be handed out for two cells at once.
        if (!queue.Contains(gem))
        {
            queue.Enqueue(gem);
        }
    }

    private static Queue<Gem> QueueOf(GemType gemType)
    {
        var queues = Run.State<Dictionary<GemType, Queue<Gem>>>();
        return queues.TryGetValue(gemType, out var queue) ? queue : queues[gemType] = new Queue<Gem>();
    }
}
