using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pixels that a call paints opaque: whatever was there before it cannot show through them, so the still layer
/// need not be copied under a road, a roadside's ground or a popup's own backdrop, nor a moving roadside drawn under
/// the bar and the buttons that stand over it.
/// </summary>
internal sealed partial class DrawList
{
    // Smaller ones would cut the layer's copy into more pieces than they save.
    private const long SmallestHidden = 64 * 64;
    private const int MostCovers = 8;

    // The opaque boxes that the layer is not copied under, in a part.
    private const int MostHiders = 6;

    private readonly SKRectI[] _covers = new SKRectI[MostCovers];
    private readonly int[] _coverAt = new int[MostCovers];
    private readonly SKRectI[] _over = new SKRectI[MostCovers];
    private readonly SKRectI[] _pieces = new SKRectI[32];

    /// <summary>
    /// Of the calls that are played over the layer, one by one or in their groups, the boxes within the part that each
    /// paints opaque: the largest that fit.
    /// </summary>
    public ReadOnlySpan<SKRectI> Hiders(SKRectI part) => _covers.AsSpan(0, FindCovers(part, grouped: false, MostHiders));

    /// <summary>
    /// Finds the largest boxes within the part that a call over the layer paints opaque, and where each is played: a
    /// group's calls where the group is laid. A group's calls are all laid over what is under them, so its picture is
    /// opaque wherever one of them is.
    /// </summary>
    private int FindCovers(SKRectI part, bool grouped, int most)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            var hidden = SKRectI.Intersect(_calls[i].Hides, part);
            var area = (long)hidden.Width * hidden.Height;
            if (_calls[i].InLayer || hidden.Width <= 0 || hidden.Height <= 0 || area < SmallestHidden)
            {
                continue;
            }

            var at = grouped && _calls[i].Group >= 0 ? _groups[_calls[i].Group].First : i;
            if (count < most)
            {
                (_covers[count], _coverAt[count]) = (hidden, at);
                count++;
                continue;
            }

            var smallest = 0;
            for (var j = 1; j < count; j++)
            {
                smallest = AreaOf(_covers[j]) < AreaOf(_covers[smallest]) ? j : smallest;
            }

            if (area > AreaOf(_covers[smallest]))
            {
                (_covers[smallest], _coverAt[smallest]) = (hidden, at);
            }
        }

        return count;
    }

    /// <summary>
    /// Plays a call but where one played after it paints opaque, in the pieces around those boxes, where the call is one
    /// that a box of whole pixels cuts cleanly: what it would have painted there cannot show.
    /// </summary>
    /// <param name="covers">How many of <see cref="_covers"/> were found for the part.</param>
    private void PlayAround(SKCanvas canvas, int call, SKRectI area, int covers)
    {
        ref readonly var played = ref _calls[call];
        var cuts = covers > 0 && played.Paints && CutsCleanly(in played.Command);
        var (box, count) = (cuts ? SKRectI.Intersect(played.Box, area) : default, 0);
        for (var i = 0; cuts && i < covers; i++)
        {
            if (_coverAt[i] > call && _covers[i].IntersectsWith(box))
            {
                _over[count++] = _covers[i];
            }
        }

        if (count == 0)
        {
            Play(canvas, in played.Command);
            return;
        }

        var drawn = 0L;
        foreach (var piece in Around(box, _over.AsSpan(0, count)))
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            Play(canvas, in played.Command);
            canvas.Restore();
            drawn += AreaOf(piece);
        }

        HiddenPixels += AreaOf(box) - drawn;
    }

    /// <summary>The part but for the boxes, as pieces that do not meet; the part whole where they would be too many.</summary>
    public ReadOnlySpan<SKRectI> Around(SKRectI part, ReadOnlySpan<SKRectI> hidden)
    {
        _pieces[0] = part;
        var count = 1;
        foreach (var cut in hidden)
        {
            // The pieces from before this cut; those that it leaves over lie outside it and are not looked at again.
            var before = count;
            for (var i = 0; i < before;)
            {
                var piece = _pieces[i];
                if (!piece.IntersectsWith(cut))
                {
                    i++;
                    continue;
                }

                (_pieces[i], _pieces[before - 1]) = (_pieces[before - 1], _pieces[count - 1]);
                (before, count) = (before - 1, count - 1);
                var (top, bottom) = (Math.Max(piece.Top, cut.Top), Math.Min(piece.Bottom, cut.Bottom));
                ReadOnlySpan<SKRectI> left =
                [
                    new(piece.Left, piece.Top, piece.Right, cut.Top), new(piece.Left, cut.Bottom, piece.Right, piece.Bottom),
                    new(piece.Left, top, cut.Left, bottom), new(cut.Right, top, piece.Right, bottom),
                ];
                foreach (var over in left)
                {
                    if (over.Width <= 0 || over.Height <= 0)
                    {
                        continue;
                    }

                    if (count == _pieces.Length)
                    {
                        _pieces[0] = part;
                        return _pieces.AsSpan(0, 1);
                    }

                    _pieces[count++] = over;
                }
            }
        }

        return _pieces.AsSpan(0, count);
    }

    /// <summary>The pixels that calls played one by one over the layer were not drawn in, being under what a later one paints opaque.</summary>
    public long HiddenPixels { get; set; }

    private static long AreaOf(SKRectI box) => (long)box.Width * box.Height;

    private static bool IsUpright(in SKMatrix matrix) => matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 };

    /// <summary>Whole pixels, each of which the call paints with an opaque colour whatever lies under it.</summary>
    private SKRectI Hides(in DrawCommand command, SKRect reach)
    {
        var opaque = command switch
        {
            _ when !_clips[_depth].IsRect => SKRect.Empty,
            not { Filter: null, Color.Alpha: byte.MaxValue, Blend: SKBlendMode.SrcOver, Step: MatrixStep.None or MatrixStep.Scale } => SKRect.Empty,
            { Kind: DrawKind.Image, Opaque: { Width: > 0, Height: > 0 } } => LaidAt(Inward(command.Opaque, command.Image!),
                command.Source.IsEmpty ? SKRect.Create(command.Image!.Width, command.Image.Height) : command.Source, command.Target),
            { Kind: DrawKind.NinePatch, Opaque: { Width: > 0, Height: > 0 } } => OnNinePatch(in command),
            { Kind: DrawKind.RoundRect } => SKRect.Inflate(command.Target, -command.Radius, -command.Radius),
            _ => SKRect.Empty,
        };
        if (opaque.Width <= 0 || opaque.Height <= 0 || !(Stepped(command) is var matrix && IsUpright(matrix)))
        {
            return SKRectI.Empty;
        }

        // A pixel on the edge may be covered in part, or filtered with what lies beyond it.
        var box = SKRect.Intersect(matrix.MapRect(opaque), reach);
        var whole = new SKRectI((int)MathF.Ceiling(box.Left) + 1, (int)MathF.Ceiling(box.Top) + 1,
            (int)MathF.Floor(box.Right) - 1, (int)MathF.Floor(box.Bottom) - 1);
        return whole.Width > 0 && whole.Height > 0 ? whole : SKRectI.Empty;
    }

    /// <summary>
    /// The opaque box a texel in from its sides, so that a pixel filtered from its texels and their neighbours finds
    /// only opaque ones, however much it is stretched; beyond the image's own edge the edge texel is repeated.
    /// </summary>
    private static SKRect Inward(SKRectI opaque, SKImage image) => new(
        opaque.Left == 0 ? 0 : opaque.Left + 1, opaque.Top == 0 ? 0 : opaque.Top + 1,
        opaque.Right == image.Width ? image.Width : opaque.Right - 1, opaque.Bottom == image.Height ? image.Height : opaque.Bottom - 1);

    /// <summary>
    /// Where a nine-patch lays its image's opaque box: its borders keep their size and its middle stretches, each way on
    /// its own. Empty where the target is too small for the borders, which Skia then shrinks.
    /// </summary>
    private static SKRect OnNinePatch(in DrawCommand command)
    {
        var (image, middle, target) = (command.Image!, command.Middle, command.Target);
        var (left, right) = (middle.Left, image.Width - middle.Right);
        var (top, bottom) = (middle.Top, image.Height - middle.Bottom);
        if (middle.Width <= 0 || middle.Height <= 0 || target.Width < left + right || target.Height < top + bottom)
        {
            return SKRect.Empty;
        }

        var inner = Inward(command.Opaque, image);
        return new SKRect(
            Laid(inner.Left, middle.Left, middle.Right, image.Width, target.Left, target.Right),
            Laid(inner.Top, middle.Top, middle.Bottom, image.Height, target.Top, target.Bottom),
            Laid(inner.Right, middle.Left, middle.Right, image.Width, target.Left, target.Right),
            Laid(inner.Bottom, middle.Top, middle.Bottom, image.Height, target.Top, target.Bottom));
    }

    /// <summary>Where a line of texels at <paramref name="at"/> lands along one way of a nine-patch.</summary>
    private static float Laid(float at, int from, int to, int length, float start, float end) =>
        at <= from ? start + at
        : at >= to ? end - (length - at)
        : start + from + (at - from) * (end - start - from - (length - to)) / (to - from);
}
