using System.Text.RegularExpressions;

namespace Emberway.Playtest.Words;

/// <summary>
/// One name for one thing, as docs/content.md's glossary gives it: the names that a text must not use, the mainland
/// words that the Taiwan set must not use, and the texts that a screen shows as they were given.
/// </summary>
public sealed partial class Glossary
{
    private readonly List<(string Thing, string Name, Regex Wrong)> _terms = [];
    private readonly List<(string Mainland, string Taiwan)> _taiwan = [];

    public Glossary(string markdown)
    {
        var section = ("\n" + markdown).Split("\n## ").FirstOrDefault(part => part.StartsWith("Glossary", StringComparison.Ordinal)) ?? "";
        foreach (var line in section.Split('\n'))
        {
            if (line.StartsWith("- \"", StringComparison.Ordinal))
            {
                AsWritten.Add(Regex.Unescape(line[3..line.LastIndexOf('"')]));
                continue;
            }

            var cells = line.Split('|').Select(cell => cell.Trim()).ToArray();
            if (cells is ["", var thing, var cn, var tw, _, var wrong, ""] && cn != "cn" && !cn.StartsWith('-'))
            {
                Terms.UnionWith(cn.Split(' ').Concat(tw.Split(' ')).Where(word => word.Length > 1));
                foreach (var word in wrong.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    _terms.Add((thing, $"{cn} / {tw}", Pattern(word)));
                }
            }
            else if (cells is ["", var mainland, var taiwan, ""] && mainland != "mainland" && !mainland.StartsWith('-'))
            {
                _taiwan.Add((mainland, taiwan));
            }
        }
    }

    /// <summary>The glossary of the game's own docs.</summary>
    public static Glossary Game { get; } = new(File.ReadAllText(
        Path.Combine(AssetLibrary.LocateFolder(), "..", "docs", "content.md")));

    /// <summary>Source texts that a screen shows as written, whatever the glossary says.</summary>
    public HashSet<string> AsWritten { get; } = [];

    /// <summary>The names that the glossary gives.</summary>
    public HashSet<string> Terms { get; } = [];

    public int Count => _terms.Count + _taiwan.Count;

    /// <summary>What is wrong with a text of a language; <paramref name="asWritten"/> are the parts it may keep.</summary>
    public IEnumerable<string> FaultsOf(string text, string language, IEnumerable<string> asWritten)
    {
        var kept = asWritten.Select(part => Tag().Replace(part, "")).Where(part => part.Length > 0);
        text = kept.Aggregate(Tag().Replace(text, ""), (rest, part) => rest.Replace(part, "\u0000"));
        if (language == "en")
        {
            yield break;
        }

        foreach (var (thing, name, wrong) in _terms.Where(term => term.Wrong.IsMatch(text)))
        {
            yield return $"{wrong.Match(text).Value} for {thing}, which the glossary calls {name}";
        }

        if (language == "tw")
        {
            foreach (var (mainland, taiwan) in _taiwan.Where(pair => text.Contains(pair.Mainland, StringComparison.Ordinal)))
            {
                yield return $"mainland {mainland} where Taiwan writes {taiwan}";
            }
        }
    }

    // "N" in a name stands for a number or a placeholder: 第N天.
    private static Regex Pattern(string word) =>
        new(string.Join(@"(?:\d+|\{\d+\})", word.Split('N').Select(Regex.Escape)), RegexOptions.CultureInvariant);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
