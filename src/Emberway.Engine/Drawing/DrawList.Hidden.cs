using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pixels that a call paints opaque: whatever was there before it cannot show through them, so the still layer
/// need not be copied under a road, a roadside's ground or a popup's own backdrop that are drawn one by one.
/// </summary>
internal sealed partial class DrawList
{
    // Smaller ones would cut the layer's copy into more pieces than they save.
    private const long SmallestHidden = 64 * 64;

    private SKRectI[] _hides = new SKRectI[FirstCapacity];

    // Whether the clips open at each depth are upright rectangles, which a box of whole pixels can stand for.
    private bool[] _clipIsRect = new bool[16];

    /// <summary>
    /// Of the calls that are played one by one, outside the layer and the groups, the boxes within the part that each
    /// paints opaque: the largest that fit.
    /// </summary>
    public int Hiders(SKRectI part, Span<SKRectI> into)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            var hidden = SKRectI.Intersect(_hides[i], part);
            var area = (long)hidden.Width * hidden.Height;
            if (_inLayer[i] || _groupOf[i] >= 0 || hidden.Width <= 0 || hidden.Height <= 0 || area < SmallestHidden)
            {
                continue;
            }

            if (count < into.Length)
            {
                into[count++] = hidden;
                continue;
            }

            var smallest = 0;
            for (var j = 1; j < count; j++)
            {
                smallest = AreaOf(into[j]) < AreaOf(into[smallest]) ? j : smallest;
            }

            into[smallest] = area > AreaOf(into[smallest]) ? hidden : into[smallest];
        }

        return count;
    }

    /// <summary>The part but for the boxes, as boxes that do not meet; -1 when they would not fit.</summary>
    public static int Uncovered(SKRectI part, ReadOnlySpan<SKRectI> hidden, Span<SKRectI> into)
    {
        into[0] = part;
        var count = 1;
        foreach (var cut in hidden)
        {
            // The pieces from before this cut; those that it leaves over lie outside it and are not looked at again.
            var before = count;
            for (var i = 0; i < before;)
            {
                var piece = into[i];
                if (!piece.IntersectsWith(cut))
                {
                    i++;
                    continue;
                }

                (into[i], into[before - 1]) = (into[before - 1], into[count - 1]);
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

                    if (count == into.Length)
                    {
                        return -1;
                    }

                    into[count++] = over;
                }
            }
        }

        return count;
    }

    private static long AreaOf(SKRectI box) => (long)box.Width * box.Height;

    private static bool IsUpright(in SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 };

    /// <summary>Whole pixels, each of which the call paints with an opaque colour whatever lies under it.</summary>
    private SKRectI Hides(in DrawCommand command, SKRect reach)
    {
        if (!_clipIsRect[_depth] || command.Color.Alpha != byte.MaxValue || command.Filter is not null
            || command.Blend != SKBlendMode.SrcOver || command.Step is not (MatrixStep.None or MatrixStep.Scale))
        {
            return SKRectI.Empty;
        }

        SKRect opaque;
        switch (command.Kind)
        {
            case DrawKind.Image when command.Opaque.Width > 0 && command.Opaque.Height > 0:
                var (rows, target) = (command.Opaque, command.Target);
                var source = command.Source.IsEmpty ? SKRect.Create(command.Image!.Width, command.Image.Height) : command.Source;
                var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
                opaque = new SKRect(
                    target.Left + (rows.Left - source.Left) * scaleX, target.Top + (rows.Top - source.Top) * scaleY,
                    target.Left + (rows.Right - source.Left) * scaleX, target.Top + (rows.Bottom - source.Top) * scaleY);
                break;
            case DrawKind.RoundRect:
                opaque = SKRect.Inflate(command.Target, -command.Radius, -command.Radius);
                break;
            default:
                return SKRectI.Empty;
        }

        var step = command.StepMatrix.ScaleX;
        var matrix = command.Step == MatrixStep.Scale ? command.Matrix.PreConcat(SKMatrix.CreateScale(step, step)) : command.Matrix;
        if (!IsUpright(matrix) || opaque.Width <= 0 || opaque.Height <= 0)
        {
            return SKRectI.Empty;
        }

        // A pixel on the edge may be covered in part, or filtered with what lies beyond it.
        var box = SKRect.Intersect(matrix.MapRect(opaque), reach);
        var whole = new SKRectI((int)MathF.Ceiling(box.Left) + 1, (int)MathF.Ceiling(box.Top) + 1,
            (int)MathF.Floor(box.Right) - 1, (int)MathF.Floor(box.Bottom) - 1);
        return whole.Width > 0 && whole.Height > 0 ? whole : SKRectI.Empty;
    }
}
