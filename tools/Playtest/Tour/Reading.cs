using System.Text.RegularExpressions;
using Emberway.Playtest.Words;

namespace Emberway.Playtest.Tour;

/// <summary>
/// How a shown text reads: numbers grouped as the language groups them, one form of a level mark, the glossary's
/// names, the script and the width of its marks, and lines broken between words.
/// </summary>
public sealed partial class Reading(string language)
{
    // Marks of a level that the screens are given as they stand, by the end of the text's path.
    private static readonly (string Path, string Form)[] GivenLevelForms =
        [("UITip_RoleInfo", "LV:N"), ("UIPopup_Boss/", "Lv.N")];

    // Counts that a screen writes as they stand, digits only: the boss's result, and what the developer types.
    private static readonly string[] GivenNumbers =
        ["/hurtTotalText", "/recordProg/text", "UIPopup_Boss/frame/panel/recordBar/text", "UIPopup_Debug"];

    // The loading view's texts are given with three full stops.
    private const string LoadingView = "GameLoading";

    // Particles close a phrase and must not open a line; a coloured phrase this short is one thing to the reader.
    private const string Particles = "了的吗呢吧";
    private const int WholePhrase = 6;

    private Scripts? _scripts;
    private List<string>? _asWritten;

    private bool IsChinese => language != "en";

    public IEnumerable<string> FaultsOf(Seen text)
    {
        var path = text.Label.Path;
        var plain = Tag().Replace(text.Label.Text, "");
        return NumberFaults(plain, path).Concat(LevelFaults(plain, path)).Concat(IsChinese
            ? Glossary.Game.FaultsOf(plain, language, AsWritten).Concat(ScriptFaults(plain, path)).Concat(LineFaults(text, plain))
            : []).Concat(ScrapFaults(text, plain));
    }

    private IEnumerable<string> NumberFaults(string text, string path)
    {
        if (GivenNumbers.Any(path.Contains))
        {
            yield break;
        }

        foreach (var fault in Numbers.FaultsOf(text))
        {
            yield return fault;
        }
    }

    private IEnumerable<string> LevelFaults(string text, string path)
    {
        var captions = language switch { "cn" => ["等级:"], "tw" => ["等級：", "等級:"], _ => new[] { "Level " } };
        foreach (System.Text.RegularExpressions.Match mark in LevelMark().Matches(text))
        {
            var form = Digits().Replace(mark.Value, "N");
            // The caption of a level, "等级:2", is what a supply and a skill about to improve are given.
            var isGiven = captions.Any(caption => form == caption + "N")
                || GivenLevelForms.Any(given => path.Contains(given.Path) && given.Form == form);
            if (form != "LV.N" && !isGiven)
            {
                yield return $"level mark {mark.Value} where the screens write LV.{mark.Groups["n"].Value}";
            }
        }
    }

    private IEnumerable<string> ScriptFaults(string text, string path)
    {
        if (language == "tw")
        {
            _scripts ??= new Scripts(TextDataConfig.TextDic.Values.Select(row => (row.cn, row.tw)));
            var simplified = _scripts.SimplifiedIn(text);
            if (simplified.Length > 0)
            {
                yield return $"simplified {simplified} in traditional Chinese";
            }
        }

        if (HalfWidth().Match(GivenAside().Replace(text, "")) is { Success: true } mark && !path.Contains(LoadingView))
        {
            yield return $"half-width {mark.Groups["mark"].Value} beside Chinese";
        }
    }

    // Only where the label broke a line itself: a line that the text begins anew was meant to stand alone.
    private static IEnumerable<string> LineFaults(Seen text, string plain)
    {
        var lines = text.Lines.Select(line => line.Text).ToList();
        var words = WordTable.Current;
        var phrases = ShortPhrases(text.Label.Text);
        for (var i = 1; i < lines.Count; i++)
        {
            var (before, after) = (lines[i - 1], lines[i]);
            var at = plain.IndexOf(before + after, StringComparison.Ordinal) + before.Length;
            if (before.Length == 0 || after.Length == 0 || at < before.Length)
            {
                continue;
            }

            var split = $"{before[^Math.Min(2, before.Length)..]}|{after[..Math.Min(2, after.Length)]}";
            if (words.Joins(before + after)[before.Length] || phrases.Contains(at))
            {
                yield return $"line broken inside {split}";
            }
            else if (Particles.Contains(after[0]))
            {
                yield return $"line starts with {after[0]}";
            }
        }
    }

    /// <summary>Where, in the text without its marks, a coloured phrase short enough to read as one thing goes on.</summary>
    private static HashSet<int> ShortPhrases(string text)
    {
        HashSet<int> inside = [];
        var plainAt = 0;
        foreach (var part in Colored().Split(text))
        {
            var isPhrase = text.Contains($">{part}</color>", StringComparison.Ordinal);
            var length = Tag().Replace(part, "").Length;
            if (isPhrase && length <= WholePhrase)
            {
                inside.UnionWith(Enumerable.Range(plainAt + 1, length - 1));
            }

            plainAt += length;
        }

        return inside;
    }

    // A paragraph that the label wrapped must not end on a number alone, in any language.
    private static IEnumerable<string> ScrapFaults(Seen text, string plain)
    {
        var lines = text.Lines.Select(line => line.Text).ToList();
        var isWrapped = lines.Count > 1 && !plain.Split('\n')[^1].Trim().Equals(lines[^1].Trim());
        if (isWrapped && lines[^1].Trim().TrimEnd(Placing.Closing.ToCharArray()) is { Length: > 0 } last
            && last.All(letter => char.IsAsciiDigit(letter) || letter is '.' or ',' or '%' or '+' or '-'))
        {
            yield return $"number {last} alone on the last line";
        }
    }

    // The translations of the texts that a screen shows as written.
    private List<string> AsWritten => _asWritten ??=
    [
        .. Glossary.Game.AsWritten
            .Select(source => TextDataConfig.TextDic.Values.FirstOrDefault(row => row.cn == source) is { } row && language == "tw" ? row.tw : source)
            .Select(text => Tag().Replace(text, ""))
            .SelectMany(text => text.Split(["{0}", "{1}", "{2}"], StringSplitOptions.RemoveEmptyEntries)),
    ];

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex Colored();

    // The skill and buff tips are given their notes in plain brackets: "(LV.1)", "(等级解锁:21)", "(剩余回合:2)", "(永久)".
    [GeneratedRegex(@"\((?:LV[.:]\d+|[^()]*[:：][^()]*|永久|技能已满级|技能已滿級)\)")]
    private static partial Regex GivenAside();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"(?:\b(?:LV|Lv|lv|Level)|等级|等級)\s?[.:：]?\s?(?<n>\d+)")]
    private static partial Regex LevelMark();

    [GeneratedRegex(@"[\u4e00-\u9fff](?<mark>\.\.\.|[(),!?])|(?<mark>[()])[\u4e00-\u9fff]")]
    private static partial Regex HalfWidth();
}
