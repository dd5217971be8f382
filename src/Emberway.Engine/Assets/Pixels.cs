using System.Runtime.InteropServices;
using SkiaSharp;

namespace Emberway.Engine.Assets;

/// <summary>A rasterised picture. A large one loses its clear margins, which cost as much to keep and to draw as paint.</summary>
internal sealed class Pixels
{
    private const int SmallestTrimmed = 128 * 128;
    private const uint OpaqueFrom = 0xff000000;

    private readonly SKPointI _origin;

    /// <param name="mayTrim">False for a picture that is cut up by its own measures.</param>
    public Pixels(SKImage whole, bool mayTrim)
    {
        (Image, Width, Height) = (whole, whole.Width, whole.Height);
        using var map = whole.PeekPixels();
        IsOpaque = !MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan()).ContainsAnyInRange(0u, OpaqueFrom - 1);
        Opaque = IsOpaque ? map.Rect : LargestOpaque(map);
        if (IsOpaque || !mayTrim || Width * Height < SmallestTrimmed)
        {
            return;
        }

        // One clear pixel stays all round, so that the edge is still smooth.
        var kept = SKRectI.Intersect(SKRectI.Inflate(PaintedPart(map), 1, 1), map.Rect);
        if (kept == map.Rect)
        {
            return;
        }

        using var part = map.ExtractSubset(kept)!;
        (Image, _origin) = (SKImage.FromPixelCopy(part), kept.Location);
        var opaque = SKRectI.Intersect(Opaque, kept);
        Opaque = opaque.Width > 0 && opaque.Height > 0
            ? SKRectI.Create(opaque.Left - kept.Left, opaque.Top - kept.Top, opaque.Width, opaque.Height) : SKRectI.Empty;
        whole.Dispose();
    }

    /// <summary>In the processor's memory, or once moved, in a graphics card's.</summary>
    public SKImage Image { get; private set; }

    /// <summary>Of the whole picture.</summary>
    public int Width { get; }

    public int Height { get; }
    public bool IsOpaque { get; }

    /// <summary>
    /// In the image's pixels, the largest box that it paints opaque, as a road, the ground of a roadside or a button's
    /// face; empty where there is none. What lies under it cannot show.
    /// </summary>
    public SKRectI Opaque { get; }

    /// <summary>
    /// Sends the pixels to the card as a texture of their own, and lets go of them here. Left to the card's cache, a
    /// picture is kept twice, in the processor's memory and as a texture, and that cache lets go of the texture while
    /// other screens show, to send it again when this one comes back.
    /// </summary>
    public void MoveTo(Painter painter)
    {
        // Read by every painter, so written only when it changes.
        if (painter.Sent(Image) is var sent && sent != Image)
        {
            Image = sent;
        }
    }

    /// <summary>The smallest rectangle around all that is not clear; empty when there is nothing.</summary>
    public static SKRectI PaintedPart(SKPixmap map)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        var painted = SKRectI.Empty;
        for (var y = 0; y < map.Height; y++)
        {
            var row = pixels.Slice(y * map.Width, map.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var run = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                painted = painted.IsEmpty ? run : SKRectI.Union(painted, run);
            }
        }

        return painted;
    }

    /// <summary>The largest box of opaque pixels, found row by row from how far each column is opaque upwards.</summary>
    private static SKRectI LargestOpaque(SKPixmap map)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        var width = map.Width;
        var (best, bestArea) = (SKRectI.Empty, 0L);

        // One more column, never opaque, empties the stack at the end of each row.
        var heights = new int[width + 1];
        var rising = new int[width + 1];
        for (var y = 0; y < map.Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                heights[x] = row[x] >= OpaqueFrom ? heights[x] + 1 : 0;
            }

            // The columns on the stack rise in height; one lower than the top ends the boxes of those above it.
            var count = 0;
            for (var x = 0; x <= width; x++)
            {
                while (count > 0 && heights[rising[count - 1]] >= heights[x])
                {
                    var height = heights[rising[--count]];
                    var left = count == 0 ? 0 : rising[count - 1] + 1;
                    if ((long)height * (x - left) > bestArea)
                    {
                        (best, bestArea) = (new SKRectI(left, y + 1 - height, x, y + 1), (long)height * (x - left));
                    }
                }

                rising[count++] = x;
            }
        }

        return best;
    }

    /// <summary>Where the rows between two shares of the picture's height lie in the image. Skia skips what sticks out.</summary>
    public SKRect Rows(float from = 0, float to = 1) =>
        new(-_origin.X, Height * from - _origin.Y, Width - _origin.X, Height * to - _origin.Y);
}
