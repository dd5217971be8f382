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

    private void CheckGlyphs()
    {
        var files = Content.Library.Files.Where(file => Path.GetExtension(file) is ".ttf" or ".otf").ToList();
        Content.Texts.Expect(files.Count > 0, "cn", "the assets hold no font to draw it with");
        if (files.Count == 0)
        {
            return;
        }

        var missing = Content.Texts.SelectMany(row => Languages.Select(row.Text)).SelectMany(Printable).ToHashSet();
        foreach (var file in files)
        {
            using var typeface = SKTypeface.FromFile(Path.Combine(Content.Library.Folder, file));
            using var font = new SKFont(typeface);
            missing.RemoveWhere(rune => font.ContainsGlyph(rune.Value));
        }

        foreach (var row in Content.Texts)
        {
            foreach (var language in Languages)
            {
                var lacking = string.Concat(Printable(row.Text(language)).Where(missing.Contains).Distinct());
                row.Expect(lacking == "", language, $"the font lacks {lacking}");
            }
        }
    }

    private static IEnumerable<Rune> Printable(string text) =>
        text.EnumerateRunes().Where(rune => !Rune.IsControl(rune));
}
