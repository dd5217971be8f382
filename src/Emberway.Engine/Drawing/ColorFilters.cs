/*
 * Turns a tint and a grey flag into a Skia colour filter, made once per rounded key and then
 * reused.
 */
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>Colour matrices by tint. Channels are rounded, so that a running tint finds its filters again.</summary>
internal sealed class ColorFilters
{
    /// <summary>
    /// Channels snap to 1/32: 0.51 gives 16.32, rounds to 16 and becomes 0.5.
    /// </summary>
    private const float Steps = 32;
    private const int MostKept = 2048;

    private readonly Dictionary<(Color Multiply, Color Add, bool Grey), SKColorFilter> _filters = [];

    public SKColorFilter? For(Tint tint, bool grey)
    {
        // Grey needs a filter even when the tint is neutral.
        if (!grey && tint is { Multiply: { R: 1, G: 1, B: 1 }, Add: { R: 0, G: 0, B: 0 } })
        {
            return null;
        }

        var key = (Multiply: Rounded(tint.Multiply), Add: Rounded(tint.Add), grey);
        if (!_filters.TryGetValue(key, out var filter))
        {
            if (_filters.Count == MostKept)
            {
                // Nothing is disposed, so filters already handed out stay usable.
                _filters.Clear();
            }

            // Built from the rounded key, so the result doesn't depend on which tint came first.
            _filters[key] = filter = Create(key.Multiply, key.Add, grey);
        }

        return filter;
    }

    private static Color Rounded(Color color) =>
        new(MathF.Round(color.R * Steps) / Steps, MathF.Round(color.G * Steps) / Steps, MathF.Round(color.B * Steps) / Steps);

    private static SKColorFilter Create(Color multiply, Color add, bool grey)
    {
        // The weights sum to 1, so untinted white stays white.
        float[] brightness = [0.3f * multiply.R, 0.59f * multiply.G, 0.11f * multiply.B];
        return SKColorFilter.CreateColorMatrix(
        [
            .. grey ? brightness : [multiply.R, 0, 0], 0, add.R,
            .. grey ? brightness : [0, multiply.G, 0], 0, add.G,
            .. grey ? brightness : [0, 0, multiply.B], 0, add.B,
            0, 0, 0, 1, 0,
        ]);
    }
}
