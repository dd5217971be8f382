/*
 * Parses "time:value" texts into a curve that can be asked for its value at a time. The
 * constructor checks the keys once, and the other members rely on it: at least one key, in the
 * order of time.
 */
using System.Globalization;

namespace Emberway.Engine.Rigs;

public enum Blend
{
    Smooth,
    Linear,
    Step,
}

/// <summary>A number over time. Before the first key and after the last it keeps their values.</summary>
public sealed class Keyframes
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Blend _blend;

    /// <param name="keys">Each is "time:value", in the order of time.</param>
    public Keyframes(IEnumerable<string> keys, Blend blend)
    {
        _keys = [.. keys.Select(ParseKey)];
        _blend = blend;
        if (_keys.Length == 0 || _keys.Zip(_keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
        {
            throw new FormatException("expected keys in the order of time");
        }
    }

    public float Highest => _keys.Max(key => key.Value);

    public float At(float time)
    {
        // Ends as the index of the first key later than the given time. Of keys with equal times
        // the last one wins, so a curve can jump, and the division below is never by zero.
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length || _blend == Blend.Step)
        {
            return _keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        var share = (time - from.Time) / (to.Time - from.Time);
        // Smooth eases in and out: a share of 0.25 becomes 0.0625 * 2.5, about 0.156.
        return float.Lerp(from.Value, to.Value, _blend == Blend.Linear ? share : share * share * (3 - 2 * share));
    }

    internal static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static (float, float) ParseKey(string key) => key.Split(':') is [var time, var value]
        ? (Number(time), Number(value))
        : throw new FormatException($"\"{key}\" is no time:value");
}
