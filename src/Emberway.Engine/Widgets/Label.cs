using SkiaSharp;

namespace Emberway.Engine.Widgets;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A text, with &lt;color=…&gt; marks. Left alone it is as large as its text. Given a size, it wraps and then shrinks
/// to fit; given a width and a height of 0, it wraps and grows downwards.
/// </summary>
public class Label : Graphic
{
    private const float LineHeight = 1.25f;
    private const float Baseline = 1f;
    private const float SmallestShrink = 0.6f;

    private Lettering? _lettering;
    private Lettering? _nextLettering;
    private TextLayout? _layout;
    private float? _fittedSize;
    private bool _isLetteringStale = true;
    private bool _ownsWidth = true;
    private bool _ownsHeight = true;
    private bool _isSizingItself;

    public Label(string name, string text = "", float fontSize = 24) : base(name) => (FontSize, Text) = (fontSize, text);

    /// <summary>Setting it reveals the whole text.</summary>
    public string Text
    {
        get;
        set
        {
            Revealed = 1;
            if (field != (value ??= ""))
            {
                (field, _layout) = (value, null);
                FitToText();
            }
        }
    } = "";

    public float FontSize
    {
        get;
        set
        {
            field = value;
            FitToText();
        }
    }

    public TextAnchor Alignment
    {
        get;
        set => (field, _isLetteringStale) = (value, true);
    } = TextAnchor.MiddleCenter;

    /// <summary>The share of the letters that is shown, for a typewriter.</summary>
    public float Revealed
    {
        get;
        set => (_isLetteringStale, field) = (_isLetteringStale || field != value, value);
    } = 1;

    public Color? Outline { get; set; }

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool IsClipped => Layout.Letters.Count > 0 && !Fits(FittedSize);

    public IEnumerable<char> MissingGlyphs =>
        Layout.Letters.Select(letter => letter.Char).Where(letter => !Font.Default.Has(letter));

    /// <summary>Each line as drawn, with the box of its letters' ink in the label's own space.</summary>
    public IEnumerable<(string Text, Rect Ink)> Lines
    {
        get
        {
            var size = FittedSize;
            using var font = Font.Default.At(size);
            var top = (Height - Layout.Lines.Count * LineHeight * size) * ((int)Alignment / 3) / 2;
            foreach (var (row, (start, end, width)) in Layout.Lines.Index())
            {
                var letters = Layout.Letters[start..end];
                font.MeasureText([.. letters.Select(letter => letter.Glyph)], out var bounds);
                if (bounds.IsEmpty)
                {
                    continue;
                }

                // Skia's box is y down from the start of the baseline; the label's space is y up from its pivot.
                var left = Rect.X + (Width - width * size) * ((int)Alignment % 3) / 2;
                var baseline = Rect.Max.Y - top - (row * LineHeight + Baseline) * size;
                yield return (string.Concat(letters.Select(letter => letter.Char)),
                    new Rect(left + bounds.Left, baseline - bounds.Bottom, bounds.Width, bounds.Height));
            }
        }
    }

    private TextLayout Layout => _layout ??= new TextLayout(Text, Font.Default);

    private float FittedSize => _fittedSize ??= Shrink();

    protected override void OnResized()
    {
        (_fittedSize, _isLetteringStale) = (null, true);
        if (!_isSizingItself)
        {
            _ownsWidth = false;
            _ownsHeight = Size.Y == 0 && AnchorMin.Y == AnchorMax.Y;
            FitToText();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || !painter.IsOnScreen(Rect.Grown(FontSize)))
        {
            return;
        }

        if (_isLetteringStale || _lettering is null && _nextLettering is null)
        {
            _nextLettering?.Dispose();
            (_nextLettering, _isLetteringStale) = (PlaceLetters(), false);
        }

        // The old text stays until the new one has been set, so that a changing number never blinks.
        var corner = new Vector2(Rect.X, Rect.Max.Y);
        if (_nextLettering?.Draw(painter, corner, Color, Outline) is true)
        {
            _lettering?.Dispose();
            (_lettering, _nextLettering) = (_nextLettering, null);
        }
        else
        {
            _lettering?.Draw(painter, corner, Color, Outline);
        }
    }

    protected override void OnDisable()
    {
        _lettering?.Dispose();
        _nextLettering?.Dispose();
        (_lettering, _nextLettering) = (null, null);
    }

    private void FitToText()
    {
        (_fittedSize, _isLetteringStale) = (null, true);
        if (_ownsHeight)
        {
            Layout.Wrap(_ownsWidth ? float.MaxValue : Width / FontSize);
            _isSizingItself = true;
            Size = new Vector2(_ownsWidth ? Layout.Width * FontSize : Size.X, Layout.Lines.Count * LineHeight * FontSize);
            _isSizingItself = false;
        }
    }

    private float Shrink()
    {
        var size = FontSize;
        while (!Fits(size) && size - 1 >= FontSize * SmallestShrink)
        {
            size--;
        }

        return size;
    }

    // One line always counts as fitting the height: a tight box around a single line is a matter of taste.
    private bool Fits(float size)
    {
        Layout.Wrap(_ownsWidth ? float.MaxValue : Width / size);
        return Layout.Width * size <= Width + 1
            && (Layout.Lines.Count == 1 || Layout.Lines.Count * LineHeight * size <= Height + 1);
    }

    private Lettering PlaceLetters()
    {
        var size = FittedSize;
        var shown = (int)(Layout.Letters.Count * Revealed);
        var top = (Height - Layout.Lines.Count * LineHeight * size) * ((int)Alignment / 3) / 2;
        List<(Letter Letter, SKPoint At)> placed = [];
        foreach (var (row, (start, end, width)) in Layout.Lines.Index())
        {
            var x = (Width - width * size) * ((int)Alignment % 3) / 2;
            for (var i = start; i < Math.Min(end, shown); x += Layout.Letters[i++].Advance * size)
            {
                placed.Add((Layout.Letters[i], new SKPoint(x, top + (row * LineHeight + Baseline) * size)));
            }
        }

        return new Lettering(placed, size);
    }
}
