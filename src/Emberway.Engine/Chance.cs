namespace Emberway.Engine;

/// <summary>One stream of chance. A run has two: the rules' (<see cref="Rng"/>) and the looks' (<see cref="LookRng"/>).</summary>
public sealed class Chance(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random _random = new(seed);

    /// <summary>A whole number in [low, high); <paramref name="low"/> when the range is empty.</summary>
    public int Range(int low, int high) => high <= low ? low : _random.Next(low, high);

    /// <summary>A number in [low, high]: both ends can come up.</summary>
    public float Range(float low, float high) => low + (high - low) * (_random.Next(FloatSteps + 1) / (float)FloatSteps);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
