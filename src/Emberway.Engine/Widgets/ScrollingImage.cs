namespace Emberway.Engine.Widgets;

/// <summary>A picture that repeats over the node's rectangle and can slide along it without end.</summary>
public class ScrollingImage(string name, string? address = null) : Image(name, address)
{
    private const int PerspectiveBands = 32;

    // Shares of the height, from the horizon down, between which the ground fades in.
    private const float FadeFrom = 0.12f;
    private const float FadeTo = 0.6f;

    /// <summary>In tiles. A growing x slides the picture to the left, a growing y slides it down.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Tiles a second that are added to the offset.</summary>
    public Vector2 Speed { get; set; }

    public TimeBase TimeBase { get; set; }

    /// <summary>The picture's own size, unless set.</summary>
    public Vector2? TileSize { get; set; }

    /// <summary>
    /// Lays the picture on the ground: one tile spans the bottom edge, and the rest runs towards the middle of the top
    /// edge, fading as it goes. Only the offset's y counts then.
    /// </summary>
    public bool Perspective { get; set; }

    protected override void Update()
    {
        if (Speed != default)
        {
            Offset = Wrapped(Offset + Speed * Time.DeltaOf(TimeBase));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        if (Perspective)
        {
            DrawGround(painter, picture);
        }
        else
        {
            DrawTiles(painter, picture, TileSize ?? picture.Size);
        }
    }

    protected internal override bool HidesScreen(Painter painter) => false;

    private static Vector2 Wrapped(Vector2 tiles) => tiles - new Vector2(MathF.Floor(tiles.X), MathF.Floor(tiles.Y));

    private void DrawTiles(Painter painter, Picture picture, Vector2 tile)
    {
        var area = Rect;
        var first = area.Min - Wrapped(Offset) * tile;
        painter.PushClip(area);
        for (var y = first.Y; y < area.Max.Y; y += tile.Y)
        {
            for (var x = first.X; x < area.Max.X; x += tile.X)
            {
                painter.DrawPicture(picture, new Rect(new Vector2(x, y), tile), Tint);
            }
        }

        painter.PopClip();
    }

    // Ground at depth d (0 at the bottom edge) shows 1 / (1 + d) of the height below the horizon.
    private void DrawGround(Painter painter, Picture picture)
    {
        var area = Rect;
        var tileDepth = (TileSize?.Y ?? picture.Size.Y * area.Width / picture.Size.X) / area.Height;
        var shift = Wrapped(Offset).Y;
        for (var band = 0; band < PerspectiveBands; band++)
        {
            var nearEdge = float.Lerp(1, FadeFrom, (float)band / PerspectiveBands);
            var farEdge = float.Lerp(1, FadeFrom, (band + 1f) / PerspectiveBands);
            var opacity = Math.Min(1, (nearEdge - FadeFrom) / (FadeTo - FadeFrom));
            var tint = Tint with { Multiply = Color.WithAlpha(Color.A * opacity) };
            var (near, far) = ((1 / nearEdge - 1) / tileDepth + shift, (1 / farEdge - 1) / tileDepth + shift);
            for (var tile = MathF.Floor(near); tile < far; tile++)
            {
                var slice = (From: Math.Max(0, near - tile), To: Math.Min(1, far - tile));
                painter.DrawOnGround(picture, area, (tile - shift) * tileDepth, tileDepth, slice, tint);
            }
        }
    }
}
