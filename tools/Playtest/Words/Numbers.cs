using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberway.Playtest.Words;

/// <summary>
/// How a count is written where no unit shortens it: plain below 10000, as the number formatter writes it, and grouped
/// by thousands from there.
/// </summary>
public static partial class Numbers
{
    public const int Grouped = 10000;

    public static IEnumerable<string> FaultsOf(string text)
    {
        text = Clock().Replace(Uid().Replace(text, ""), "");
        foreach (var number in Number().Matches(text).Select(match => match.Value))
        {
            var value = decimal.Parse(number.Replace(",", ""), CultureInfo.InvariantCulture);
            if (number.Contains(',') != (value >= Grouped))
            {
                yield return value >= Grouped ? $"{number} without grouping" : $"{number} grouped below {Grouped}";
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
