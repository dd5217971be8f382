/*
 * Derives a level's chapter, section and region from its id, which counts from 1. Subtracting 1
 * before dividing keeps a boss level in its own chapter: 10 is chapter 1, section 10, and 11 opens
 * chapter 2.
 */
using static Emberway.TableGen.Balance;

namespace Emberway.TableGen;

/// <summary>A campaign level's place on the highway.</summary>
readonly record struct Stage(int Id)
{
    const int LevelsPerRegion = LevelsPerChapter * ChaptersPerRegion;

    public static IEnumerable<Stage> All => Enumerable.Range(1, Levels).Select(id => new Stage(id));

    public int Chapter => (Id - 1) / LevelsPerChapter + 1;

    public int Section => (Id - 1) % LevelsPerChapter + 1;

    public bool HasBoss => Section == LevelsPerChapter;

    /// <summary>
    /// Counts from 0: level 40 gives 0 and level 41 gives 1. Region.All needs an entry for each
    /// index up to the last level's, now 4.
    /// </summary>
    public int RegionIndex => (Id - 1) / LevelsPerRegion;

    public Region Region => Region.All[RegionIndex];

    public int LevelsIntoRegion => (Id - 1) % LevelsPerRegion;
}
