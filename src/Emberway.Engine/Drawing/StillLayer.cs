using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The canvas as it stood after the calls of a frame that stay the same from frame to frame and that nothing before
/// them covers: the backdrop, a screen under a popup, the board's frame and wells, the map above a moving road. A frame
/// that holds the same calls copies it and plays only the rest. The layer is opaque and copied over the whole canvas:
/// blending is not associative in eight bits, so a layer of calls from the middle of the frame, laid over the calls
/// before it, would come out a shade off.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    // A call goes into the layer once it has been the same for this many frames before, and a better layer is drawn
    // once the calls that it would hold have stayed the same for as many.
    public const int StillFrames = 2;

    // Below this many calls a layer costs less to draw than the copy of a whole window.
    private const int FewestKeptCalls = 6;

    // Past these, a layer that loses calls is drawn again whole: the boxes would cost nearly as much.
    private const int MostMended = 16;
    private const float LargestMendedShare = 0.5f;

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly KeptSurface _surface = new();
    private readonly SKRectI[] _lost = new SKRectI[MostMended];
    private ulong[] _keys = new ulong[64];
    private SKRectI[] _boxes = new SKRectI[64];
    private SKRect _viewport;
    private ulong _candidates;
    private int _candidateFrames;

    /// <summary>The calls it holds; none while it is not drawn.</summary>
    public int Length { get; private set; }

    /// <summary>Of its pixels, the share that the last <see cref="Fit"/> cleared and drew again.</summary>
    public float DrawnAnew { get; private set; }

    /// <summary>
    /// Makes the layer stand for the calls of this frame that it holds, if it can, or draws the calls that the list
    /// hoists, and holds them from now on; the list then knows which calls it holds. Where the layer fits this frame and
    /// the hoisted calls only add to it, it draws just those over what it holds: a popup's panel settling over a screen
    /// of cards then costs its own calls, not the screen's again. Where it does not fit, it is mended where the calls
    /// differ, if that is a small part of it.
    /// </summary>
    /// <returns>How many of the frame's calls it stands for.</returns>
    public int Fit(DrawList list, SKCanvas canvas, SKSizeI pixels, SKRect viewport, bool mends)
    {
        DrawnAnew = 0;
        var (count, print) = list.Hoist(StillFrames);
        (_candidates, _candidateFrames) = (print, print == _candidates ? _candidateFrames + 1 : 0);
        var isDrawn = Length > 0 && viewport == _viewport && _surface.IsFor(canvas.Context, pixels);
        var fits = isDrawn && list.Match(_keys.AsSpan(0, Length));
        if (count < FewestKeptCalls || fits && (count <= Length || _candidateFrames < StillFrames))
        {
            // One that does not fit is let go of; its surface stays for the next.
            Length = fits ? Length : 0;
            return list.InLayer;
        }

        if (mends && !fits && isDrawn && Mend(list, viewport))
        {
            return list.InLayer;
        }

        if (!fits || !list.LayerCanGrow())
        {
            // Drawn from nothing, it holds none of the calls yet.
            list.Unplan();
            _surface.For(canvas.Context, pixels).Canvas.Clear(Renderer.Letterbox);
            (_viewport, DrawnAnew) = (viewport, 1);
        }

        var layer = _surface.Surface!.Canvas;
        var saved = layer.Save();
        layer.ClipRect(viewport);
        Length = list.TakeHoisted(ref _keys, ref _boxes, drawOn: layer);
        layer.RestoreToCount(saved);
        return list.InLayer;
    }

    /// <summary>
    /// A layer whose calls change in a few places, as when a number or a bar in it changes, or a picture leaves it for a
    /// moving one that comes to lie under it, is drawn again only there, from the calls that it now holds; elsewhere its
    /// pixels are already those that it would have drawn afresh.
    /// </summary>
    private bool Mend(DrawList list, SKRect viewport)
    {
        var count = list.HoistedDiffer(_keys.AsSpan(0, Length), _boxes.AsSpan(0, Length), _lost);
        if (count <= 0)
        {
            return false;
        }

        Length = list.TakeHoisted(ref _keys, ref _boxes);
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            _lost[i] = list.Enclose(_lost[i], inLayer: true);
            area += (float)_lost[i].Width * _lost[i].Height;
        }

        if (area > LargestMendedShare * viewport.Width * viewport.Height)
        {
            return false;
        }

        DrawnAnew = area / (_surface.Size.Width * _surface.Size.Height);
        var layer = _surface.Surface!.Canvas;
        foreach (var box in _lost.AsSpan(0, count))
        {
            var saved = layer.Save();
            layer.ClipRect(box);
            layer.Clear(Renderer.Letterbox);
            layer.ClipRect(viewport);
            list.PlayLayer(layer, inLayer: true, within: box);
            layer.RestoreToCount(saved);
        }

        return true;
    }

    /// <summary>
    /// Copies the layer into the pieces of a part that lie around what a call played over it paints opaque: the road
    /// under the main view's moving roadside, the ground of its verge. The pixels under it are then whatever the canvas
    /// held, until that call paints them; each comes out as it would over the layer.
    /// </summary>
    /// <returns>The pixels copied.</returns>
    public long DrawOn(SKCanvas canvas, ReadOnlySpan<SKRectI> pieces)
    {
        var copied = 0L;
        foreach (var piece in pieces)
        {
            // Drawn from the surface itself: a snapshot would hand the collector an object each time the layer is drawn again.
            var saved = canvas.Save();
            canvas.ClipRect(piece);
            canvas.ResetMatrix();
            _surface.Surface!.Draw(canvas, 0, 0, _copy);
            canvas.RestoreToCount(saved);
            copied += (long)piece.Width * piece.Height;
        }

        return copied;
    }

    public void Dispose()
    {
        _surface.Dispose();
        _copy.Dispose();
    }
}
