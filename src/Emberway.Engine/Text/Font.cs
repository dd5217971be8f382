using System.Collections.Concurrent;
using SkiaSharp;

namespace Emberway.Engine.Text;

/// <summary>A typeface. A run draws all its letters with one, <see cref="Address"/> unless it chose another.</summary>
public sealed class Font : IAsset<Font>
{
    public const string Address = "Fonts/NotoSansCJK-Bold";

    private const float MeasuredSize = 1000;

    private readonly SKTypeface _typeface;
    private readonly ConcurrentDictionary<char, (ushort Id, float Advance)> _glyphs = new();

    private Font(string path) => _typeface = SKTypeface.FromFile(path);

    public static Font Default =>
        Run.Current.Assets.Get<Font>(Run.State<Choice>().Address) ?? throw new FileNotFoundException("The game's font is missing.");

    /// <summary>
    /// The face that this run draws with from now on: a script's own face sets its punctuation and strokes as its
    /// readers expect them. Choose before the first label is laid out.
    /// </summary>
    public static void Choose(string address) => Run.State<Choice>().Address = address;

    public static Font? Read(AssetLibrary library, string name) =>
        library.HasFile(name + ".otf") ? new Font(Path.Combine(library.Folder, name + ".otf")) : null;

    public bool Has(char letter) => char.IsControl(letter) || Glyph(letter).Id != 0;

    /// <summary>The advance is for a size of 1.</summary>
    internal (ushort Id, float Advance) Glyph(char letter) => _glyphs.GetOrAdd(letter, static (c, self) => self.Measure(c), this);

    internal SKFont At(float size) =>
        new(_typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, BaselineSnap = false };

    private (ushort, float) Measure(char letter)
    {
        using var font = At(MeasuredSize);
        var id = font.GetGlyph(letter);
        return (id, font.MeasureText([id]) / MeasuredSize);
    }

    private sealed class Choice
    {
        public string Address { get; set; } = Font.Address;
    }
}
