using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberway.Playtest.Words;

/// <summary>
/// How a count is written where no unit shortens it: plain below 10000, as the number formatter writes it, and grouped
/// by thousands from there; a row that groups one count groups all of them.
/// </summary>
public static partial class Numbers
{
    public const int Grouped = 10000;

    public static IEnumerable<string> FaultsOf(string text)
    {
        text = Clock().Replace(Uid().Replace(text, ""), "");
        var counts = Number().Matches(text)
            .Select(match => (Text: match.Value, Value: decimal.Parse(match.Value.Replace(",", ""), CultureInfo.InvariantCulture)))
            .ToList();
        var isGroupedRow = counts.Any(count => count.Value >= Grouped);
        foreach (var (number, value) in counts)
        {
            var isGrouped = number.Contains(',');
            if (value >= Grouped && !isGrouped)
            {
                yield return $"{number} without grouping";
            }
            else if (isGrouped && !isGroupedRow)
            {
                yield return $"{number} grouped below {Grouped}";
            }
            else if (!isGrouped && isGroupedRow)
            {
                yield return $"{number} plain beside a grouped count";
            }
        }
    }

    // The developer panel's user id is a name, not a count.
    [GeneratedRegex(@"UID:\d+")]
    private static partial Regex Uid();

    [GeneratedRegex(@"\d{1,3}:\d{2}(:\d{2})?")]
    private static partial Regex Clock();

    // A run of digits, or digits grouped by commas; a decimal's fraction, a colour and a placeholder are not counts.
    [GeneratedRegex(@"(?<![\d.,#{])\d{1,3}(?:,\d{3})+(?![\d,])|(?<![\d.,#{])\d{4,}(?![\d,}])")]
    private static partial Regex Number();
}
