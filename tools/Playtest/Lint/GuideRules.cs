namespace Emberway.Playtest.Lint;

internal sealed class GuideRules(Content content) : RuleSet(content)
{
    private static readonly string[] StepKinds = ["Dialog", "Follow", "Touch", "Battle", "ShowUI"];

    public override void Check()
    {
        foreach (var guide in Content.Guides)
        {
            Array.ForEach(guide.CommaList("preStep"), id => guide.Refer("preStep", Content.Guides, id));
            foreach (var step in guide.Rows("steps"))
            {
                step.Expect(StepKinds.Contains(step.Text("guideType")), "guideType", "is no kind of step");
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

    private static bool IsChinese(string text) => text.Any(character => character is >= '\u4e00' and <= '\u9fff');
}
