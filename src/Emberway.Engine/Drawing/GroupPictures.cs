using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pictures of the groups of still calls that a frame lays over its moving ones (see <see cref="DrawList"/>), kept
/// while their calls stay the same. A picture that no frame laid is freed at the end of the next.
/// </summary>
internal sealed class GroupPictures : IGroupPainter, IDisposable
{
    private readonly List<Kept> _kept = [];
    private readonly SKPaint _over = new() { BlendMode = SKBlendMode.SrcOver };
    private int _frame;
    private SKSurface? _scratch;
    private nint _scratchContext;
    private SKSizeI _scratchSize;
    private ulong[] _seen = new ulong[16];
    private ulong[] _seenBefore = new ulong[16];
    private int _seenCount;
    private int _seenBeforeCount;

    /// <summary>Draws every picture again from its calls, into one that is not kept, to check the kept ones against.</summary>
    public bool DrawsAfresh { get; set; }

    public long Bytes => _kept.Sum(kept => 4L * kept.Bounds.Width * kept.Bounds.Height);

    /// <summary>
    /// Leaves a group's calls to be played one by one until the group has stood for two frames: drawing a picture that
    /// is not laid again costs more than it saves.
    /// </summary>
    public void Choose(DrawList list, SKCanvas canvas)
    {
        (_seen, _seenBefore, _seenBeforeCount) = (_seenBefore, _seen, _seenCount);
        _seenCount = 0;
        var context = canvas.Context?.Handle ?? 0;
        for (var group = 0; group < list.GroupCount; group++)
        {
            var print = list.GroupAt(group).Print;
            if (_seenCount == _seen.Length)
            {
                Array.Resize(ref _seen, _seenCount * 2);
            }

            _seen[_seenCount++] = print;
            if (Find(print, context) is null && Array.IndexOf(_seenBefore, print, 0, _seenBeforeCount) < 0)
            {
                list.Ungroup(group);
            }
        }
    }

    public void Paint(SKCanvas canvas, DrawList list, int group)
    {
        ref readonly var calls = ref list.GroupAt(group);
        var context = canvas.Context?.Handle ?? 0;
        var kept = DrawsAfresh ? null : Find(calls.Print, context);
        if (kept is null)
        {
            var scratch = ScratchFor(canvas);
            var drawn = scratch.Canvas.Save();
            scratch.Canvas.ClipRect(calls.Bounds);
            scratch.Canvas.Clear(SKColors.Transparent);
            list.PlayGroup(scratch.Canvas, group);
            scratch.Canvas.RestoreToCount(drawn);
            kept = new Kept(calls.Print, context, calls.Bounds, scratch.Snapshot(calls.Bounds));
            if (DrawsAfresh)
            {
                Lay(canvas, kept);
                kept.Dispose();
                return;
            }

            _kept.Add(kept);
        }

        kept.Frame = _frame;
        Lay(canvas, kept);
    }

    /// <summary>Frees the pictures that neither this frame nor the last one laid.</summary>
    public void EndFrame()
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (_kept[i].Frame < _frame - 1)
            {
                _kept[i].Dispose();
                _kept.RemoveAt(i);
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        _kept.ForEach(kept => kept.Dispose());
        _kept.Clear();
        _scratch?.Dispose();
        _over.Dispose();
    }

    /// <summary>As large as the frame, so that the calls are drawn at the very coordinates they have there.</summary>
    public SKSizeI Pixels { get; set; }

    // Calls moved by a whole number of pixels may still round an edge the other way; drawn in place they cannot.
    private SKSurface ScratchFor(SKCanvas canvas)
    {
        var context = canvas.Context?.Handle ?? 0;
        if (_scratch is null || _scratchContext != context || _scratchSize != Pixels)
        {
            _scratch?.Dispose();
            var info = new SKImageInfo(Pixels.Width, Pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            _scratch = canvas.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            (_scratchContext, _scratchSize) = (context, Pixels);
        }

        return _scratch;
    }

    private Kept? Find(ulong print, nint context)
    {
        foreach (var kept in _kept)
        {
            if (kept.Print == print && kept.Context == context)
            {
                return kept;
            }
        }

        return null;
    }

    private void Lay(SKCanvas canvas, Kept kept)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(kept.Image, kept.Bounds.Left, kept.Bounds.Top, SKSamplingOptions.Default, _over);
    }

    private sealed class Kept(ulong print, nint context, SKRectI bounds, SKImage image) : IDisposable
    {
        public ulong Print { get; } = print;
        public nint Context { get; } = context;
        public SKRectI Bounds { get; } = bounds;
        public SKImage Image { get; } = image;
        public int Frame { get; set; }

        public void Dispose() => Image.Dispose();
    }
}
