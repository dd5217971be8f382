/*
 * Parses table cells that hold a list as text: Parse cuts the text at each '|' and hands each
 * entry to the caller's reader, which picks numbers by position through Int and Float.
 */
using System.Globalization;

namespace Emberway.Game.Data;

/// <summary>One entry of a list that a table keeps as text: "1,3,300|1,21,20" has two entries of three numbers.</summary>
internal sealed class TableText(string entry)
{
    private readonly string[] _numbers = entry.Split(',');

    public int Count => _numbers.Length;

    /// <summary>
    /// Null or empty text gives an empty list, but a trailing '|' yields an empty entry, on which
    /// Int(0) throws.
    /// </summary>
    public static List<T> Parse<T>(string? text, Func<TableText, T> read) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split('|').Select(entry => read(new TableText(entry)))];

    public int Int(int index) =>
        index < Count && int.TryParse(_numbers[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed(index);

    public float Float(int index) =>
        index < Count && float.TryParse(_numbers[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed(index);

    private FormatException Malformed(int index) => new($"\"{entry}\" has no valid number at position {index + 1}.");
}
