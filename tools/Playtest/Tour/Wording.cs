using System.Text.RegularExpressions;

namespace Emberway.Playtest.Tour;

/// <summary>Finds marks and words of the other script in a text of one language.</summary>
public sealed partial class Wording(string language)
{
    private const string ChineseMarks = "：【】，。！？";

    // Simplified Chinese keeps a plain colon after these captions, as the screens have always written them.
    private static readonly string[] PlainColonCaptions =
        ["广告扫荡:", "黄金扫荡:", "限购:", "等级:", "等级解锁:", "战力提升:", "碎片:", "刷新时间:", "求生之路:", "进化英雄数:", "剩余回合:"];

    // Marks that Chinese writes in Latin letters: levels, and the user id on the developer panel.
    private static readonly HashSet<string> LatinMarks = ["LV", "Lv", "UID"];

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
        var plain = language == "cn" ? PlainColonCaptions.Sum(caption => Occurrences(text, caption)) : 0;
        if (colons > plain)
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
        (_names ??= TableNames()).Contains(word) || LatinMarks.Contains(word) || Enum.IsDefined(typeof(Global.MoneyUnit), word);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
