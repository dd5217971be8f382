/*
 * Builds the campaign's level rows and the formation rows they point to, one formation per wave.
 * Levels and Formations both walk Stage.All and Waves.Of and number the waves through FormationId,
 * and only that shared walk makes the ids in a level row match the formation rows. Chapter names
 * and feature unlocks are read from their tables at construction, while the rows are computed as
 * the caller enumerates them.
 */
using static Emberway.TableGen.Award;
using static Emberway.TableGen.Balance;

namespace Emberway.TableGen;

/// <summary>The rows of the campaign's levels and of their formations.</summary>
sealed class Campaign(TableFolder tables)
{
    const int BestGearQuality = 6;

    /// <summary>
    /// Needs a row for each chapter that a stage falls in, since Levels indexes it directly and a
    /// missing one throws; a repeated chapter throws here.
    /// </summary>
    readonly Dictionary<int, string?> _chapterNames = tables.Read("chapterDataConfig")
        .ToDictionary(row => row.GetProperty("chapter").GetInt32(), row => row.GetProperty("name").GetString());

    /// <summary>
    /// A level that unlocks nothing gets 0 in its row. Two features on one level would throw here
    /// as a duplicate key.
    /// </summary>
    readonly Dictionary<int, int> _featureByLevel = tables.Read("unlockFeatureConfig")
        .ToDictionary(row => row.GetProperty("unlockLvId").GetInt32(), row => row.GetProperty("id").GetInt32());

    /// <summary>
    /// With 200 levels this covers 10011 up to but not including 12011; a merge replaces whatever
    /// rows lie in that range.
    /// </summary>
    public static bool IsGeneratedFormation(int id) =>
        id >= FormationId(level: 1, wave: 0) && id < FormationId(Balance.Levels + 1, wave: 0);

    public IEnumerable<object> Levels() =>
        from stage in Stage.All
        select new
        {
            id = stage.Id,
            levelType = stage.HasBoss ? 1 : 0,
            chapter = stage.Chapter,
            section = stage.Section,
            enemyFormationIds = Waves.Of(stage).Select((_, wave) => FormationId(stage.Id, wave)),
            enemyLevel = EnemyLevel.WholeAt(stage.Id),
            mobStar = EnemyStar.WholeAt(stage.Id),
            bossStar = EnemyStar.WholeAt(stage.Id),
            rewards = List(Rewards(stage)),
            incomePerMinute = Income(stage.Id),
            dropPercentPerMinute = GearDropPercentPerMinute,
            dropParameters = Drops(stage),
            unlockFeatureId = _featureByLevel.GetValueOrDefault(stage.Id),
            bgImg = $"{stage.Region.Scenery}-sky",
            roadImg = $"{stage.Region.Scenery}-road",
            bgColor = stage.RegionIndex,
            bgm = "0",
            des = _chapterNames[stage.Chapter],
        };

    public static IEnumerable<object> Formations() =>
        Stage.All.SelectMany(stage => Waves.Of(stage).Select((spots, wave) => Formation(stage, wave, spots)));

    /// <summary>
    /// The lists run parallel: index n in each describes the enemy at place n, so all must keep the
    /// order of spots.
    /// </summary>
    static object Formation(Stage stage, int wave, Spot[] spots) => new
    {
        id = FormationId(stage.Id, wave),
        enemyIds = spots.Select((spot, place) => spot.IsBoss ? stage.Region.Boss : Waves.Enemy(stage, wave, place)),
        types = spots.Select(spot => spot.IsBoss ? 1 : 0),
        colors = spots.Select((_, place) => Waves.Color(stage, wave, place)),
        widths = spots.Select(spot => spot.Width),
        rows = spots.Select(spot => spot.Row),
        cols = spots.Select(spot => spot.Col),
        skillCDs = spots.Select((_, place) => Waves.FirstAttackTurn(stage, wave, place)),
    };

    /// <summary>10572 is the second wave of level 57.</summary>
    static int FormationId(int level, int wave) => 10000 + level * 10 + wave + 1;

    /// <summary>
    /// Level 10 has a boss: 20.95 money a minute is cut to 20 before it is multiplied by 180
    /// minutes, which gives 3600.
    /// </summary>
    static IEnumerable<string> Rewards(Stage stage)
    {
        var factor = stage.HasBoss ? BossVictoryFactor : 1;
        var minutes = VictoryMinutes * factor;
        yield return Currency(Money, MoneyPerMinute.WholeAt(stage.Id) * minutes);
        yield return Currency(Food, FoodPerMinute.WholeAt(stage.Id) * minutes);
        yield return Currency(Gold, VictoryGold * factor);
        if (stage.HasBoss)
        {
            yield return Currency(Serum, SerumPerMinute.WholeAt(stage.Id) * minutes);
            yield return Gear(GearQuality(stage) + 1, slot: stage.Chapter - 1);
        }
        else if (stage.Section % 3 == 0)
        {
            // Levels 3, 6 and 9 ask for slots 1, 2 and 3; Gear wraps the growing number into its
            // four slots.
            yield return Gear(GearQuality(stage), slot: stage.Id / 3);
        }
    }

    /// <summary>
    /// Serum only grows from 1 to 2.5, so it keeps two decimals. The invariant culture matters
    /// because a decimal comma would split the entry.
    /// </summary>
    static string Income(int level) => List(
        $"{Money},{MoneyPerMinute.WholeAt(level)}",
        $"{Food},{FoodPerMinute.WholeAt(level)}",
        FormattableString.Invariant($"{Serum},{SerumPerMinute.At(level):0.##}"));

    /// <summary>
    /// Chapters 1 to 4 give 1 and chapters 17 to 20 give 5. The cap stays one below the best
    /// because boss rewards and drops also use the quality above.
    /// </summary>
    static int GearQuality(Stage stage) =>
        Math.Min(1 + (stage.Chapter - 1) / ChaptersPerGearQuality, BestGearQuality - 1);

    /// <summary>Each chapter shifts weight to the usual quality and the next. The best must come last.</summary>
    static string Drops(Stage stage)
    {
        var quality = GearQuality(stage);
        // Chapter 6 has quality 2 and step 2, so qualities 1, 2 and 3 weigh 60, 36 and 4. In
        // chapters 1 to 4 the filter removes quality 0, and the remaining weights sum to less than
        // 100.
        var step = 1 + (stage.Chapter - 1) % ChaptersPerGearQuality;
        (int Quality, int Weight)[] drops =
            [(quality - 1, 100 - 20 * step), (quality, 18 * step), (quality + 1, 2 * step)];
        return List(drops.Where(drop => drop.Quality > 0).Select(drop => $"{drop.Quality},{drop.Weight}"));
    }
}
