using SkiaSharp;
using Svg.Skia;

namespace Emberway.Engine.Assets;

/// <summary>The borders of a picture that keep their size when it is stretched.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>A vector drawing. It is cheap to hold: parsing and rasterising wait until it is shown.</summary>
public sealed class Picture : IAsset<Picture>
{
    private readonly Dictionary<string, string> _attributes;
    private readonly Lazy<SKPicture> _svg;
    private readonly Vector2 _origin;
    private readonly Vector2 _stretch = Vector2.One;
    private readonly Dictionary<float, Picture> _stretched = [];

    /// <param name="crop">The part to show, in the drawing's own units with y down.</param>
    public Picture(AssetLibrary library, string name, Derivation derivation, Rect? crop = null)
        : this(library, name, derivation, path => SvgSource.Compose(path, derivation), crop)
    {
    }

    /// <param name="compose">Gives the drawing's text, from the path of its source.</param>
    internal Picture(AssetLibrary library, string name, Derivation derivation, Func<string, string> compose, Rect? crop = null)
    {
        var path = Path.Combine(library.Folder, derivation.Source + ".svg");
        (Name, Derivation, Rasters) = (name, derivation, library.Rasters);
        _attributes = SvgSource.ReadRootAttributes(path);
        _svg = Rasters.Drawing(derivation, () => Record(compose(path)));

        var whole = ToRect(SvgSource.Numbers(_attributes["viewBox"]));
        _origin = whole.Min;
        View = crop ?? (derivation.Crop is { } region && Numbers(region) is { Length: 4 } cut ? ToRect(cut) : whole);
        Slice = Numbers("slice") is [var left, var top, var right, var bottom] ? new Slice(left, top, right, bottom) : null;
    }

    private Picture(Picture whole, Rect view, Vector2 stretch)
    {
        (Name, Derivation, Rasters, View, _stretch) = (whole.Name, whole.Derivation, whole.Rasters, view, stretch);
        (_attributes, _svg, _origin) = (whole._attributes, whole._svg, whole._origin);
    }

    public string Name { get; }
    public Derivation Derivation { get; }

    /// <summary>The part of the drawing that is shown, in its own units with y down.</summary>
    public Rect View { get; }

    /// <summary>As shown: the view, stretched where the picture is.</summary>
    public Vector2 Size => View.Size * _stretch;
    public Slice? Slice { get; }

    internal RasterCache Rasters { get; }

    /// <summary>The sizes this picture has been rasterised at; the cache's lock guards it.</summary>
    internal List<Raster> Rasterised { get; } = [];

    public static Picture? Read(AssetLibrary library, string name) =>
        library.FindDrawing(name) is { } derivation ? new Picture(library, name, derivation) : null;

    /// <summary>The root's attribute data-<paramref name="name"/>.</summary>
    public string? Data(string name) => _attributes.GetValueOrDefault("data-" + name);

    public float[] Numbers(string name) => SvgSource.Numbers(Data(name) ?? "");

    /// <summary>Rasterises ahead of time, off the frame's thread, so that the picture is there when first shown.</summary>
    public Task Warm(float pixelsPerUnit = 1) => Rasters.Warm(this, pixelsPerUnit);

    /// <summary>Slow: parses on first use and draws the vectors on the CPU.</summary>
    public SKImage Rasterise(float pixelsPerUnit)
    {
        var width = Math.Max(1, (int)MathF.Round(Size.X * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Round(Size.Y * pixelsPerUnit));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / View.Size.X, height / View.Size.Y);
        surface.Canvas.Translate(_origin.X - View.X, _origin.Y - View.Y);
        surface.Canvas.DrawPicture(_svg.Value);
        return surface.Snapshot();
    }

    public override string ToString() => Name;

    /// <summary>
    /// The same drawing made that many times taller, rasterised so: a picture that is drawn stretched can then be
    /// scaled alike both ways, as a sprite is. Asked again, it is the same picture, with the same rasters.
    /// </summary>
    public Picture Stretched(float height)
    {
        if (height == 1)
        {
            return this;
        }

        lock (_stretched)
        {
            return _stretched.TryGetValue(height, out var stretched)
                ? stretched
                : _stretched[height] = new Picture(this, View, _stretch * new Vector2(1, height));
        }
    }

    /// <summary>Slow: the same drawing cut to what it paints, or null when it paints nothing.</summary>
    internal Picture? Trimmed()
    {
        const float ProbeSide = 160;
        using var probe = Rasterise(ProbeSide / Math.Max(Size.X, Size.Y));
        using var pixels = probe.PeekPixels();
        var painted = Pixels.PaintedPart(pixels);
        var (min, max) = (new Vector2(painted.Left, painted.Top), new Vector2(painted.Right, painted.Bottom));

        // The clear margin keeps the edge smooth when the picture is turned.
        var unit = View.Size / new Vector2(probe.Width, probe.Height);
        return painted.IsEmpty ? null : new Picture(this, Rect.Between(View.Min + min * unit, View.Min + max * unit).Grown(unit.X), _stretch);
    }

    // Only the drawing commands are kept: the parsed document is many times their size.
    private static SKPicture Record(string text)
    {
        using var svg = SKSvg.CreateFromSvg(text);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
        return recorder.EndRecording();
    }

    private static Rect ToRect(float[] numbers) => new(numbers[0], numbers[1], numbers[2], numbers[3]);
}
