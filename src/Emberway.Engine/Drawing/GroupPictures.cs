using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pictures of the groups of still calls that a frame lays over its moving ones (see <see cref="DrawList"/>), kept
/// while their calls stay the same. A picture that no frame laid is set aside at the end of the next, and its surface
/// serves the next group of its size, so that a page whose groups come and go hands the collector nothing.
/// </summary>
internal sealed class GroupPictures : IGroupPainter, IDisposable
{
    private const int StandingFrames = 30;

    // Set-aside surfaces kept for groups to come, at most.
    private const int MostSpare = 8;

    private readonly List<Kept> _kept = [];
    private readonly List<Kept> _spare = [];
    private readonly SKPaint _over = new() { BlendMode = SKBlendMode.SrcOver };
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private int _frame;
    private SKSurface? _scratch;
    private SKCanvas? _scratchCanvas;
    private nint _scratchContext;
    private SKSizeI _scratchSize;
    private ulong[] _seen = new ulong[16];
    private ulong[] _seenBefore = new ulong[16];
    private int[] _stood = new int[16];
    private int[] _stoodBefore = new int[16];
    private int _seenCount;
    private int _seenBeforeCount;

    /// <summary>Draws every picture again from its calls, and keeps none of them, to check the kept ones against.</summary>
    public bool DrawsAfresh { get; set; }

    /// <summary>As large as the frame, so that the calls are drawn at the very coordinates they have there.</summary>
    public SKSizeI Pixels { get; set; }

    /// <summary>
    /// Leaves a group's calls to be played one by one until the group has stood for half a second: drawing a picture
    /// that is laid only a few times costs more than it saves, and a group that blinks or bounces would draw one often.
    /// </summary>
    public void Choose(DrawList list, SKCanvas canvas)
    {
        (_seen, _seenBefore, _seenBeforeCount) = (_seenBefore, _seen, _seenCount);
        (_stood, _stoodBefore) = (_stoodBefore, _stood);
        _seenCount = 0;
        var context = canvas.Context?.Handle ?? 0;
        for (var group = 0; group < list.GroupCount; group++)
        {
            var print = list.GroupAt(group).Print;
            if (_seenCount == _seen.Length)
            {
                Array.Resize(ref _seen, _seenCount * 2);
                Array.Resize(ref _stood, _seenCount * 2);
            }

            var before = Array.IndexOf(_seenBefore, print, 0, _seenBeforeCount);
            var stood = before < 0 ? Succeeding(list, group) : Math.Min(_stoodBefore[before] + 1, StandingFrames);
            (_seen[_seenCount], _stood[_seenCount]) = (print, stood);
            if (Find(print, context) is null && _stood[_seenCount] < StandingFrames)
            {
                list.Ungroup(group);
            }

            _seenCount++;
        }
    }

    /// <summary>
    /// How long a group that was not there in the last frame has stood. One whose first call was laid in the last frame
    /// in the picture of a group that had stood, as when a dot joins the calls or a number among them changes, takes
    /// over from that group and is drawn at once: laid one by one for half a second, its calls would take every box
    /// that meets them with them.
    /// </summary>
    private int Succeeding(DrawList list, int group)
    {
        var print = list.PrintBefore(group);
        var earlier = print == 0 ? -1 : Array.IndexOf(_seenBefore, print, 0, _seenBeforeCount);
        return earlier >= 0 && _stoodBefore[earlier] >= StandingFrames ? StandingFrames : 1;
    }

    public void Paint(SKCanvas canvas, DrawList list, int group)
    {
        ref readonly var calls = ref list.GroupAt(group);
        var context = canvas.Context?.Handle ?? 0;
        var bounds = calls.Bounds;
        var scratch = ScratchFor(canvas);
        if (DrawsAfresh)
        {
            Draw(list, group, bounds);
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(bounds);
            canvas.DrawSurface(scratch, 0, 0, _over);
            canvas.RestoreToCount(saved);
            return;
        }

        var kept = Find(calls.Print, context);
        if (kept is null)
        {
            kept = Spare(canvas, bounds.Size) ?? Unlaid(context, bounds.Size)
                ?? new Kept(NewSurface(canvas, bounds.Size), context, bounds.Size);
            (kept.Print, kept.Bounds) = (calls.Print, bounds);
            Draw(list, group, bounds);
            kept.Canvas.DrawSurface(scratch, -bounds.Left, -bounds.Top, _copy);
            _kept.Add(kept);
        }

        kept.Frame = _frame;
        canvas.ResetMatrix();
        canvas.DrawSurface(kept.Surface, bounds.Left, bounds.Top, _over);
    }

    /// <summary>Sets aside the pictures that neither this frame nor the last one laid.</summary>
    public void EndFrame()
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (_kept[i].Frame < _frame - 1)
            {
                if (_spare.Count < MostSpare)
                {
                    _spare.Add(_kept[i]);
                }
                else
                {
                    _kept[i].Surface.Dispose();
                }

                _kept.RemoveAt(i);
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        _kept.ForEach(kept => kept.Surface.Dispose());
        _spare.ForEach(kept => kept.Surface.Dispose());
        _kept.Clear();
        _spare.Clear();
        _scratch?.Dispose();
        _over.Dispose();
        _copy.Dispose();
    }

    private static SKSurface NewSurface(SKCanvas canvas, SKSizeI size) => Offscreen.Create(canvas.Context, size.Width, size.Height);

    // Drawn in place on a surface as large as the frame: calls moved by a whole number of pixels may still round an
    // edge the other way.
    private void Draw(DrawList list, int group, SKRectI bounds)
    {
        var canvas = _scratchCanvas!;
        var saved = canvas.Save();
        canvas.ClipRect(bounds);
        canvas.Clear(SKColors.Transparent);
        list.PlayGroup(canvas, group);
        canvas.RestoreToCount(saved);
    }

    private SKSurface ScratchFor(SKCanvas canvas)
    {
        var context = canvas.Context?.Handle ?? 0;
        if (_scratch is null || _scratchContext != context || _scratchSize != Pixels)
        {
            _scratch?.Dispose();
            _scratch = NewSurface(canvas, Pixels);
            _scratchCanvas = _scratch.Canvas;
            (_scratchContext, _scratchSize) = (context, Pixels);
        }

        return _scratch;
    }

    private Kept? Spare(SKCanvas canvas, SKSizeI size)
    {
        var context = canvas.Context?.Handle ?? 0;
        for (var i = 0; i < _spare.Count; i++)
        {
            if (_spare[i].Context == context && _spare[i].Size == size)
            {
                var spare = _spare[i];
                _spare.RemoveAt(i);
                return spare;
            }
        }

        return null;
    }

    /// <summary>
    /// A picture of this size that no group of this frame lays, as the one that a group has just taken over from: its
    /// surface serves the new one now, rather than a new surface while it waits to be set aside.
    /// </summary>
    private Kept? Unlaid(nint context, SKSizeI size)
    {
        for (var i = 0; i < _kept.Count; i++)
        {
            if (_kept[i].Context == context && _kept[i].Size == size && Array.IndexOf(_seen, _kept[i].Print, 0, _seenCount) < 0)
            {
                var unlaid = _kept[i];
                _kept.RemoveAt(i);
                return unlaid;
            }
        }

        return null;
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

    private sealed class Kept(SKSurface surface, nint context, SKSizeI size)
    {
        public SKSurface Surface { get; } = surface;
        public SKCanvas Canvas { get; } = surface.Canvas;
        public nint Context { get; } = context;
        public SKSizeI Size { get; } = size;
        public ulong Print { get; set; }
        public SKRectI Bounds { get; set; }
        public int Frame { get; set; }
    }
}
