namespace Emberway.Engine.Particles;

/// <summary>Chance for looks. It is kept apart from the game's, so that no effect changes how a seed plays out.</summary>
internal struct Scatter(uint seed)
{
    private uint _state = Mix(seed);

    public static uint NewSeed() => Mix(++Run.State<Seeds>().Count);

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (Mix(_state += 0x9e3779b9) >> 8) / (float)(1 << 24);

    public float Within(Spread spread) => spread.At(Next());

    private static uint Mix(uint value)
    {
        value = (value ^ value >> 16) * 0x7feb352d;
        value = (value ^ value >> 15) * 0x846ca68b;
        return value ^ value >> 16;
    }

    private sealed class Seeds
    {
        public uint Count { get; set; }
    }
}
