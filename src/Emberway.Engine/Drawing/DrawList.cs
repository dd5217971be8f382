using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// A frame's drawing calls in order, each with its fingerprint and the pixels it can touch, and the last frame's of
/// both to compare them with. The arrays only grow, so a frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private const int FirstCapacity = 512;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();
    private DrawCommand[] _commands = new DrawCommand[FirstCapacity];
    private ulong[] _prints = new ulong[FirstCapacity];
    private ulong[] _lastPrints = new ulong[FirstCapacity];
    private SKRect[] _reach = new SKRect[FirstCapacity];
    private SKRect[] _lastReach = new SKRect[FirstCapacity];
    private bool[] _isOpen = new bool[FirstCapacity];
    private SKRect[] _clips = new SKRect[16];
    private int _lastCount = -1;
    private int _depth;

    public int Count { get; private set; }

    /// <summary>How many calls from the first are the same as the last frame's.</summary>
    public int Unchanged { get; private set; }

    public ReadOnlySpan<ulong> Prints => _prints.AsSpan(0, Count);

    /// <summary>Forgets this frame's calls; the fingerprints are kept for the next.</summary>
    public void Begin(SKRect viewport)
    {
        (_prints, _lastPrints, _lastCount) = (_lastPrints, _prints, Count);
        (_reach, _lastReach) = (_lastReach, _reach);
        Array.Clear(_commands, 0, Count);
        (Count, Unchanged, _depth, _clips[0]) = (0, 0, 0, viewport);
    }

    /// <summary>
    /// The pixels in which this frame can differ from the last: all that the calls between the same first and the
    /// same last ones touch, in either frame. Empty when nothing changed.
    /// </summary>
    public SKRectI Changed()
    {
        if (_lastCount < 0)
        {
            return SKRectI.Create(int.MaxValue / 2, int.MaxValue / 2);
        }

        var first = Unchanged;
        var last = 0;
        while (first + last < Count && first + last < _lastCount && _prints[Count - 1 - last] == _lastPrints[_lastCount - 1 - last])
        {
            last++;
        }

        var changed = SKRect.Empty;
        Gather(ref changed, _reach.AsSpan(first, Count - last - first));
        Gather(ref changed, _lastReach.AsSpan(first, _lastCount - last - first));
        return changed.IsEmpty ? SKRectI.Empty : SKRectI.Inflate(SKRectI.Ceiling(changed, outwards: true), 1, 1);

        static void Gather(ref SKRect changed, ReadOnlySpan<SKRect> reaches)
        {
            foreach (var reach in reaches)
            {
                if (!reach.IsEmpty)
                {
                    changed = changed.IsEmpty ? reach : SKRect.Union(changed, reach);
                }
            }
        }
    }

    public void Add(in DrawCommand command, ulong looks)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, Count * 2);
            Array.Resize(ref _prints, Count * 2);
            Array.Resize(ref _lastPrints, Count * 2);
            Array.Resize(ref _isOpen, Count * 2);
            Array.Resize(ref _reach, Count * 2);
            Array.Resize(ref _lastReach, Count * 2);
        }

        var print = command.Fingerprint(looks);
        _isOpen[Count] = _depth == 0;
        _reach[Count] = Reach(command);
        _commands[Count] = command;
        _prints[Count] = print;
        if (Unchanged == Count && Count < _lastCount && _lastPrints[Count] == print)
        {
            Unchanged++;
        }

        Count++;
    }

    /// <summary>The last place at or before <paramref name="index"/> where no clip is pushed, so the calls can be cut there.</summary>
    public int OpenAtOrBefore(int index)
    {
        while (index > 0 && index < Count && !_isOpen[index])
        {
            index--;
        }

        return index;
    }

    public ulong PrintOf(int from, int to)
    {
        var hash = new Fingerprint();
        hash.Add(to - from);
        foreach (var print in _prints.AsSpan(from, to - from))
        {
            hash.Add(print);
        }

        return hash.Value;
    }

    /// <param name="within">Calls that touch nothing in it are left out, but for clips.</param>
    public void Play(SKCanvas canvas, int from, int to, SKRect? within = null)
    {
        for (var i = from; i < to; i++)
        {
            if (within is not { } area || _commands[i].Kind is DrawKind.Clip or DrawKind.PieClip or DrawKind.Restore
                || _reach[i].IntersectsWith(area))
            {
                Play(canvas, in _commands[i]);
            }
        }
    }

    /// <summary>
    /// A box around every pixel the call can touch, within the clips around it. A clip reaches as far as it cuts, and
    /// a restore as far as the clip that it ends.
    /// </summary>
    private SKRect Reach(in DrawCommand command)
    {
        var clip = _clips[_depth];
        switch (command.Kind)
        {
            case DrawKind.Clip or DrawKind.PieClip:
                if (++_depth == _clips.Length)
                {
                    Array.Resize(ref _clips, _depth * 2);
                }

                return _clips[_depth] = Within(clip, command.Matrix.MapRect(command.Target));
            case DrawKind.Restore:
                _depth = Math.Max(0, _depth - 1);
                return clip;
            case DrawKind.CrispImage:
                return Within(clip, SKRect.Create(command.Target.Left, command.Target.Top, command.Image!.Width, command.Image.Height));
        }

        var matrix = command.Step switch
        {
            MatrixStep.Scale => command.Matrix.PreConcat(SKMatrix.CreateScale(command.StepMatrix.ScaleX, command.StepMatrix.ScaleX)),
            MatrixStep.TranslateRotate => command.Matrix
                .PreConcat(SKMatrix.CreateTranslation(command.StepMatrix.TransX, command.StepMatrix.TransY))
                .PreConcat(SKMatrix.CreateRotation(command.Radians)),
            _ => command.Matrix,
        };

        // A picture laid on the ground in perspective may reach anywhere.
        return command.Step == MatrixStep.Concat ? clip : Within(clip, matrix.MapRect(command.Target));
    }

    private static SKRect Within(SKRect clip, SKRect reach) =>
        SKRect.Intersect(clip, reach) is { IsEmpty: false } both ? both : SKRect.Empty;

    private void Play(SKCanvas canvas, in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Clip:
                canvas.Save();
                canvas.SetMatrix(command.Matrix);
                canvas.ClipRect(command.Target);
                return;
            case DrawKind.PieClip:
                canvas.Save();
                canvas.SetMatrix(command.Matrix);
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
        (_paint.Color, _paint.ColorFilter, _paint.BlendMode) = (command.Color, command.Filter, command.Blend);
        if (command.Antialias)
        {
            _paint.IsAntialias = true;
        }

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
}
