/*
 * Maps a gem colour to the tint of its effects, with the caller's alpha; colours not listed give
 * plain white, whatever the alpha.
 */
namespace Emberway.Game.Match3;

public static class GemUtils
{
    /// <summary>The colour of a special gem's auras and bolts.</summary>
    public static Color GetGemColor(ColorType colorType, float a) => colorType switch
    {
        ColorType.Red => FromBytes(191, 3, 0, a),
        ColorType.Green => FromBytes(5, 191, 0, a),
        ColorType.Blue => FromBytes(0, 32, 191, a),
        ColorType.Yellow => FromBytes(191, 114, 0, a),
        ColorType.Purple => FromBytes(191, 0, 191, a),
        _ => Color.White,
    };

    /// <summary>
    /// Channels go from 0–255 to 0–1, so 191 becomes about 0.75.
    /// </summary>
    private static Color FromBytes(int red, int green, int blue, float alpha) => new(red / 255f, green / 255f, blue / 255f, alpha);
}
