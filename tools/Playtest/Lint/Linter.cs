namespace Emberway.Playtest.Lint;

/// <summary>Checks the tables against each other, the assets, the font and what the code takes for granted.</summary>
public static class Linter
{
    /// <summary>The problems found, each naming its file, row and field.</summary>
    public static IReadOnlyList<string> Run(string assetsFolder)
    {
        var content = new Content(new AssetLibrary(assetsFolder));

        // An unreadable table would drown its one real problem in broken references.
        if (content.Problems.Count > 0)
        {
            return content.Problems;
        }

        RuleSet[] ruleSets =
        [
            new TextRules(content), new HeroRules(content), new SkillRules(content), new BuffRules(content),
            new ItemRules(content), new CampaignRules(content), new SurvivalRules(content), new ShopRules(content),
            new OfferRules(content), new TaskRules(content), new GuideRules(content), new SeedRules(content),
            new SoundRules(content), new GlossaryRules(content),
        ];
        foreach (var rules in ruleSets)
        {
            rules.Check();
        }

        return [.. content.Problems.Distinct()];
    }
}
