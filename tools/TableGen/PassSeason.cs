/*
 * Builds one row per pass level with a free and a paid award, each picked by the level's last
 * digit, so the prizes repeat every ten levels.
 */
using static Emberway.TableGen.Award;

namespace Emberway.TableGen;

/// <summary>The pass: small prizes in rotation, a better one every fifth level and a hero card every tenth.</summary>
static class PassSeason
{
    const int CashCrate = 1, FoodCrate = 11, SerumCrate = 21, BigSupplyCrate = 32, RareGearCase = 61;
    const int HeroCardA = 101, HeroCardS = 102;

    /// <summary>
    /// The paid side adds 60 gold to each level's prize: level 5 gives 2,61,1|1,3,60.
    /// </summary>
    public static IEnumerable<object> Levels() =>
        from level in Enumerable.Range(1, Balance.PassLevels)
        select new { level, freeAwards = Free(level), payedAwards = List(Paid(level), Currency(Gold, 60)) };

    /// <summary>
    /// The default arm serves levels ending in 4 and 9 here, but those ending in 2 and 7 in Paid.
    /// </summary>
    static string Free(int level) => (level % 10) switch
    {
        0 => Item(HeroCardA),
        5 => Currency(SilverTag, 2),
        1 or 6 => Currency(Gold, 30),
        2 or 7 => Item(CashCrate),
        3 or 8 => Item(FoodCrate),
        _ => Item(SerumCrate),
    };

    static string Paid(int level) => (level % 10) switch
    {
        0 => Item(HeroCardS),
        5 => Item(RareGearCase),
        1 or 6 => Currency(GoldTag, 2),
        3 or 8 => Item(BigSupplyCrate),
        4 or 9 => Currency(Parts, 30),
        _ => Currency(SilverTag, 2),
    };
}
