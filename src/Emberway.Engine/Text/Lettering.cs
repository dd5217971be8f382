using System.Diagnostics;
using SkiaSharp;

namespace Emberway.Engine.Text;

/// <summary>
/// A label's placed letters, kept as one image. Drawn as glyphs, an outlined text would be three draws, and every
/// frame of a popping panel would outline each letter anew at another size.
/// </summary>
internal sealed class Lettering : IDisposable
{
    private const float OutlineShare = 0.2f;
    private const float ThinnestOutline = 4;
    private const float ShadowDrop = 0.07f;
    private const float LargestSide = 4096;

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private readonly float _size;
    private readonly SKRect _bounds;
    private SKImage? _image;
    private (Color Fill, Color? Outline, float Density) _drawnAs;
    private float _lastDensity;

    /// <param name="letters">Each on its baseline, from the label's upper left corner with y down.</param>
    public Lettering(List<(Letter Letter, SKPoint At)> letters, float size)
    {
        _size = size;
        using var font = Font.Default.At(size);
        using var builder = new SKTextBlobBuilder();
        foreach (var run in letters.GroupBy(entry => entry.Letter.Color))
        {
            builder.AddPositionedRun([.. run.Select(entry => entry.Letter.Glyph)], font, [.. run.Select(entry => entry.At)]);
            _runs.Add((builder.Build()!, run.Key));
        }

        var boxes = letters.Select(entry => SKRect.Create(entry.At.X, entry.At.Y - size, entry.Letter.Advance * size, 1.3f * size));
        _bounds = SKRect.Inflate(boxes.DefaultIfEmpty().Aggregate(SKRect.Union), OutlineWidth, OutlineWidth);
    }

    private float OutlineWidth => Math.Max(ThinnestOutline, _size * OutlineShare);

    /// <summary>Out of time for setting letters, it draws what it last set, or nothing and says so.</summary>
    public bool Draw(Painter painter, Vector2 corner, Color color, Color? outline)
    {
        var wanted = (Fill: color.WithAlpha(1), outline, Density: DensityFor(painter));
        if ((_image is null || wanted != _drawnAs) && painter.MaySetLetters)
        {
            var start = Stopwatch.GetTimestamp();
            _image?.Dispose();
            (_image, _drawnAs) = (Render(wanted.Fill, outline, wanted.Density), wanted);
            painter.SpendOnLetters(start);
        }

        painter.LeftOut |= _image is null || wanted != _drawnAs;
        if (_image is null)
        {
            return false;
        }

        var size = new Vector2(_image.Width, _image.Height) / _drawnAs.Density;
        painter.DrawCrisp(_image, new Rect(corner + new Vector2(_bounds.Left, -_bounds.Top - size.Y), size), color.A);
        return true;
    }

    public void Dispose()
    {
        _image?.Dispose();
        _runs.ForEach(static run => run.Blob.Dispose());
    }

    // While its scale is changing the text is stretched, and it is drawn anew once it has come to rest.
    private float DensityFor(Painter painter)
    {
        var density = painter.PixelsPerUnit;
        var isAtRest = painter.WaitsForPictures || Math.Abs(density - _lastDensity) < 1e-5f;
        _lastDensity = density;
        if (_image is not null && (!isAtRest || Math.Abs(density / _drawnAs.Density - 1) < 1e-3f))
        {
            return _drawnAs.Density;
        }

        var largest = LargestSide / Math.Max(_bounds.Width, _bounds.Height);
        return Math.Min(largest, isAtRest ? density : Math.Max(density, painter.ScreenPixelsPerUnit));
    }

    private SKImage Render(Color fill, Color? outline, float density)
    {
        var pixels = SKSizeI.Add(new SKSize(_bounds.Width * density, _bounds.Height * density).ToSizeI(), new SKSizeI(1, 1));
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = OutlineWidth, StrokeJoin = SKStrokeJoin.Round };
        var canvas = surface.Canvas;
        canvas.Scale(density);
        canvas.Translate(-_bounds.Left, -_bounds.Top);
        if (outline is { } ink)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, ink.WithAlpha(1).ToSkia());
            foreach (var (blob, _) in _runs)
            {
                canvas.DrawText(blob, 0, _size * ShadowDrop, paint);
                canvas.DrawText(blob, 0, 0, paint);
            }
        }

        foreach (var (blob, color) in _runs)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, (color?.WithAlpha(1) ?? fill).ToSkia());
            canvas.DrawText(blob, 0, 0, paint);
        }

        return surface.Snapshot();
    }
}
