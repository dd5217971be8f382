/*
 * Computes the hero star and hero level tables from the constants in Balance. Both share LevelCap,
 * so the level table ends exactly at the cap of the highest star, 40 + 10 x 14 = 180.
 */
using static Emberway.TableGen.Balance;

namespace Emberway.TableGen;

/// <summary>What a hero's stars and levels cost and bring.</summary>
static class HeroCurves
{
    public static IEnumerable<object> Stars() =>
        from star in Enumerable.Range(1, MaxStar)
        select new
        {
            star,
            maxLv = LevelCap(star),
            basePropertyAdd = Math.Round(1 + StatsPerStar * (star - 1), 3),
            selfCardCount = PiecesPerStar * star,
        };

    /// <summary>
    /// Level 20 costs 4050 money, 2430 food and, as the second breakthrough, 400 serum. Its stat
    /// bonus is still 0.04 and becomes 0.08 on the row of level 21, because the bonus counts the
    /// breakthroughs below a level.
    /// </summary>
    public static IEnumerable<object> Levels() =>
        from level in Enumerable.Range(1, LevelCap(MaxStar))
        let money = LevelMoneyBase + LevelMoneyPerLevelSquared * level * level
        let breakthrough = level % LevelsPerBreakthrough == 0 ? level / LevelsPerBreakthrough : 0
        select new
        {
            level,
            coinCost = ToTens(money),
            expCost = ToTens(money * FoodPerMoney),
            materialCost = FirstBreakthroughSerum * breakthrough * breakthrough,
            totalPropertyAdd = Math.Round(StatsPerBreakthrough * ((level - 1) / LevelsPerBreakthrough), 3),
        };

    static int LevelCap(int star) => FirstStarLevelCap + LevelCapPerStar * (star - 1);

    static int ToTens(double cost) => (int)Math.Round(cost / 10) * 10;
}
