using System.Text.RegularExpressions;

namespace Emberway.Playtest.Tour;

/// <summary>Finds marks and words of the other script in a text of one language.</summary>
internal sealed partial class Wording(string language)
{
    private const string ChineseMarks = "：【】，。！？";

    // The screens write these captions and levels with a plain colon and a Latin level mark in Chinese, as fixed formats.
    private static readonly string[] PlainColonCaptions = ["广告扫荡:", "黄金扫荡:", "限购:", "等级:", "等级解锁:"];
    private static readonly HashSet<string> LevelMarks = ["LV", "Lv"];

    private HashSet<string>? _names;

    public bool IsChinese => language != "en";

    public IEnumerable<string> FaultsOf(string text)
    {
        text = Tag().Replace(text, "");
        if (!IsChinese)
        {
            var marks = text.Where(ChineseMarks.Contains).Distinct().ToList();
            if (marks.Count > 0)
            {
                yield return $"Chinese punctuation {string.Concat(marks)} in English";
            }

            yield break;
        }

        var colons = text.Index().Count(letter => letter.Item == ':' && letter.Index > 0 && IsHan(text[letter.Index - 1]));
        if (colons > PlainColonCaptions.Sum(caption => Occurrences(text, caption)) || (language == "tw" && colons > 0))
        {
            yield return "ASCII colon after Chinese";
        }

        var words = LatinWord().Matches(text).Select(match => match.Value).Where(word => !IsName(word)).Distinct().ToList();
        if (words.Count > 0)
        {
            yield return $"English {string.Join(' ', words)} in Chinese";
        }
    }

    public static bool IsHan(char letter) => letter is >= '一' and <= '鿿';

    private static int Occurrences(string text, string part) => text.Split(part).Length - 1;

    private static HashSet<string> TableNames()
    {
        // Whatever a table names in Latin letters is a name; today none does, but a brand would.
        var words = TextDataConfig.TextDic.Values.SelectMany(row => LatinWord().Matches(row.cn).Select(match => match.Value));
        return [.. words];
    }

    private bool IsName(string word) =>
        (_names ??= TableNames()).Contains(word) || LevelMarks.Contains(word) || Enum.IsDefined(typeof(Global.MoneyUnit), word);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
