using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// A frame's drawing calls in order, each with its fingerprint and the pixels it can touch, and the last frame's of
/// both to compare them with. The arrays only grow, so a frame allocates nothing.
/// </summary>
internal sealed partial class DrawList
{
    private const int FirstCapacity = 512;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();
    private Call[] _calls = new Call[FirstCapacity];
    private Call[] _last = new Call[FirstCapacity];
    private OpenClip[] _clips = new OpenClip[16];
    private int _lastCount;
    private int _depth;

    public int Count { get; private set; }

    /// <summary>How many calls from the first are the same as the last frame's.</summary>
    public int Unchanged { get; private set; }

    public SKImage? ImageAt(int call) => _calls[call].Command.Image;

    /// <summary>Forgets this frame's calls; the fingerprints are kept for the next.</summary>
    public void Begin(SKRect viewport)
    {
        (_calls, _last, _lastCount) = (_last, _calls, Count);

        // The last frame's calls are only compared with, and none is matched yet; the pictures that they drew may go.
        for (var i = 0; i < _lastCount; i++)
        {
            (_last[i].Command, _last[i].Matched) = (default, false);
        }

        (Count, Unchanged, _depth, _clips[0], SpriteCount) = (0, 0, 0, new OpenClip(viewport, -1, IsRect: true), 0);
    }

    /// <summary>
    /// The pixels in which this frame can differ from the last, as a few boxes: all that the calls that came or went
    /// touch, in either frame. None when nothing changed.
    /// </summary>
    /// <remarks>
    /// A changed call is one that went and one that came. The calls matched between the frames are in the same order,
    /// with the same fingerprints under the same clips, so each pixel outside the boxes is touched by the same calls in
    /// the same order as last frame, and stays as it was.
    /// </remarks>
    public int Changed(Span<SKRectI> parts)
    {
        var count = 0;
        for (var i = Unchanged; i < Count; i++)
        {
            if (_calls[i].Was < 0)
            {
                count = Gather(parts, count, _calls[i].Box);
            }
        }

        for (var i = Unchanged; i < _lastCount; i++)
        {
            if (!_last[i].Matched)
            {
                count = Gather(parts, count, _last[i].Box);
            }
        }

        return count;
    }

    /// <summary>Adds the box to the parts, joining it to one it meets, or to the one it grows least when they are all taken.</summary>
    public static int Gather(Span<SKRectI> parts, int count, SKRectI box) => box.IsEmpty ? count : Join(parts, count, box);

    public static int Join(Span<SKRectI> parts, int count, SKRectI part)
    {
        for (var i = 0; i < count; i++)
        {
            if (parts[i].IntersectsWith(part))
            {
                part = SKRectI.Union(parts[i], part);
                parts[i] = parts[--count];
                i = -1;
            }
        }

        if (count < parts.Length)
        {
            parts[count] = part;
            return count + 1;
        }

        var (best, growth) = (0, long.MaxValue);
        for (var i = 0; i < count; i++)
        {
            var union = SKRectI.Union(parts[i], part);
            if ((long)union.Width * union.Height - (long)parts[i].Width * parts[i].Height is var more && more < growth)
            {
                (best, growth) = (i, more);
            }
        }

        parts[best] = SKRectI.Union(parts[best], part);
        return count;
    }

    public void Add(in DrawCommand command, ulong looks)
    {
        if (Count == _calls.Length)
        {
            Array.Resize(ref _calls, Count * 2);
        }

        var (print, key, open) = (command.Fingerprint(looks), new Fingerprint(), _clips[_depth].Call);
        key.Add(print);
        key.Add(open < 0 ? 0 : _calls[open].Key);
        var reach = Reach(command);
        _calls[Count] = new Call
        {
            Command = command,
            Print = print,
            Key = key.Value,
            OpenClip = open,
            Reach = reach,
            Box = reach.IsEmpty ? SKRectI.Empty : SKRectI.Inflate(SKRectI.Ceiling(reach, outwards: true), 1, 1),
            Hides = Hides(in command, reach),
            Was = -1,
            Group = -1,
        };
        Count++;
    }

    /// <summary>The print of all the calls, in their order, and a box around every pixel that they can touch.</summary>
    public (ulong Print, SKRect Reach) Whole()
    {
        var (hash, reach) = (new Fingerprint(), SKRect.Empty);
        for (var i = 0; i < Count; i++)
        {
            hash.Add(_calls[i].Print);
            reach = !_calls[i].Paints ? reach : reach.IsEmpty ? _calls[i].Reach : SKRect.Union(reach, _calls[i].Reach);
        }

        return (hash.Value, reach);
    }

    /// <summary>
    /// Grows the part until every call outside the layer and the groups that touches it lies wholly inside it. Skia may
    /// draw a picture that a clip cuts through a little differently, so only whole calls come out the same to the bit.
    /// </summary>
    /// <param name="inLayer">
    /// Grows it over the layer's calls instead, but for those that <see cref="CutsCleanly"/>: every part of the layer
    /// lies on its backdrop, and such a call, cut by a box of whole pixels, comes out the same to the bit. A page's plain
    /// backdrop and a battle's ground are such calls, and a change anywhere over them would otherwise draw most of the
    /// layer again.
    /// </param>
    /// <param name="isAlone">
    /// The list is played on its own, without a layer or groups: it is grown over every call that it cuts, but for those
    /// that it cuts cleanly, as a picture that a moving figure stands on.
    /// </param>
    public SKRectI Enclose(SKRectI part, bool inLayer = false, bool isAlone = false)
    {
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (ref readonly var call in _calls.AsSpan(0, Count))
            {
                var isCut = isAlone ? !CutsCleanly(in call.Command)
                    : call.InLayer == inLayer && (inLayer ? !CutsCleanly(in call.Command) : call.Group < 0);
                if ((IsTurnedClip(in call.Command) || isCut && !call.Command.IsClipping)
                    && call.Reach.IntersectsWith(part) && !part.Contains(call.Box))
                {
                    (part, grew) = (SKRectI.Union(part, call.Box), true);
                }
            }
        }

        return part;
    }

    // A box cut through a clip that is not an upright rectangle moves the clip's edge by a pixel here and there.
    private static bool IsTurnedClip(in DrawCommand command) =>
        command.Kind == DrawKind.PieClip || command.Kind == DrawKind.Clip && !IsUpright(command.Matrix);

    /// <summary>
    /// A picture that is not turned, a rectangle with sharp edges, and a picture laid on the ground, whose every pixel is
    /// found through its perspective alone: a clip through any of them leaves each pixel inside it as it was.
    /// </summary>
    private static bool CutsCleanly(in DrawCommand command) =>
        (command.Kind is DrawKind.Image or DrawKind.CrispImage or DrawKind.NinePatch
            || command is { Kind: DrawKind.RoundRect, Radius: 0, Antialias: false })
        && command is { Matrix: { SkewX: 0, SkewY: 0 }, Step: MatrixStep.None or MatrixStep.Scale }
        || command is { Kind: DrawKind.Image, Step: MatrixStep.Concat };

    /// <summary>Plays the calls from <paramref name="from"/>, after the clips that are pushed there; the caller restores the canvas.</summary>
    /// <param name="within">Calls that touch nothing in it are left out, but for clips.</param>
    /// <param name="group">Of the calls, only those of this group, if one is given.</param>
    public void Play(SKCanvas canvas, int from, int to, SKRect? within = null, int group = -1)
    {
        if (from < Count)
        {
            Reopen(canvas, _calls[from].OpenClip);
        }

        for (var i = from; i < to; i++)
        {
            ref readonly var call = ref _calls[i];
            if (call.Command.IsClipping || (group < 0 || call.Group == group) && (within is not { } area || call.Reach.IntersectsWith(area)))
            {
                Play(canvas, in call.Command);
            }
        }
    }

    /// <summary>
    /// Clears the part of a kept picture and plays the calls that touch it there afresh, or a group's calls, with the
    /// clips around and among them, where they lie on the frame.
    /// </summary>
    public void Redraw(SKCanvas canvas, SKRectI part, int group = -1)
    {
        var saved = canvas.Save();
        canvas.ClipRect(part);
        canvas.Clear(SKColors.Transparent);
        var (from, to) = group < 0 ? (0, Count) : (_groups[group].First, _groups[group].Last + 1);
        Play(canvas, from, to, group < 0 ? part : null, group);
        canvas.RestoreToCount(saved);
    }

    private void Reopen(SKCanvas canvas, int clip)
    {
        if (clip >= 0)
        {
            Reopen(canvas, _calls[clip].OpenClip);
            Play(canvas, in _calls[clip].Command);
        }
    }

    /// <summary>
    /// A box around every pixel the call can touch, within the clips around it. A clip reaches as far as it cuts, and
    /// a restore as far as the clip that it ends.
    /// </summary>
    private SKRect Reach(in DrawCommand command)
    {
        var (clip, isRect) = (_clips[_depth].Reach, _clips[_depth].IsRect);
        switch (command.Kind)
        {
            case DrawKind.Clip or DrawKind.PieClip:
                if (++_depth == _clips.Length)
                {
                    Array.Resize(ref _clips, _depth * 2);
                }

                isRect &= command.Kind == DrawKind.Clip && IsUpright(command.Matrix);
                _clips[_depth] = new OpenClip(Within(clip, command.Matrix.MapRect(command.Target)), Count, isRect);
                return _clips[_depth].Reach;
            case DrawKind.Restore:
                _depth = Math.Max(0, _depth - 1);
                return clip;
            case DrawKind.CrispImage:
                return Within(clip, SKRect.Create(command.Target.Left, command.Target.Top, command.Image!.Width, command.Image.Height));
        }

        var target = command.Kind == DrawKind.Image ? Painted(command) : command.Target;
        return Within(clip, command.Step == MatrixStep.Concat ? InPerspective(Stepped(command), target, clip) : Stepped(command).MapRect(target));
    }

    /// <summary>The node's matrix with the call's own step after it.</summary>
    private static SKMatrix Stepped(in DrawCommand command) => command.Step switch
    {
        MatrixStep.Scale => command.Matrix.PreConcat(SKMatrix.CreateScale(command.StepMatrix.ScaleX, command.StepMatrix.ScaleX)),
        MatrixStep.TranslateRotate => command.Matrix
            .PreConcat(SKMatrix.CreateTranslation(command.StepMatrix.TransX, command.StepMatrix.TransY))
            .PreConcat(SKMatrix.CreateRotation(command.Radians)),
        MatrixStep.Concat => command.Matrix.PreConcat(command.StepMatrix),
        _ => command.Matrix,
    };

    /// <summary>Where a picture laid on the ground lands; one that reaches behind the eye may land anywhere.</summary>
    private static SKRect InPerspective(SKMatrix matrix, SKRect target, SKRect clip)
    {
        ReadOnlySpan<SKPoint> corners = [new(target.Left, target.Top), new(target.Right, target.Top),
            new(target.Right, target.Bottom), new(target.Left, target.Bottom)];
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            if (matrix.Persp0 * corner.X + matrix.Persp1 * corner.Y + matrix.Persp2 <= 0)
            {
                return clip;
            }

            var point = matrix.MapPoint(corner);
            (left, top, right, bottom) = (Math.Min(left, point.X), Math.Min(top, point.Y), Math.Max(right, point.X), Math.Max(bottom, point.Y));
        }

        return new SKRect(left, top, right, bottom);
    }

    /// <summary>Of an image's target, the part that its pixels land on: a trimmed picture's rows stick out of the image.</summary>
    private static SKRect Painted(in DrawCommand command)
    {
        var (source, target) = (command.Source, command.Target);
        if (source.IsEmpty || source.Width <= 0 || source.Height <= 0 || target.Width <= 0 || target.Height <= 0)
        {
            return target;
        }

        var kept = SKRect.Intersect(source, SKRect.Create(command.Image!.Width, command.Image.Height));
        return kept == source ? target : LaidAt(kept, source, target);
    }

    /// <summary>Where a box of an image's pixels lands when its <paramref name="source"/> is laid on <paramref name="target"/>.</summary>
    private static SKRect LaidAt(SKRect box, SKRect source, SKRect target)
    {
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        return new SKRect(
            target.Left + (box.Left - source.Left) * scaleX, target.Top + (box.Top - source.Top) * scaleY,
            target.Left + (box.Right - source.Left) * scaleX, target.Top + (box.Bottom - source.Top) * scaleY);
    }

    private static SKRect Within(SKRect clip, SKRect reach) => SKRect.Intersect(clip, reach) is { IsEmpty: false } both ? both : SKRect.Empty;

    private void Play(SKCanvas canvas, in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Clip or DrawKind.PieClip:
                canvas.Save();
                canvas.SetMatrix(command.Matrix);
                if (command.Kind == DrawKind.Clip)
                {
                    canvas.ClipRect(command.Target);
                    return;
                }

                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(command.Source.Left, command.Source.Top);
                    builder.ArcTo(command.Target, -90, command.Radius, false);
                    using var pie = builder.Detach();
                    canvas.ClipPath(pie);
                }

                return;
            case DrawKind.Restore:
                canvas.Restore();
                return;
        }

        _paint.Reset();
        (_paint.Color, _paint.ColorFilter, _paint.BlendMode, _paint.IsAntialias) = (command.Color, command.Filter, command.Blend, command.Antialias);

        canvas.SetMatrix(command.Matrix);
        switch (command.Step)
        {
            case MatrixStep.Scale:
                canvas.Scale(command.StepMatrix.ScaleX);
                break;
            case MatrixStep.Concat:
                canvas.Concat(command.StepMatrix);
                break;
            case MatrixStep.TranslateRotate:
                canvas.Translate(command.StepMatrix.TransX, command.StepMatrix.TransY);
                canvas.RotateRadians(command.Radians);
                break;
        }

        switch (command.Kind)
        {
            case DrawKind.Image when command.Source.IsEmpty:
                canvas.DrawImage(command.Image, command.Target, Smooth, _paint);
                break;
            case DrawKind.Image:
                canvas.DrawImage(command.Image, command.Source, command.Target, Smooth, _paint);
                break;
            case DrawKind.CrispImage:
                canvas.ResetMatrix();
                canvas.DrawImage(command.Image, command.Target.Left, command.Target.Top, SKSamplingOptions.Default, _paint);
                break;
            case DrawKind.NinePatch:
                canvas.DrawImageNinePatch(command.Image, command.Middle, command.Target, SKFilterMode.Linear, _paint);
                break;
            case DrawKind.Sprites:
                PlaySprites(canvas, in command);
                break;
            case DrawKind.RoundRect:
                canvas.DrawRoundRect(command.Target, command.Radius, command.Radius, _paint);
                break;
            case DrawKind.RoundRectDifference:
                _outer.SetRect(command.Target);
                _inner.SetRect(command.Hole, command.Radius, command.Radius);
                canvas.DrawRoundRectDifference(_outer, _inner, _paint);
                break;
        }
    }

    /// <summary>A clip open while calls are added: where it reaches, and the call that opened it, or -1.</summary>
    /// <param name="IsRect">It and the clips around it are upright rectangles, which a box of whole pixels can stand for.</param>
    private readonly record struct OpenClip(SKRect Reach, int Call, bool IsRect);

    /// <summary>What the list knows of one call: the call, how it stands to the last frame's, and how it is drawn.</summary>
    private struct Call
    {
        public DrawCommand Command;
        public ulong Print;

        /// <summary>The print with those of the clips open around it; calls are matched between frames by it.</summary>
        public ulong Key;

        /// <summary>The clip call that it lies under, or -1.</summary>
        public int OpenClip;

        /// <summary>A box around every pixel that it can touch, within its clips.</summary>
        public SKRect Reach;

        /// <summary>Whole pixels around all that it can touch; a smooth edge reaches one further.</summary>
        public SKRectI Box;

        /// <summary>Whole pixels that it paints opaque, whatever lies under them.</summary>
        public SKRectI Hides;

        /// <summary>Where it was in the last frame, or -1.</summary>
        public int Was;

        /// <summary>Of the last frame's calls, whether one of this frame's was matched to it.</summary>
        public bool Matched;

        /// <summary>For how many frames before this one it has been the same.</summary>
        public int Age;

        /// <summary>Chosen for the layer that would be drawn now.</summary>
        public bool Hoisted;

        public bool InLayer;

        /// <summary>The group that it is drawn in, or -1.</summary>
        public int Group;

        /// <summary>How it was drawn: 0 alone, or the print of its group.</summary>
        public ulong Stamp;

        public readonly bool Paints => !Command.IsClipping && !Box.IsEmpty;
    }
}
