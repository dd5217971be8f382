using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pictures of the groups of still calls that a frame lays over its moving ones (see <see cref="DrawList"/>), kept
/// while their calls stay the same. A picture that no frame laid is set aside at the end of the next, and its surface
/// serves the next group of its size, so that a page whose groups come and go hands the collector nothing.
/// </summary>
internal sealed class GroupPictures : IDisposable
{
    private const int StandingFrames = 30;

    // Set-aside surfaces kept for groups to come, at most.
    private const int MostSpare = 8;

    private readonly List<KeptPicture> _kept = [];
    private readonly List<KeptPicture> _spare = [];
    private readonly SKPaint _over = new() { BlendMode = SKBlendMode.SrcOver };
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly KeptSurface _scratch = new();
    private int _frame;

    // By the print of each group of this frame and the last, how many frames it has stood.
    private Dictionary<ulong, int> _stood = [];
    private Dictionary<ulong, int> _stoodBefore = [];

    /// <summary>Draws every picture again from its calls, and keeps none of them, to check the kept ones against.</summary>
    public bool DrawsAfresh { get; set; }

    /// <summary>Of the last frame that was drawn, the groups laid from a kept picture.</summary>
    public int Laid { get; private set; }

    /// <summary>As large as the frame, so that the calls are drawn at the very coordinates they have there.</summary>
    public SKSizeI Pixels { get; set; }

    /// <summary>
    /// Leaves a group's calls to be played one by one until the group has stood for half a second: drawing a picture
    /// that is laid only a few times costs more than it saves, and a group that blinks or bounces would draw one often.
    /// </summary>
    public void Choose(DrawList list, SKCanvas canvas)
    {
        Laid = 0;
        (_stood, _stoodBefore) = (_stoodBefore, _stood);
        _stood.Clear();
        for (var group = 0; group < list.GroupCount; group++)
        {
            ref readonly var calls = ref list.GroupAt(group);
            var stood = _stoodBefore.TryGetValue(calls.Print, out var before) ? Math.Min(before + 1, StandingFrames) : Succeeding(list, group);
            _stood[calls.Print] = stood;
            if (stood < StandingFrames && Find(calls.Print, canvas.Context, calls.Bounds.Size) is null)
            {
                list.Ungroup(group);
            }
        }
    }

    /// <summary>
    /// How long a group that was not there in the last frame has stood. One whose first call was laid in the last frame
    /// in the picture of a group that had stood, as when a dot joins the calls or a number among them changes, takes
    /// over from that group and is drawn at once: laid one by one for half a second, its calls would take every box
    /// that meets them with them.
    /// </summary>
    private int Succeeding(DrawList list, int group) =>
        list.PrintBefore(group) is not 0 and var print && _stoodBefore.GetValueOrDefault(print) >= StandingFrames ? StandingFrames : 1;

    /// <summary>Lays a group's picture over the frame.</summary>
    public void Paint(SKCanvas canvas, DrawList list, int group)
    {
        ref readonly var calls = ref list.GroupAt(group);
        var bounds = calls.Bounds;
        // Drawn in place on a surface as large as the frame: calls moved by a whole number of pixels may still round an
        // edge the other way.
        var scratch = _scratch.For(canvas.Context, Pixels);
        if (DrawsAfresh)
        {
            list.Redraw(scratch.Canvas, bounds, group);
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(bounds);
            canvas.DrawSurface(scratch, 0, 0, _over);
            canvas.RestoreToCount(saved);
            return;
        }

        var kept = Find(calls.Print, canvas.Context, bounds.Size);
        if (kept is null)
        {
            kept = Reused(canvas.Context, bounds.Size) ?? new KeptPicture();
            kept.Print = calls.Print;
            list.Redraw(scratch.Canvas, bounds, group);
            kept.Picture.For(canvas.Context, bounds.Size).Canvas.DrawSurface(scratch, -bounds.Left, -bounds.Top, _copy);
            _kept.Add(kept);
        }

        kept.Seen = _frame;
        Laid++;
        canvas.ResetMatrix();
        canvas.DrawSurface(kept.Picture.Surface!, bounds.Left, bounds.Top, _over);
    }

    /// <summary>Sets aside the pictures that neither this frame nor the last one laid.</summary>
    public void EndFrame()
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (_kept[i].Seen < _frame - 1)
            {
                if (_spare.Count < MostSpare)
                {
                    _spare.Add(_kept[i]);
                }
                else
                {
                    _kept[i].Picture.Dispose();
                }

                _kept.RemoveAt(i);
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        _kept.ForEach(kept => kept.Picture.Dispose());
        _spare.ForEach(kept => kept.Picture.Dispose());
        _kept.Clear();
        _spare.Clear();
        _scratch.Dispose();
        _over.Dispose();
        _copy.Dispose();
    }

    /// <summary>
    /// A set-aside picture of this size, or one that no group of this frame lays, as the one that a group has just taken
    /// over from: its surface serves the new one now, rather than a new surface while it waits to be set aside.
    /// </summary>
    private KeptPicture? Reused(GRRecordingContext? device, SKSizeI size)
    {
        foreach (var pictures in (ReadOnlySpan<List<KeptPicture>>)[_spare, _kept])
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                if (pictures[i].Picture.IsFor(device, size) && (pictures == _spare || !_stood.ContainsKey(pictures[i].Print)))
                {
                    var reused = pictures[i];
                    pictures.RemoveAt(i);
                    return reused;
                }
            }
        }

        return null;
    }

    private KeptPicture? Find(ulong print, GRRecordingContext? device, SKSizeI size)
    {
        foreach (var kept in _kept)
        {
            if (kept.Print == print && kept.Picture.IsFor(device, size))
            {
                return kept;
            }
        }

        return null;
    }
}
