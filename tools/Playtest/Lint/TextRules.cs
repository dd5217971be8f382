/*
 * Checks the game's texts in three languages, with cn as the reference for the others. Check makes
 * sure that the rows it names exist, compares the languages row by row, and ends with CheckGlyphs,
 * which loads the font files and looks for characters they cannot draw.
 */
using System.Text;
using SkiaSharp;

namespace Emberway.Playtest.Lint;

internal sealed class TextRules(Content content) : RuleSet(content)
{
    private const int Countdown = 10003, BossRules = 10039, BountyRules = 10040;
    private const int NewArea = 10058, SurvivalRules = 10063, BattleHelp = 10181;

    private static readonly string[] Languages = ["cn", "en", "tw"];

    public override void Check()
    {
        Content.Texts.ExpectRows(Countdown, BossRules, BountyRules, NewArea, SurvivalRules, BattleHelp);
        // A missing row has been reported by ExpectRows just above, so it is skipped here. Looking
        // at cn is enough, as the loop below holds the other languages to cn's placeholders.
        if (Content.Texts.Find(Countdown) is { } countdown)
        {
            countdown.Expect(Placeholders(countdown.Text("cn")) is [0], "cn", "must show the seconds as {0}");
        }

        var seen = new HashSet<string>();
        foreach (var row in Content.Texts)
        {
            row.Expect(seen.Add(row.Text("cn")), "cn", "is used by an earlier row");
            foreach (var language in Languages)
            {
                var text = row.Text(language);
                row.Expect(text != "", language, "is empty");
                row.Expect(text.Count('{') == text.Count('}'), language, "has an unmatched brace");
                row.Expect(
                    Placeholders(text).SequenceEqual(Placeholders(row.Text("cn"))),
                    language,
                    "its placeholders differ from cn's");
            }
        }

        CheckGlyphs();
    }

    // Traditional Chinese is drawn with a face of its own, the other languages with the game's first one.
    private void CheckGlyphs()
    {
        foreach (var (address, languages) in new[] { (Font.Address, new[] { "cn", "en" }), (GameBoot.TraditionalFont, ["tw"]) })
        {
            var file = address + ".otf";
            // A missing file is reported once, under the first language it serves, and its glyph
            // check is skipped because there is no typeface to load.
            Content.Texts.Expect(Content.Library.HasFile(file), languages[0], $"the assets hold no font {file} to draw it with");
            if (!Content.Library.HasFile(file))
            {
                continue;
            }

            using var typeface = SKTypeface.FromFile(Path.Combine(Content.Library.Folder, file));
            using var font = new SKFont(typeface);
            foreach (var row in Content.Texts)
            {
                foreach (var language in languages)
                {
                    // Runes rather than chars are tested, so a character stored as a surrogate
                    // pair is looked up whole. Distinct names a lacking character once per text.
                    var lacking = string.Concat(Printable(row.Text(language)).Where(rune => !font.ContainsGlyph(rune.Value)).Distinct());
                    row.Expect(lacking == "", language, $"the font lacks {lacking}");
                }
            }
        }
    }

    /// <summary>
    /// Control characters such as line breaks are left out, as they need no glyph.
    /// </summary>
    private static IEnumerable<Rune> Printable(string text) =>
        text.EnumerateRunes().Where(rune => !Rune.IsControl(rune));
}
