/*
 * Helpers for lists and arrays: shuffling, random picks, moving by one place, reading with a
 * bounds test and removing nodes. Shuffling and moving change the list in place through Swap, and
 * the random choices come from Rng.
 */
namespace Emberway.Game.App;

public static class ListExtension
{
    public enum MoveDirection
    {
        Increase,
        Decrease,
    }

    /// <summary>
    /// Works from the back: each round draws one of the first n items and fixes it in the last of
    /// those places.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            list.Swap(Rng.Range(0, n), n - 1);
        }
    }

    public static T? Random<T>(this IReadOnlyList<T>? list)
    {
        if (list is null or [])
        {
            Log.Error("Random list为空");
            return default;
        }

        return Rng.Pick(list);
    }

    /// <summary>An increase is a step towards the front.</summary>
    public static void Move<T>(this IList<T> list, int iIndexToMove, MoveDirection direction) =>
        list.Swap(iIndexToMove, iIndexToMove + (direction == MoveDirection.Increase ? -1 : 1));

    /// <summary>
    /// Comparing with a null length is false, so a null array answers like an index past the end.
    /// </summary>
    public static bool TryGetValue<T>(this T[]? array, int idx, out T? outValue)
    {
        var holds = idx < array?.Length;
        outValue = holds ? array![idx] : default;
        return holds;
    }

    public static void RemoveAndDestroyGo<T>(this List<T>? list, int startIdx, int count) where T : Node
    {
        if (list?.Count < startIdx)
        {
            Log.Error("要删除的list出现错误");
            return;
        }

        // The range is copied and its nodes destroyed before the list forgets them. A range that
        // runs past the end throws here, before anything is destroyed.
        list?.GetRange(startIdx, count).ForEach(GameTools.SafeDestroy);
        list?.RemoveRange(startIdx, count);
    }

    private static void Swap<T>(this IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
