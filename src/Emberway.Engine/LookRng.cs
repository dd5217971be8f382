namespace Emberway.Engine;

/// <summary>
/// The current run's chance for looks: where a number floats up, how a car bobs, which take an effect plays. It is
/// seeded apart from <see cref="Rng"/>, and what it draws never reaches the save.
/// </summary>
public static class LookRng
{
    public static Chance Source => Run.Current.LookRandom;

    /// <summary>A whole number in [low, high); <paramref name="low"/> when the range is empty.</summary>
    public static int Range(int low, int high) => Source.Range(low, high);

    /// <summary>A number in [low, high]: both ends can come up.</summary>
    public static float Range(float low, float high) => Source.Range(low, high);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);
}
