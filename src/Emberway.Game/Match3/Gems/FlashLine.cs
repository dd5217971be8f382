/*
 * Draws a bolt as three strokes over one path. Strike fixes two ends and two random bends between
 * them, then a tween has ShowFlash rebuild the points as the flash runs from 0 to 1. The bolt
 * stays visible afterwards, until its owner deactivates it.
 */
namespace Emberway.Game.Match3;

/// <summary>One bolt of the lightning gem: a coloured glow around a white core, crackling along four points.</summary>
public sealed class FlashLine : Node
{
    private const float FlashSeconds = 0.3f;
    private const float KinkSpacing = 26;
    private const float KinkReach = 15;
    private const int Flickers = 7;

    private readonly Vector2[] _points = new Vector2[4];
    private readonly Polyline[] _strokes;

    public FlashLine() => _strokes =
    [
        Add(new Polyline("halo") { Thickness = 22, Additive = true, Alpha = 0.35f }),
        Add(new Polyline("glow") { Thickness = 11, Additive = true }),
        Add(new Polyline("core") { Thickness = 4.5f }),
    ];

    public void Strike(Vector2 fromWorld, Vector2 toWorld, Color color)
    {
        var (from, to) = (ToLocal(fromWorld), ToLocal(toWorld));
        (_points[0], _points[3]) = (from, to);
        _points[1] = Vector2.Lerp(from, to, LookRng.Range(0.2f, 0.4f)) + new Vector2(0, LookRng.Range(0, 10) - 5);
        _points[2] = Vector2.Lerp(from, to, LookRng.Range(0.6f, 0.8f)) + new Vector2(0, LookRng.Range(0, 10) - 5);
        _strokes[0].Color = _strokes[1].Color = color;
        Active = true;
        ShowFlash(0);
        Tween.Value(0, 1, FlashSeconds, ShowFlash).SetEase(Ease.Linear).SetTarget(this);
    }

    // The bolt reaches its target in the first third of the flash, and jumps to new kinks a few times.
    private void ShowFlash(float flash)
    {
        var span = _points[3] - _points[0];
        // The unit vector across the bolt; the minimum of 1 avoids dividing by zero when both ends
        // coincide.
        var sideways = new Vector2(-span.Y, span.X) / Math.Max(1, span.Length());
        // A bolt 260 long gets 10 kinks, and a short one at least 3.
        var kinks = Math.Max(3, (int)(span.Length() / KinkSpacing));
        // The phase changes only when flash passes another seventh, so the kinks jump instead of
        // sliding.
        var phase = MathF.Floor(flash * Flickers) * 2.1f + _points[1].X;
        foreach (var stroke in _strokes)
        {
            stroke.Points.Clear();
            // With 10 kinks and flash at 0.15, the limit is 4.5, so points 0 to 4 are drawn.
            for (var i = 0; i <= kinks * Math.Min(1, flash * 3); i++)
            {
                // Both ends get no offset, so the bolt meets its gem and its target.
                var reach = i == 0 || i == kinks ? 0 : KinkReach * MathF.Sin(i * i * 1.7f + i * phase);
                stroke.Points.Add(PointAt((float)i / kinks) + sideways * reach);
            }
        }
    }

    private Vector2 PointAt(float share)
    {
        // A share of 0.5 is halfway along the middle leg. The cap keeps a share of 1 on the last
        // leg, inside the array.
        var leg = Math.Min(2, (int)(share * 3));
        return Vector2.Lerp(_points[leg], _points[leg + 1], share * 3 - leg);
    }
}
