/*
 * Holds a queue of small drawing calls and plays one onto the given canvas at each call of
 * PaintNext. Each call goes through Painter into a DrawList, as a frame's own drawing does, and
 * the list is then played. The caller asks IsOver before each PaintNext, since taking from an
 * empty queue throws.
 */
using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// A graphics driver compiles a shader the first time it meets a kind of drawing, and the frame waits. This paints
/// one kind a frame while the game loads, so that the waits do not fall on a popup or a cascade.
/// </summary>
public sealed class Rehearsal
{
    private const int Side = 8;

    private static readonly Rect Spot = new(0, 0, Side, Side);

    private readonly Painter _painter = new();
    private readonly DrawList _list = new();
    /// <summary>
    /// The queue runs Kinds to its end here, so the image and sprites are made at once and only the
    /// drawing waits: 4 × 5 + 2 × 2 + 6 makes 30 calls of PaintNext.
    /// </summary>
    private readonly Queue<Action<Painter>> _kinds = new(Kinds());

    public bool IsOver => _kinds.Count == 0;

    /// <summary>The caller flushes the canvas and then paints over it.</summary>
    public void PaintNext(SKCanvas canvas)
    {
        _list.Begin(SKRect.Create(Screen.Width, Screen.Height));
        _painter.Begin(_list, SKRect.Create(Screen.Width, Screen.Height), waitForPictures: false);
        (_painter.Matrix, _painter.Alpha) = (new Matrix3x2(1, 0, 0, -1, Side, 2 * Side), 1);
        _kinds.Dequeue()(_painter);
        canvas.Save();
        _list.Play(canvas, 0, _list.Count);
        canvas.Restore();
    }

    private static IEnumerable<Action<Painter>> Kinds()
    {
        var image = SKImage.FromPixelCopy(
            new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[Side * Side * 4]);
        var faded = Color.White.WithAlpha(0.5f);
        foreach (var color in new[] { Color.White, faded, Color.Black, Color.Black.WithAlpha(0.5f) })
        {
            foreach (var tint in new[] { new Tint(color), new Tint(color, Additive: true) })
            {
                yield return painter => painter.DrawImage(image, image.Info.Rect, Spot, tint);
                // Spot is as large as the image, 8 by 8, and the matrix keeps that scale; the
                // grown one makes the image stretch.
                yield return painter => painter.DrawImage(image, image.Info.Rect, Spot.Grown(1), tint);
            }

            yield return painter =>
                painter.DrawNinePatch(image, new SKRectI(2, 2, Side - 2, Side - 2), Spot.Grown(1), 1, new Tint(color));
        }

        var pixels = new Pixels(image, mayTrim: false);
        // A channel above 1 goes to the filter: 1.5 gives a boost of 1.5, and the sprite itself
        // keeps (1, 0.67, 0.67).
        foreach (var color in new[] { Color.White, new Color(1.5f, 1, 1) })
        {
            Sprite[] sprites = [new(Spot.Center, 0, Spot.Size, color), new(Spot.Center, 1, Spot.Size, color.WithAlpha(0.5f))];
            yield return painter => painter.DrawSprites(pixels, sprites, new Tint(Color.White));
            // A core sprite needs an additive tint that adds no colour; otherwise DrawSprites
            // returns false, which is dropped here, and nothing is rehearsed.
            yield return painter =>
                painter.DrawSprites(pixels, [.. sprites, sprites[1] with { IsCore = true }], new Tint(Color.White, Additive: true));
        }

        yield return painter => painter.FillRect(Spot, faded);
        yield return painter => painter.FillRect(Spot, faded, radius: 2);
        yield return painter => painter.FillAround(Spot, Spot, radius: 2, faded);
        yield return painter => painter.DrawLine(Spot.Min, Spot.Max, width: 2, Color.White);
        yield return painter => painter.DrawLine(Spot.Min, Spot.Max, width: 2, faded, additive: true);
        // Half way, the band lies over the middle of Spot; at 0 or 1 it would be clear of it.
        yield return painter => painter.DrawShine(Spot, 0.5f, tint => painter.DrawImage(image, image.Info.Rect, Spot.Grown(1), tint));
    }
}
