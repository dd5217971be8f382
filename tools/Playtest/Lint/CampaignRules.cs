/*
 * Checks the campaign tables and the links between them. Check walks the levels in table order,
 * remembering the place of the last one, and sends each to CheckLevel for its fight and to
 * CheckIncome for what it pays over time. Chapters and enemies follow, then the formations, whose
 * lists CheckFormation compares position by position. The formations of the daily boss pass
 * through CheckDailyBoss as well, which relies on the general check having run before it.
 * CheckFeatures comes last and looks at the unlocks from the side of the feature, where CheckLevel
 * looks from the side of the level.
 */
namespace Emberway.Playtest.Lint;

/// <summary>Levels, enemies, formations and the features that levels unlock.</summary>
internal sealed class CampaignRules(Content content) : RuleSet(content)
{
    /// <summary>
    /// Boss is the value for a boss both in a formation's types and in a level's levelType.
    /// </summary>
    private const int Boss = 1, FieldColumns = 14, FieldRows = 5, DailyBossWidth = 10;
    private const int RewardCells = 5, Features = 7, Regions = 5;

    /// <summary>
    /// Distinct keeps a formation that several entries name from being checked and reported twice.
    /// </summary>
    private static readonly int[] DailyBossFormations = [.. BossOfTheDay.TeamIds.Distinct()];
    /// <summary>
    /// Must stay in ascending order, because CheckIncome compares it with a sorted list.
    /// </summary>
    private static readonly int[] IdleCurrencies = [2, 4, 5];
    /// <summary>
    /// These run parallel to enemyIds: the values at one index describe the enemy at that index.
    /// </summary>
    private static readonly string[] FormationLists = ["types", "colors", "widths", "rows", "cols", "skillCDs"];

    public override void Check()
    {
        Content.Levels.ExpectNumberedFromOne();
        (int Chapter, int Section) before = (0, 0);
        foreach (var level in Content.Levels)
        {
            var place = (level.Int("chapter"), level.Int("section"));
            // After chapter 2, section 7 only 2-8 or 3-1 may come. Starting from (0, 0) lets the
            // table open with 1-1.
            var follows = place == (before.Chapter, before.Section + 1) || place == (before.Chapter + 1, 1);
            level.Expect(follows, "section", "must follow the level before, or start the next chapter");
            // Moves on even after a fault, so one gap is reported once and not again for the
            // levels behind it.
            before = place;
            CheckLevel(level);
            CheckIncome(level);
        }

        foreach (var chapter in Content.Chapters)
        {
            ExpectTexts(chapter, "title", "name");
        }

        foreach (var enemy in Content.Enemies)
        {
            ExpectFighter(enemy);
        }

        foreach (var formation in Content.Formations)
        {
            CheckFormation(formation);
        }

        Content.Formations.ExpectRows(DailyBossFormations);
        foreach (var formation in Content.Formations.FindAll(DailyBossFormations))
        {
            CheckDailyBoss(formation);
        }

        CheckFeatures();
    }

    private void CheckLevel(Row level)
    {
        var waves = level.ReferAll("enemyFormationIds", Content.Formations);
        level.Expect(level.Ints("enemyFormationIds").Length > 0, "enemyFormationIds", "is empty");
        var hasBoss = waves.Any(wave => wave.Ints("types").Contains(Boss));
        // Compares two truths, so it catches a boss level without a boss as well as a boss in an
        // ordinary level.
        level.Expect(
            hasBoss == (level.Int("levelType") == Boss), "levelType", "must be 1 exactly when a wave holds a boss");
        level.Refer("chapter", Content.Chapters);
        level.Refer("mobStar", Content.Stars);
        level.Refer("bossStar", Content.Stars);
        level.ExpectPositive("enemyLevel");
        level.ExpectRange("bgColor", 0, Regions - 1);
        ExpectAward(level, "rewards", RewardCells, lastType: GearAward);
        ExpectAssetIn(level, "bgImg", "Battle/BackGrounds/");
        ExpectAssetIn(level, "roadImg", "Battle/BackGrounds/");
        ExpectTexts(level, "des");
        // Zero means that the level unlocks nothing. Otherwise the link has to hold both ways,
        // with the feature naming this level in turn.
        if (level.Int("unlockFeatureId") != 0 && level.Refer("unlockFeatureId", Content.Features) is { } feature)
        {
            level.Expect(
                feature.Int("unlockLvId") == level.Int("id"), "unlockFeatureId", "another level unlocks that feature");
        }
    }

    private void CheckIncome(Row level)
    {
        // A currency listed with a rate of 0 doesn't count as paid. Sorting leaves the order in
        // the row free, while a repeat such as 2, 4, 4, 5 still fails.
        var paid = level.Weights("incomePerMinute").Where(rate => rate.Value > 0).Select(rate => rate.Id);
        level.Expect(
            paid.Order().SequenceEqual(IdleCurrencies), "incomePerMinute", "must pay currencies 2, 4 and 5, once each");
        level.ExpectRange("dropPercentPerMinute", 0, 100);

        // The daily boss shows the last quality as the best that it can drop.
        var qualities = level.Entries("dropParameters", 2).Select(entry => entry[0]).ToList();
        // Qualities 1, 2, 4 pass and 1, 4, 2 fail. The count is tested first because an empty list
        // has neither a last entry nor a maximum.
        level.Expect(
            qualities.Count > 0 && qualities[^1] == qualities.Max(),
            "dropParameters",
            "must end with its best quality");
        qualities.ForEach(quality => ExpectGearOfQuality(level, "dropParameters", quality));
    }

    private void CheckFormation(Row formation)
    {
        formation.ReferAll("enemyIds", Content.Enemies);
        // The length that the parallel lists are measured against, taken from the raw ids so that
        // an unknown enemy still counts.
        var count = formation.Ints("enemyIds").Length;
        formation.Expect(count > 0, "enemyIds", "is empty");
        foreach (var list in FormationLists)
        {
            formation.Expect(formation.Ints(list).Length == count, list, "must be as long as enemyIds");
        }

        ExpectEach("types", 0, Boss);
        ExpectEach("colors", 1, Colors);
        ExpectEach("widths", 1, FieldColumns);
        ExpectEach("rows", 0, FieldRows);
        ExpectEach("cols", 1, FieldColumns);
        ExpectEach("skillCDs", 1, int.MaxValue);

        var cols = formation.Ints("cols");
        // An enemy 10 wide in column 5 ends in column 14 and fits; in column 6 it would end in 15.
        // Zip stops at the shorter list, so lists of unequal length, reported above, do no harm
        // here.
        var inside = cols.Zip(formation.Ints("widths"), (col, width) => col + width - 1 <= FieldColumns)
            .All(fits => fits);
        formation.Expect(inside, "cols", $"an enemy reaches past column {FieldColumns}");
        // Compares only the column and row given for an enemy; its width plays no part.
        var cells = cols.Zip(formation.Ints("rows")).ToList();
        formation.Expect(cells.Distinct().Count() == cells.Count, "cols", "two enemies share a row and a column");

        // Reports a list once, however many of its values are out of bounds. An empty list passes.
        void ExpectEach(string list, int least, int most) => formation.Expect(
            formation.Ints(list).All(value => value >= least && value <= most),
            list,
            $"each must be {Row.Bounds(least, most)}");
    }

    private void CheckDailyBoss(Row formation)
    {
        // Without a boss this yields zeros, and since the type is then not Boss, the next check
        // reports it.
        var (id, type, width) = formation.Ints("enemyIds").Zip(formation.Ints("types"), formation.Ints("widths"))
            .FirstOrDefault(entry => entry.Second == Boss);
        // An id that has no enemy ends the check quietly, as CheckFormation has already looked the
        // ids up.
        if (!formation.Expect(type == Boss, "types", "must hold the daily boss")
            || Content.Enemies.Find(id) is not { } boss)
        {
            return;
        }

        formation.Expect(width == DailyBossWidth, "widths", $"the daily boss is {DailyBossWidth} wide");
        boss.Expect(Content.Heroes.Find(id) is null, "id", "a daily boss must not share its id with a hero");
        boss.Expect(boss.Int("rageSkillId") != 0, "rageSkillId", "a daily boss needs a rage skill");

        // Its bar counts the damage taken, so healing would fill it.
        int[] skillIds = [boss.Int("attackSkillId"), boss.Int("rageSkillId"), .. boss.Ints("talentSkillId")];
        foreach (var skill in Content.Skills.FindAll(skillIds))
        {
            // Carried returns only what lies beneath a buff, so the buff itself is put in front. A
            // heal is found this way even when it hides several buffs deep.
            var recovers = BuffsOf(skill).SelectMany(buff => BuffKinds.Carried(buff, Content.Buffs).Prepend(buff))
                .Any(buff => buff.Int("buffType") is BuffKinds.Heal or BuffKinds.Drain or BuffKinds.Shield);
            skill.Expect(!recovers, "effectIds", $"the daily boss {id} must not heal, drain or shield");
        }
    }

    private void CheckFeatures()
    {
        // Together with the range on id below, this pins the table to the ids 1 to 7: none missing
        // and none beyond.
        Content.Features.ExpectRows(Enumerable.Range(1, Features));
        Content.Features.ExpectAscending("unlockLvId");
        foreach (var feature in Content.Features)
        {
            feature.ExpectRange("id", 1, Features);
            feature.Refer("unlockLvId", Content.Levels);
            ExpectTexts(feature, "featureName", "unlockDes");
        }
    }
}
