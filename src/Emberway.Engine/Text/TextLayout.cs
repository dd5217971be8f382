namespace Emberway.Engine.Text;

internal readonly record struct Letter(char Char, Color? Color, ushort Glyph, float Advance);

/// <summary>Rich text broken into lines. Widths are for a font size of 1.</summary>
internal sealed class TextLayout
{
    // Closing marks, and the particles that close a phrase: "满了，" must not leave "了，" to open a line.
    private const string NeverFirst = "，。！？、；：）》」』】”’…,.!?;:)%了的吗呢吧";
    private const string NeverLast = "（《「『【“‘(";

    // A coloured phrase this short is one thing to the reader, as "伤害加倍" is.
    private const int WholePhrase = 6;

    private bool[] _joined = [];

    public TextLayout(string text, Font font)
    {
        var colors = new Stack<Color>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && ReadTag(text[(i + 1)..end], colors))
            {
                i = end;
                continue;
            }

            var (glyph, advance) = font.Glyph(text[i]);
            Letters.Add(new Letter(text[i], colors.Count > 0 ? colors.Peek() : null, glyph, text[i] == '\n' ? 0 : advance));
        }
    }

    public List<Letter> Letters { get; } = [];
    public List<(int Start, int End, float Width)> Lines { get; } = [];
    public float Width { get; private set; }

    /// <summary>Breaks between words and between Chinese characters. A word wider than the limit sticks out.</summary>
    public void Wrap(float limit)
    {
        if (_joined.Length != Letters.Count)
        {
            _joined = Joins();
        }

        Lines.Clear();
        Width = 0;
        int start = 0, lastBreak = 0;
        for (var i = 0; i < Letters.Count; i++)
        {
            if (Letters[i].Char == '\n')
            {
                AddLine(AvoidOrphan(start, i), i);
                start = lastBreak = i + 1;
                continue;
            }

            lastBreak = i > start && MayBreakBefore(i) ? i : lastBreak;
            if (lastBreak > start && Letters[i].Char != ' ' && WidthOf(start, i + 1) > limit)
            {
                AddLine(start, Letters[lastBreak - 1].Char == ' ' ? lastBreak - 1 : lastBreak);
                start = lastBreak;
            }
        }

        AddLine(AvoidOrphan(start, Letters.Count), Letters.Count);
    }

    private bool MayBreakBefore(int i) => !_joined[i] && MayBreak(Letters[i - 1].Char, Letters[i].Char);

    private static bool MayBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
            && (before == ' ' || before >= '⺀' || after >= '⺀');

    /// <summary>Inside a word of the table, between a number and its unit, and inside a short coloured phrase.</summary>
    private bool[] Joins()
    {
        var joined = WordTable.Current.Joins(string.Concat(Letters.Select(letter => letter.Char)));
        for (var (start, i) = (0, 1); i <= Letters.Count; i++)
        {
            if (i < Letters.Count && Letters[i].Color == Letters[start].Color)
            {
                continue;
            }

            if (Letters[start].Color is not null && i - start <= WholePhrase)
            {
                Array.Fill(joined, true, start + 1, i - start - 1);
            }

            start = i;
        }

        return joined;
    }

    /// <summary>
    /// A paragraph that would end on a scrap, one character or a number alone with its closing marks, takes
    /// letters along from the line above, and the last line starts where that one now ends.
    /// </summary>
    private int AvoidOrphan(int start, int end)
    {
        // The line above ends at the break, or before the space that it broke at.
        var isAfterBreak = Lines.Count > 0 && (Lines[^1].End == start || (Lines[^1].End == start - 1 && Letters[start - 1].Char == ' '));
        if (!IsScrap(start, end) || !isAfterBreak)
        {
            return start;
        }

        var above = Lines[^1].Start;
        for (var i = start - 1; i > above + 1; i--)
        {
            if (MayBreakBefore(i))
            {
                var lineEnd = Letters[i - 1].Char == ' ' ? i - 1 : i;
                Lines[^1] = (above, lineEnd, WidthOf(above, lineEnd));
                Width = Lines.Max(line => line.Width);
                return i;
            }
        }

        return start;
    }

    private bool IsScrap(int start, int end)
    {
        var body = Letters[start..end].Select(letter => letter.Char).ToList();
        while (body.Count > 0 && NeverFirst.Contains(body[^1]))
        {
            body.RemoveAt(body.Count - 1);
        }

        return body is [>= '⺀'] || (body.Count > 0 && body.Any(char.IsAsciiDigit) && body.All(letter => letter is > ' ' and < '⺀'));
    }

    private static bool ReadTag(string tag, Stack<Color> colors)
    {
        if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.TryParse(tag[6..], out var color))
        {
            colors.Push(color);
            return true;
        }

        return tag == "/color" && colors.TryPop(out _);
    }

    private void AddLine(int start, int end)
    {
        Lines.Add((start, end, WidthOf(start, end)));
        Width = Math.Max(Width, Lines[^1].Width);
    }

    private float WidthOf(int start, int end)
    {
        float width = 0;
        for (var i = start; i < end; i++)
        {
            width += Letters[i].Advance;
        }

        return width;
    }
}
