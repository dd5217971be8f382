/*
 * Checks that tasks can be progressed and that their rewards add up. Check covers the main tasks
 * first, then the daily and weekly periods, whose pass points it scales to a season to learn how
 * many pass levels are needed. The login awards and the seven-day targets follow on their own.
 * CheckTask is shared by the main, periodic and target tasks, while CheckUnlock serves the first
 * two.
 */
namespace Emberway.Playtest.Lint;

/// <summary>Tasks, their chests, the pass that the chests feed, and the seven-day events.</summary>
internal sealed class TaskRules(Content content) : RuleSet(content)
{
    private const int Chests = 5, AwardCells = 3, EventDays = 7;
    private const int PassPoints = 31, PointsPerPassLevel = 100, SeasonDays = 30, MostWeeksInSeason = 6;
    private const int AcceptBounty = 10, BattleMaze = 11, PlayerLevel = 13, CompleteMaze = 19;
    private const int BountyFeature = 2, SurvivalFeature = 4;

    public override void Check()
    {
        foreach (var task in Content.MainTasks)
        {
            CheckTask(task);
            CheckUnlock(task);
            ExpectAward(task, "award", AwardCells);
        }

        Content.ActivityChests.ExpectCount(Chests, Chests);
        Content.ActivityChests.ExpectAscending("activeValueLimit");
        var dailyPoints = CheckPeriod(Content.DailyTasks, "dailyAward");
        var weeklyPoints = CheckPeriod(Content.WeeklyTasks, "weeklyAward");
        // CheckPeriod returns the points of one full day or week. With 50 a day and 200 a week, a
        // season comes to 50 * 30 + 200 * 6 = 2700.
        CheckPass(seasonPoints: dailyPoints * SeasonDays + weeklyPoints * MostWeeksInSeason);
        CheckLogin();
        CheckTargets();
    }

    private void CheckTask(Row task)
    {
        ExpectTexts(task, "des");
        task.ExpectPositive("param");
        task.Expect(
            task.Int("type") is >= 1 and <= CompleteMaze and not PlayerLevel, "type", "nothing reports this kind");
    }

    private void CheckUnlock(Row task)
    {
        ExpectLevelOrZero(task, "unlockLimit");
        // A task that depends on a feature must not unlock before it, so the feature's own level
        // becomes the lower bound. Other kinds, and a feature row that is not found, fall back to
        // 0.
        var feature = task.Int("type") switch
        {
            AcceptBounty => Content.Features.Find(BountyFeature),
            BattleMaze or CompleteMaze => Content.Features.Find(SurvivalFeature),
            _ => null,
        };
        task.ExpectRange("unlockLimit", feature?.Int("unlockLvId") ?? 0);
    }

    /// <returns>The pass points in the period's chests.</returns>
    private int CheckPeriod(Table tasks, string awardField)
    {
        foreach (var task in tasks)
        {
            CheckTask(task);
            CheckUnlock(task);
            // Stricter than CheckTask, which accepts 1 to 19 except 13: here 12 and 14 to 18 are
            // refused as well.
            task.Expect(
                task.Int("type") is <= BattleMaze or CompleteMaze,
                "type",
                "this kind never moves a daily or weekly task");
        }

        var activity = tasks.Sum(task => task.Int("activeValue"));
        var points = 0;
        // Both periods share these chests and differ in the award column, so the same activity
        // limits have to be within reach of the daily and of the weekly tasks.
        foreach (var chest in Content.ActivityChests)
        {
            tasks.Expect(
                activity >= chest.Int("activeValueLimit"), "activeValue", "all tasks together miss the last chest");
            ExpectAward(chest, awardField, AwardCells);
            // An award entry has three numbers, and the third is the amount added when the first
            // two name the pass currency.
            points += chest.Entries(awardField, 3)
                .Where(entry => entry is [CurrencyAward, PassPoints, _]).Sum(entry => entry[2]);
        }

        Content.ActivityChests.Expect(
            points > 0, awardField, $"no chest awards currency {PassPoints}, which feeds the pass");
        return points;
    }

    private void CheckPass(int seasonPoints)
    {
        Content.PassLevels.ExpectNumberedFromOne();
        // The division drops a part level before one is added: 2700 points need at least 28 rows,
        // and so do 2799.
        Content.PassLevels.ExpectCount(least: seasonPoints / PointsPerPassLevel + 1);
        foreach (var level in Content.PassLevels)
        {
            ExpectAward(level, "freeAwards", cells: 1);
            ExpectAward(level, "payedAwards", cells: 2);
        }
    }

    private void CheckLogin()
    {
        var days = Content.LoginAwards;
        days.ExpectNumberedFromOne();
        days.ExpectCount(EventDays, EventDays);
        foreach (var day in days)
        {
            ExpectAward(day, "firstAward", cells: 1);
            ExpectAward(day, "normalAward", cells: 1);
        }

        // A day counts when the first entry of its firstAward is a hero; a hero further along the
        // list does not.
        var heroes = days.Count(day => day.Entries("firstAward", 3) is [[HeroAward, ..], ..]);
        days.Expect(heroes == 2, "firstAward", "the screen advertises exactly two heroes");
    }

    private void CheckTargets()
    {
        foreach (var target in Content.Targets)
        {
            CheckTask(target);
            target.ExpectRange("day", 1, EventDays);
            target.ExpectPositive("awardGold");
        }

        foreach (var day in Enumerable.Range(1, EventDays))
        {
            Content.Targets.Expect(
                Content.Targets.Any(target => target.Int("day") == day), "day", $"day {day} has no target");
        }

        Content.TargetChests.ExpectCount(Chests, Chests);
        Content.TargetChests.ExpectAscending("targetValue");
        foreach (var chest in Content.TargetChests)
        {
            // A chest that asked for more than the number of target rows could not be reached.
            chest.ExpectRange("targetValue", 1, Content.Targets.Count());
            ExpectAward(chest, "award", cells: 1);
        }
    }
}
