using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// What a node paints with. Coordinates are the node's own, y up; nothing here allocates per frame. The calls are
/// kept in a <see cref="DrawList"/>, which the renderer plays onto the canvas once the frame is known.
/// </summary>
public sealed class Painter
{
    // Letters are set on the frame's thread. A screen that opens with dozens of new texts spreads them over a few
    // frames, while it is still fading in, rather than stalling one.
    private static readonly long LetteringTicksPerFrame = Stopwatch.Frequency * 3 / 1000;

    // A sprite is scaled alike both ways; a picture rounded to whole pixels may be a little off its own shape.
    private const float MostSquash = 0.02f;

    private readonly ColorFilters _filters = new();
    private DrawList _list = null!;
    private DrawCommand _command;
    private ulong _looks;
    private SKRect _viewport;
    private long _letteringTicksLeft;

    /// <summary>From the space being painted in to pixels. A node may change it while it paints its pieces.</summary>
    public Matrix3x2 Matrix { get; set; }

    public float Alpha { get; internal set; }
    internal bool Grey { get; set; }
    internal bool WaitsForPictures { get; private set; }

    /// <summary>Since the frame began, something was drawn from a stand-in, or not at all, while it was being made.</summary>
    internal bool LeftOut { get; set; }

    /// <summary>What may still be sent to the card in this frame.</summary>
    internal long BytesToSend { get; private set; }

    /// <summary>Since the frame began, a picture stayed off the card for want of <see cref="BytesToSend"/>.</summary>
    internal bool LeftOffDevice { get; private set; }

    public float PixelsPerUnit =>
        Math.Max(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    /// <summary>The pixels to a unit of the world, whatever is being painted.</summary>
    public float ScreenPixelsPerUnit => _viewport.Width / Screen.Width;

    /// <summary>Asks for the picture at that scale and tells whether some size of it can be drawn already.</summary>
    public bool IsReady(Picture picture, float pixelsPerUnit) => RasterOf(picture, pixelsPerUnit) is not null;

    /// <param name="pixelsPerUnit">Fixes the size to rasterise at, for a picture whose scale is animated.</param>
    public void DrawPicture(Picture picture, Rect target, Tint tint, float? pixelsPerUnit = null)
    {
        var stretch = Vector2.Abs(target.Size) / picture.Size;
        if (IsOnScreen(target) && RasterOf(picture, pixelsPerUnit ?? PixelsPerUnit * Math.Max(stretch.X, stretch.Y)) is { } pixels)
        {
            DrawImage(pixels.Image, pixels.Rows(), target, tint, pixels.Opaque);
        }
    }

    /// <summary>
    /// Draws the sprites, in their order, as one call, where each is the picture turned and scaled alike both ways, and
    /// all of them are tinted alike but for their colours. The tint's colour is left out.
    /// </summary>
    /// <returns>False, having drawn nothing, where one call cannot draw them: the caller draws them one by one.</returns>
    public bool DrawSprites(Picture picture, float pixelsPerUnit, ReadOnlySpan<Sprite> sprites, Tint tint) =>
        sprites.IsEmpty || RasterOf(picture, pixelsPerUnit) is not { } pixels || DrawSprites(pixels, sprites, tint);

    /// <param name="pixels">The picture at the size it has in <paramref name="sprites"/>, whose sizes are the whole picture's.</param>
    internal bool DrawSprites(Pixels pixels, ReadOnlySpan<Sprite> sprites, Tint tint)
    {
        // The image's colours can only be multiplied by up to 1 in a sprite; a brighter tint is left to the filter.
        var (boost, whole) = (1f, new Vector2(pixels.Width, pixels.Height));
        foreach (var sprite in sprites)
        {
            var scale = sprite.Size / whole;
            if (MathF.Abs(scale.Y - scale.X) > MostSquash * scale.X || sprite.IsCore && tint is not { Additive: true, Add: { R: 0, G: 0, B: 0 } })
            {
                return false;
            }

            boost = Math.Max(boost, Math.Max(sprite.Color.R, Math.Max(sprite.Color.G, sprite.Color.B)));
        }

        Prepare(DrawKind.Sprites, tint with { Multiply = new Color(boost, boost, boost) });
        var rows = pixels.Rows();
        (_command.Color, _command.Image, _command.FirstSprite) = (SKColors.White, pixels.Image, _list.SpriteCount);
        _command.Source = SKRect.Create(pixels.Image.Width, pixels.Image.Height);
        var looks = new Fingerprint();
        looks.Add(_looks);
        var bounds = SKRect.Empty;
        foreach (var sprite in sprites)
        {
            var scale = sprite.Size.X / whole.X;
            var (sin, cos) = MathF.SinCos(-sprite.Radians);
            var (left, top) = (-rows.Left - whole.X / 2, -rows.Top - whole.Y / 2);
            var middle = new SKPoint(sprite.Place.X, -sprite.Place.Y);
            var matrix = new SKRotationScaleMatrix(scale * cos, scale * sin,
                scale * (cos * left - sin * top) + middle.X, scale * (sin * left + cos * top) + middle.Y);
            var color = sprite.IsCore ? Color.White.WithAlpha(sprite.Color.A) : sprite.Color;
            var shade = new Color(color.R / boost, color.G / boost, color.B / boost, color.A * Alpha).ToSkia();
            _list.AddSprite(matrix, shade);
            looks.Add(matrix.SCos, matrix.SSin);
            looks.Add(matrix.TX, matrix.TY);
            looks.Add((int)(uint)shade);

            var half = new Vector2(
                MathF.Abs(cos) * sprite.Size.X + MathF.Abs(sin) * sprite.Size.Y,
                MathF.Abs(sin) * sprite.Size.X + MathF.Abs(cos) * sprite.Size.Y) / 2;
            var box = new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y);
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }

        (_command.SpriteCount, _command.Target, _looks) = (sprites.Length, bounds, looks.Value);
        Record();
        return true;
    }

    /// <summary>Stretches the middle and keeps the borders; without top and bottom borders it scales to the height.</summary>
    public void DrawSliced(Picture picture, Slice slice, Rect target, Tint tint)
    {
        var scale = slice is { Top: 0, Bottom: 0 }
            ? target.Height / picture.Size.Y
            : Math.Min(1, Math.Min(target.Width / (slice.Left + slice.Right), target.Height / (slice.Top + slice.Bottom)));
        if (!IsOnScreen(target) || RasterOf(picture, PixelsPerUnit * scale) is not { Image: var image } pixels)
        {
            return;
        }

        var density = image.Height / picture.Size.Y;
        var middle = SKRectI.Round(new SKRect(
            slice.Left * density, slice.Top * density, image.Width - slice.Right * density, image.Height - slice.Bottom * density));
        DrawNinePatch(image, middle, target, scale / density, tint, pixels.Opaque);
    }

    /// <summary>Adds a slanted band of light to the picture's own pixels; it crosses as progress goes from 0 to 1.</summary>
    public void DrawShine(Rect target, float progress, Action<Tint> drawPicture)
    {
        const float Slant = 0.4f;
        var band = target.Width * 0.22f;
        var reach = target.Width / 2 + band + target.Height * Slant;
        var own = Matrix;
        Matrix = new Matrix3x2(1, 0, Slant, 1, target.Center.X + float.Lerp(-reach, reach, progress), target.Center.Y) * own;
        PushClip(new Rect(-band / 2, -target.Height / 2, band, target.Height));
        Matrix = own;
        drawPicture(new Tint(Color.White.WithAlpha(0.45f), Color.White, Additive: true));
        PopClip();
    }

    public void FillRect(Rect target, Color color, float radius = 0)
    {
        PrepareShape(DrawKind.RoundRect, color, antialias: radius > 0);
        (_command.Target, _command.Radius) = (Flipped(target), radius);
        Record();
    }

    /// <summary>Fills a rectangle but for a rounded hole.</summary>
    public void FillAround(Rect target, Rect hole, float radius, Color color)
    {
        PrepareShape(DrawKind.RoundRectDifference, color, antialias: true);
        (_command.Target, _command.Hole, _command.Radius) = (Flipped(target.Grown(Screen.Height)), Flipped(hole), radius);
        Record();
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color, bool additive = false)
    {
        PrepareShape(DrawKind.RoundRect, color, antialias: true, additive);

        // A turned capsule is one quad to Skia, where a stroke with round ends is a path to take apart every frame.
        var (along, radius) = (to - from, width / 2);
        (_command.Step, _command.StepMatrix.TransX, _command.StepMatrix.TransY) = (MatrixStep.TranslateRotate, from.X, -from.Y);
        _command.Radians = -MathF.Atan2(along.Y, along.X);
        (_command.Target, _command.Radius) = (new SKRect(-radius, -radius, along.Length() + radius, radius), radius);
        Record();
    }

    public void PushClip(Rect area)
    {
        Start(DrawKind.Clip);
        _command.Target = Flipped(area);
        Record();
    }

    /// <summary>Clips to a slice of the area that starts at the top and runs clockwise.</summary>
    public void PushPieClip(Rect area, float fraction)
    {
        Start(DrawKind.PieClip);
        _command.Source = new SKRect(area.Center.X, -area.Center.Y, 0, 0);
        (_command.Target, _command.Radius) = (Flipped(area.Grown(area.Width + area.Height)), Math.Min(359.99f, 360 * fraction));
        Record();
    }

    public void PopClip()
    {
        Start(DrawKind.Restore);
        _command.Matrix = default;
        Record();
    }

    /// <summary>The graphics card that the frame is drawn on; null on the processor.</summary>
    internal GRContext? Device { get; private set; }

    /// <summary>Paints into another list until given the frame's back.</summary>
    /// <param name="moved">Where the frame's corner lies in the list's pixels, so that what lies off the screen is known there.</param>
    /// <returns>The list and viewport painted into before, to be given back once done.</returns>
    internal (DrawList List, SKRect Viewport) PaintInto(DrawList list, Vector2 moved)
    {
        var frame = (_list, _viewport);
        _list = list;
        _viewport.Offset(moved.X, moved.Y);
        return frame;
    }

    internal void PaintInto((DrawList List, SKRect Viewport) frame) => (_list, _viewport) = (frame.List, frame.Viewport);

    /// <summary>Lays pixels made earlier under a matrix from theirs to the frame's, faded by <paramref name="alpha"/>.</summary>
    internal void LayPixels(SKImage image, Matrix3x2 matrix, float alpha)
    {
        (Alpha, Grey) = (alpha, false);
        Prepare(DrawKind.Image, new Tint(Color.White));
        _command.Matrix = new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
        (_command.Image, _command.Target) = (image, SKRect.Create(image.Width, image.Height));
        Record();
    }

    /// <summary>Some of this frame's time for setting letters is left; a picture that is waited for always has it.</summary>
    internal bool MaySetLetters => WaitsForPictures || _letteringTicksLeft > 0;

    /// <param name="device">The graphics card that the frame is drawn on, which then holds the pictures; null on the processor.</param>
    /// <param name="sendsAtMost">Of pictures not yet on the card, how many bytes it may send in this frame.</param>
    internal void Begin(DrawList list, SKRect viewport, bool waitForPictures, GRContext? device = null, long sendsAtMost = long.MaxValue)
    {
        (_list, _viewport, WaitsForPictures, _letteringTicksLeft, LeftOut) = (list, viewport, waitForPictures, LetteringTicksPerFrame, false);
        (Device, BytesToSend, LeftOffDevice) = (device, sendsAtMost, false);
    }

    /// <summary>
    /// The image as a texture on the frame's card, made within <see cref="BytesToSend"/>; the image given is then let go
    /// of. Unchanged on the processor, where the card cannot take it, or when the bytes are spent.
    /// </summary>
    internal SKImage Sent(SKImage image)
    {
        var isWanted = Device is not null && !image.IsTextureBacked;
        LeftOffDevice |= isWanted && BytesToSend <= 0;
        if (!isWanted || BytesToSend <= 0 || image.ToTextureImage(Device, mipmapped: false, budgeted: false) is not { } texture)
        {
            return image;
        }

        BytesToSend -= texture.Info.BytesSize64;
        image.Dispose();
        return texture;
    }

    internal void SpendOnLetters(long since) => _letteringTicksLeft -= Stopwatch.GetTimestamp() - since;

    /// <param name="opaque">The largest box of the image that it paints opaque, if known.</param>
    internal void DrawImage(SKImage image, SKRect source, Rect target, Tint tint, SKRectI opaque = default)
    {
        Prepare(DrawKind.Image, tint);
        (_command.Image, _command.Source, _command.Target, _command.Opaque) = (image, source, Flipped(target), opaque);
        Record();
    }

    /// <param name="unit">The size that a pixel of the borders is shown at.</param>
    /// <param name="opaque">The largest box of the image that it paints opaque, if known.</param>
    internal void DrawNinePatch(SKImage image, SKRectI middle, Rect target, float unit, Tint tint, SKRectI opaque = default)
    {
        var box = Flipped(target);
        Prepare(DrawKind.NinePatch, tint);
        (_command.Step, _command.StepMatrix.ScaleX, _command.Image, _command.Middle) = (MatrixStep.Scale, unit, image, middle);
        _command.Opaque = opaque;
        _command.Target = new SKRect(box.Left / unit, box.Top / unit, box.Right / unit, box.Bottom / unit);
        Record();
    }

    /// <summary>An image that is shown upright at its own size lands on whole pixels, where nothing blurs it.</summary>
    internal void DrawCrisp(SKImage image, Rect target, float alpha)
    {
        if (Matrix is { M12: 0, M21: 0 } && Math.Abs(target.Width * Matrix.M11 - image.Width) < 1
            && Math.Abs(target.Height * Matrix.M22 + image.Height) < 1)
        {
            var corner = Vector2.Round(Vector2.Transform(new Vector2(target.X, target.Max.Y), Matrix));
            Prepare(DrawKind.CrispImage, new Tint(Color.White.WithAlpha(alpha)));
            (_command.Matrix, _command.Target) = (SKMatrix.Identity, new SKRect(corner.X, corner.Y, corner.X, corner.Y));
        }
        else
        {
            Prepare(DrawKind.Image, new Tint(Color.White.WithAlpha(alpha)));
            (_command.Source, _command.Target) = (SKRect.Empty, Flipped(target));
        }

        _command.Image = image;
        Record();
    }

    /// <summary>Draws a slice of a tile that lies on a ground running from the area's bottom edge to the middle of its top.</summary>
    /// <param name="depth">Of the tile's near edge; depth 1 shows half way up the area.</param>
    /// <param name="slice">Shares of the tile's length, from its near edge.</param>
    internal void DrawOnGround(Picture picture, Rect area, float depth, float length, (float From, float To) slice, Tint tint)
    {
        if (RasterOf(picture, PixelsPerUnit * Math.Min(1, area.Width / picture.Size.X)) is not { } pixels)
        {
            return;
        }

        var box = Flipped(area);
        Prepare(DrawKind.Image, tint);
        (_command.Step, _command.StepMatrix) =
            (MatrixStep.Concat, new SKMatrix(box.Width, -box.MidX, box.MidX, 0, -box.Top, box.Bottom, 0, -1, 1));
        (_command.Image, _command.Source) = (pixels.Image, pixels.Rows(1 - slice.To, 1 - slice.From));
        _command.Target = new SKRect(-0.5f, -depth - length * slice.To, 0.5f, -depth - length * slice.From);
        Record();
    }

    /// <summary>The area stands upright and reaches every edge of the screen.</summary>
    internal bool FillsScreen(Rect area)
    {
        var shown = Rect.Between(Vector2.Transform(area.Min, Matrix), Vector2.Transform(area.Max, Matrix)).Grown(0.5f);
        return Matrix is { M12: 0, M21: 0 }
            && shown.Contains(new Vector2(_viewport.Left, _viewport.Top))
            && shown.Contains(new Vector2(_viewport.Right, _viewport.Bottom));
    }

    internal bool IsOpaque(Picture picture, Rect target)
    {
        var stretch = Vector2.Abs(target.Size) / picture.Size;
        return RasterOf(picture, PixelsPerUnit * Math.Max(stretch.X, stretch.Y)) is { IsOpaque: true };
    }

    internal bool IsOnScreen(Rect area)
    {
        var half = area.Size / 2;
        var centre = Vector2.Transform(area.Center, Matrix);
        var reachX = Math.Abs(half.X * Matrix.M11) + Math.Abs(half.Y * Matrix.M21);
        var reachY = Math.Abs(half.X * Matrix.M12) + Math.Abs(half.Y * Matrix.M22);
        return reachX > 0 && reachY > 0
            && Math.Abs(centre.X - _viewport.MidX) < reachX + _viewport.Width / 2
            && Math.Abs(centre.Y - _viewport.MidY) < reachY + _viewport.Height / 2;
    }

    // Skia's y runs down. Painting is done in a mirrored copy of the node's space, so pictures and texts stand upright.
    private static SKRect Flipped(Rect area) => SKRect.Create(area.X, -area.Max.Y, area.Width, area.Height);

    private Pixels? RasterOf(Picture picture, float pixelsPerUnit)
    {
        var pixels = picture.Rasters.Find(picture, pixelsPerUnit, WaitsForPictures, out var isFinal);
        LeftOut |= !isFinal;
        pixels?.MoveTo(this);
        return pixels;
    }

    // Under the node's matrix, mirrored as the painting is.
    private void Start(DrawKind kind)
    {
        var m = Matrix;
        (_command, _looks) = (new DrawCommand { Kind = kind, Matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1) }, 0);
    }

    private void Prepare(DrawKind kind, Tint tint)
    {
        Start(kind);
        _command.Color = Color.White.WithAlpha(Alpha * tint.Multiply.A).ToSkia();
        _command.Filter = _filters.For(tint, Grey);
        _command.Blend = tint.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        // The filter stands for the tint's colours, which the fingerprint takes instead of the filter's identity.
        var looks = new Fingerprint();
        looks.Add(Grey ? 1 : 0);
        looks.Add(tint.Multiply.R, tint.Multiply.G);
        looks.Add(tint.Multiply.B, tint.Add.R);
        looks.Add(tint.Add.G, tint.Add.B);
        _looks = _command.Filter is null ? 0 : looks.Value;
    }

    private void PrepareShape(DrawKind kind, Color color, bool antialias, bool additive = false)
    {
        Prepare(kind, new Tint(Color.White, Additive: additive));
        _command.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        _command.Antialias = antialias;
    }

    // A call that adds nothing to any pixel is left out: coming or going, it would still count as a change over all
    // that it covers, as a dim fading out does over the whole screen in its last frames, at under a shade.
    private void Record()
    {
        if (_command.Color.Alpha > 0 || _command.Blend is not (SKBlendMode.SrcOver or SKBlendMode.Plus) || _command.IsClipping)
        {
            _list.Add(in _command, _looks);
        }
    }
}
