/*
 * Checks the heroes and the two tables they grow by, stars and levels. Check first asks for the
 * heroes that the game's code names, then goes through the hero rows, and ends with the growth
 * tables. Heroes point to a star row through maxStar, and stars to a level row through maxLv, so
 * both links are followed to their tables.
 */
namespace Emberway.Playtest.Lint;

internal sealed class HeroRules(Content content) : RuleSet(content)
{
    public static readonly int[] TutorialDraws = [.. RecruitDraw.TutorialHeroes];

    private const int RecruitScreenHero = RecruitDraw.Barkeeper;
    /// <summary>
    /// Taken from the award text in the game's configuration, so the check follows when the gift
    /// changes. The award must include a hero, because First throws when it finds none.
    /// </summary>
    private static readonly int FirstPurchaseHero =
        ConfigHelper.ParseAward(Config.FIRST_PAY_AWARD).First(award => award.ItemType == ItemType.Hero).ID;
    private const int TalentSlots = 3, MostStarsDrawn = 25;

    public override void Check()
    {
        Content.Heroes.ExpectRows([FirstPurchaseHero, RecruitScreenHero, .. TutorialDraws]);
        foreach (var hero in Content.Heroes)
        {
            CheckHero(hero);
        }

        CheckStars();
        CheckLevels();
    }

    private void CheckHero(Row hero)
    {
        ExpectFighter(hero);
        ExpectTexts(hero, "story");
        hero.ExpectRange("quality", 1, 3);
        hero.ExpectRange("color", 1, Colors);
        // The upper bound comes from the same row: with a maxStar of 10, an initialStar of 1 to 10
        // passes.
        hero.ExpectRange("initialStar", 1, hero.Int("maxStar"));
        hero.Refer("maxStar", Content.Stars);
        hero.Expect(hero.Int("rageSkillId") != 0, "rageSkillId", "every hero has a rage skill");
        hero.Expect(
            hero.Ints("talentSkillId").Length <= TalentSlots, "talentSkillId", $"there are {TalentSlots} slots");
        ExpectAsset(hero, "rageSkillId", $"UI/Images/SkillIcons/skill_{hero.Int("rageSkillId")}");
        foreach (var talent in hero.Ints("talentSkillId"))
        {
            ExpectAsset(hero, "talentSkillId", $"UI/Images/SkillIcons/skill_{talent}");
        }
    }

    private void CheckStars()
    {
        Content.Stars.ExpectNumberedFromOne();
        Content.Stars.ExpectCount(1, MostStarsDrawn);
        foreach (var star in Content.Stars)
        {
            star.Refer("maxLv", Content.HeroLevels);
            star.ExpectPositive("selfCardCount");
        }
    }

    private void CheckLevels()
    {
        Content.HeroLevels.ExpectNumberedFromOne();
        foreach (var level in Content.HeroLevels)
        {
            level.ExpectPositive("expCost");
            level.ExpectRange("coinCost", 0);
            level.ExpectRange("materialCost", 0);
        }

        // Needs both first rows and is skipped when either is absent.
        if (Content.HeroLevels.Find(1) is { } first && Content.Stars.Find(1) is { } star)
        {
            // The two shares are added: 0.7 and 0.3 make 1 and pass, while 0.9 and 0.3 make 1.2
            // and miss the margin of 0.1.
            var factor = first.Number("totalPropertyAdd") + star.Number("basePropertyAdd");
            first.Expect(
                Math.Abs(factor - 1) <= 0.1, "totalPropertyAdd", "with star 1's basePropertyAdd it must make about 1");
        }
    }
}
