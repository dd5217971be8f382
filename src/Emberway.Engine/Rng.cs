namespace Emberway.Engine;

/// <summary>
/// The current run's chance for rules: draws, drops, hits and targets. Looks never draw on it, so that a visual
/// change cannot change how a seed plays out; they draw on <see cref="LookRng"/>.
/// </summary>
public static class Rng
{
    public static Chance Source => Run.Current.Random;

    /// <summary>A whole number in [low, high); <paramref name="low"/> when the range is empty.</summary>
    public static int Range(int low, int high) => Source.Range(low, high);

    /// <summary>A number in [low, high]: both ends can come up.</summary>
    public static float Range(float low, float high) => Source.Range(low, high);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);
}
