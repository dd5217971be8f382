/*
 * Checks that the steps of the guides are of a known kind, that their Chinese texts are in the
 * text table, and that steps borrowed from another guide exist. Gem sequences only have to be
 * filled.
 */
namespace Emberway.Playtest.Lint;

internal sealed class GuideRules(Content content) : RuleSet(content)
{
    private const int SkipMarker = -1;

    private static readonly string[] StepKinds = ["Dialog", "Follow", "Touch", "Battle", "ShowUI"];

    public override void Check()
    {
        foreach (var guide in Content.Guides)
        {
            CheckBorrowedSteps(guide);
            foreach (var step in guide.Rows("steps"))
            {
                step.Expect(StepKinds.Contains(step.Text("guideType")), "guideType", "is no kind of step");
                // One Chinese character is enough to make a piece of data a text; other data is
                // passed over.
                foreach (var text in step.Texts("data").Where(IsChinese))
                {
                    step.Expect(Content.TextKeys.Contains(text), "data", $"\"{text}\" is not in the text table");
                }
            }
        }

        foreach (var sequence in Content.GuideGems)
        {
            sequence.Expect(sequence.Ints("gems").Length > 0, "gems", "is empty");
        }
    }

    private void CheckBorrowedSteps(Row guide)
    {
        // The list holds the lender's id, then step indexes counted from 0: 12, 0, 3 borrows the
        // first and fourth steps of guide 12. An empty list or a leading -1 borrows nothing.
        if (guide.CommaList("preStep") is not [var lenderId and not SkipMarker, .. var indexes])
        {
            return;
        }

        // An unknown lender gives an empty list, so its borrowed indexes are reported as missing.
        var lent = Content.Guides.Where(lender => lender.Int("id") == lenderId)
            .SelectMany(lender => lender.Rows("steps")).ToList();
        foreach (var index in indexes)
        {
            var kind = lent.ElementAtOrDefault(index)?.Text("guideType");
            guide.Expect(kind is not null, "preStep", $"guide {lenderId} has no step {index}");
            guide.Expect(kind != "ShowUI", "preStep", "borrows a gift, which would be paid at every restart");
        }
    }

    private static bool IsChinese(string text) => text.Any(character => character is >= '\u4e00' and <= '\u9fff');
}
