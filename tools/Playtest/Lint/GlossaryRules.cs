/*
 * Runs the texts of the game past the glossary, the number rules and a check for simplified
 * characters in the Taiwan column. Check goes through the text table row by row, then turns round
 * and looks for the glossary's terms in the word table. The helpers return what they find, and it
 * is recorded here against the row and its language.
 */
using Emberway.Playtest.Words;

namespace Emberway.Playtest.Lint;

/// <summary>Holds the Chinese texts to the glossary and the Taiwan set to its own script and words.</summary>
internal sealed class GlossaryRules(Content content, Glossary glossary) : RuleSet(content)
{
    public GlossaryRules(Content content) : this(content, Glossary.Game) { }

    public override void Check()
    {
        Content.Texts.Expect(glossary.Count > 0, "cn", "docs/content.md has no glossary to hold the texts to");
        // Built from the whole table before the loop, since a single row is judged by what all the
        // pairs show.
        var scripts = new Scripts(Content.Texts.Select(row => (row.Text("cn"), row.Text("tw"))));
        foreach (var row in Content.Texts)
        {
            var (cn, tw) = (row.Text("cn"), row.Text("tw"));
            // A Chinese text that the glossary lists as written is handed over with its Taiwan
            // version, for both checks.
            var kept = glossary.AsWritten.Contains(cn) ? new[] { cn, tw } : [];
            foreach (var fault in glossary.FaultsOf(cn, "cn", kept))
            {
                row.Expect(false, "cn", fault);
            }

            foreach (var fault in glossary.FaultsOf(tw, "tw", kept))
            {
                row.Expect(false, "tw", fault);
            }

            foreach (var language in new[] { "cn", "en", "tw" })
            {
                foreach (var fault in Numbers.FaultsOf(row.Text(language)))
                {
                    row.Expect(false, language, fault);
                }
            }

            var letters = scripts.SimplifiedIn(tw);
            row.Expect(letters == "", "tw", $"holds the simplified {letters}");
        }

        var words = new WordTable(Content.Library.ReadText(WordTable.File) ?? "").Words.ToHashSet();
        foreach (var term in glossary.Terms.Where(term => !term.Contains('N') && !words.Contains(term)))
        {
            Content.Texts.Expect(false, "cn", $"the glossary's {term} is not in {WordTable.File}, which keeps it whole");
        }
    }
}
