namespace Emberway.Engine;

/// <summary>The current run's random source.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    /// <summary>A whole number in [low, high); <paramref name="low"/> when the range is empty.</summary>
    public static int Range(int low, int high) => high <= low ? low : Run.Current.Random.Next(low, high);

    /// <summary>A number in [low, high]: both ends can come up.</summary>
    public static float Range(float low, float high) =>
        low + (high - low) * (Run.Current.Random.Next(FloatSteps + 1) / (float)FloatSteps);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
