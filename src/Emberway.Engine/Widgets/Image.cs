/*
 * Paints a picture into the node's rectangle, fitted, partly filled or with a passing shine. Draw
 * sets a clip if one is needed, paints through DrawPicture, lays the shine over it and removes the
 * clip. PictureRect decides where the picture goes, FilledPart how much of the rectangle is seen.
 */
namespace Emberway.Engine.Widgets;

public enum ImageFit
{
    /// <summary>Fills the rectangle; a picture with slices keeps its borders.</summary>
    Stretch,

    /// <summary>As large as fits, in proportion.</summary>
    Contain,

    /// <summary>Covers the rectangle in proportion and loses what sticks out.</summary>
    Cover,
}

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
}

/// <summary>A picture. Without one it draws nothing.</summary>
public class Image : Graphic
{
    private const float ShineSeconds = 0.7f;
    private const float ShinePeriod = 2.2f;

    private Action<Tint>? _drawAgain;

    /// <summary>The image starts at the picture's own size.</summary>
    public Image(string name, string? address = null) : base(name)
    {
        Show(address);
        Size = Picture?.Size ?? default;
    }

    public Picture? Picture { get; set; }
    public ImageFit Fit { get; set; }
    public float FillAmount { get; set; } = 1;
    public FillMethod FillMethod { get; set; }

    /// <summary>A band of light sweeps over the picture again and again.</summary>
    public bool Shines { get; set; }

    /// <summary>
    /// Leaves Size alone; SetNativeSize takes on the new picture's size.
    /// </summary>
    public void Show(string? address) => Picture = address is null ? null : Run.Current.Assets.Get<Picture>(address);

    public void SetNativeSize() => Size = Picture?.Size ?? Size;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null || FillAmount <= 0)
        {
            return;
        }

        // Cover needs a clip even when full, as the picture may stick out. A FillAmount below 1
        // also sets isCut, so the one PopClip matches either push.
        var isCut = FillAmount < 1 || Fit == ImageFit.Cover;
        if (FillAmount < 1 && FillMethod == FillMethod.Clockwise)
        {
            painter.PushPieClip(Rect, FillAmount);
        }
        else if (isCut)
        {
            painter.PushClip(FilledPart());
        }

        DrawPicture(painter, Tint);
        // Each period of 2.2 seconds begins with a sweep of 0.7: at 2.55 the remainder 0.35 gives
        // progress 0.5.
        if (Shines && Time.RealElapsed % ShinePeriod / ShineSeconds is < 1 and var progress)
        {
            painter.DrawShine(Rect, (float)progress, _drawAgain ??= Redrawer(painter));
        }

        if (isCut)
        {
            painter.PopClip();
        }
    }

    /// <summary>
    /// Contain may leave bars and a partial fill a gap, so both rule it out. The pattern also fails
    /// on a null Picture, so the calls after it have one.
    /// </summary>
    protected internal override bool HidesScreen(Painter painter) =>
        this is { Picture.Slice: null, FillAmount: >= 1, Fit: not ImageFit.Contain, Color.A: >= 1, Additive: false }
        && painter.FillsScreen(Rect) && painter.IsOpaque(Picture, PictureRect(Picture));

    /// <summary>
    /// Being outside Draw, the capture of painter allocates only when the first shine asks for it.
    /// The kept delegate goes on using that first painter.
    /// </summary>
    private Action<Tint> Redrawer(Painter painter) => tint => DrawPicture(painter, tint);

    private void DrawPicture(Painter painter, Tint tint)
    {
        var picture = Picture!;
        if (Fit == ImageFit.Stretch && picture.Slice is { } slice)
        {
            painter.DrawSliced(picture, slice, Rect, tint);
            return;
        }

        painter.DrawPicture(picture, PictureRect(picture), tint);
    }

    private Rect PictureRect(Picture picture)
    {
        // A picture of 100 by 100 in a rectangle of 200 by 100 gives (2, 1): Contain stays 100 by
        // 100, Cover becomes 200 by 200 and overhangs by 50 above and below.
        var stretch = Rect.Size / picture.Size;
        var size = Fit switch
        {
            ImageFit.Contain => picture.Size * Math.Min(stretch.X, stretch.Y),
            ImageFit.Cover => picture.Size * Math.Max(stretch.X, stretch.Y),
            _ => Rect.Size,
        };
        return new Rect(Rect.Center - size / 2, size);
    }

    private Rect FilledPart()
    {
        // Min holds a FillAmount above 1 to the whole rectangle, since Cover comes here even when
        // full.
        var (whole, part) = (Rect, Rect.Size * Math.Min(1, FillAmount));
        return FillMethod switch
        {
            FillMethod.FromRight => whole with { X = whole.Max.X - part.X, Width = part.X },
            FillMethod.FromBottom => whole with { Height = part.Y },
            FillMethod.FromTop => whole with { Y = whole.Max.Y - part.Y, Height = part.Y },
            _ => whole with { Width = part.X },
        };
    }
}
