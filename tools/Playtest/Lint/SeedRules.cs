/*
 * Checks the three seeds of a new game: amounts of currencies and hero pieces, the first team, and
 * the gear and items in the bag. Each seed is a single row whose nested rows or id-to-amount maps
 * are walked here. Ids must exist in the tables they point to.
 */
namespace Emberway.Playtest.Lint;

/// <summary>What a new game starts with.</summary>
internal sealed class SeedRules(Content content) : RuleSet(content)
{
    private const int TeamSize = 5;

    public override void Check()
    {
        ExpectAmounts("currencyPatch", CurrencyAward);
        // ExpectThing looks up pieces in the hero table, so these ids are hero ids.
        ExpectAmounts("heroPiecePatch", PieceAward);

        var heroes = Content.HeroSeed.Rows("patchHeroData");
        // A missing or empty list reads as no heroes and fails here too.
        Content.HeroSeed.Expect(
            heroes.Length is >= 1 and <= TeamSize, "patchHeroData", $"the first team has 1 to {TeamSize} heroes");
        foreach (var hero in heroes)
        {
            hero.Refer("heroId", Content.Heroes);
            hero.ExpectPositive("count");
            hero.Expect(
                !HeroRules.TutorialDraws.Contains(hero.Int("heroId")), "heroId", "the tutorial recruits this hero");
        }

        foreach (var gear in Content.BagSeed.Rows("Equips"))
        {
            gear.Refer("configId", Content.Equipment);
            gear.ExpectRange("color", 0, Colors);
            gear.Expect(gear.Int("useHeroId") == 0, "useHeroId", "seeded gear cannot be worn");
        }

        foreach (var item in Content.BagSeed.Rows("Items"))
        {
            ExpectThing(item, "id", ItemAward, item.Int("id"), item.Int("count"));
        }
    }

    /// <summary>
    /// The map's keys are the ids; an amount of 0 is reported, since ExpectThing wants a count of
    /// at least 1.
    /// </summary>
    private void ExpectAmounts(string field, int type)
    {
        foreach (var (id, amount) in Content.CurrencySeed.Amounts(field))
        {
            ExpectThing(Content.CurrencySeed, field, type, id, amount);
        }
    }
}
