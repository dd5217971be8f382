namespace Emberway.Game.Data;

public static class WeightedDraw
{
    /// <summary>Draws an entry; a draw of exactly the total gives the first.</summary>
    public static T Pick<T>(IReadOnlyList<T> entries, Func<T, float> weightOf) =>
        entries[Math.Max(0, Index(entries, weightOf))];

    /// <summary>The position of a drawn entry, or -1 when the draw is exactly the total.</summary>
    public static int Index<T>(IReadOnlyList<T> entries, Func<T, float> weightOf) =>
        IndexAt(entries, weightOf, Rng.Range(0f, entries.Aggregate(0f, (sum, entry) => sum + weightOf(entry))));

    /// <summary>The first position whose running sum exceeds <paramref name="draw"/>, or -1.</summary>
    public static int IndexAt<T>(IReadOnlyList<T> entries, Func<T, float> weightOf, float draw)
    {
        var sum = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            sum += weightOf(entries[i]);
            if (sum > draw)
            {
                return i;
            }
        }

        return -1;
    }
}
