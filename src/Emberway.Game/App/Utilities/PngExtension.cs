using SkiaSharp;

namespace Emberway.Game.App;

public static class PngExtension
{
    /// <summary>A copy whose pixels can be read.</summary>
    public static SKBitmap DeCompress(this Picture source)
    {
        using var image = source.Rasterise(pixelsPerUnit: 1);
        return SKBitmap.FromImage(image);
    }
}
