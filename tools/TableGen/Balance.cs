namespace Emberway.TableGen;

/// <summary>Every number that sets the game's pace. docs/content.md says which one to turn.</summary>
static class Balance
{
    public const int Chapters = 20;
    public const int LevelsPerChapter = 10;
    public const int ChaptersPerRegion = 4;
    public const int Levels = Chapters * LevelsPerChapter;

    /// <summary>The levels fought under the tutorial, against enemies who can hardly hurt.</summary>
    public const int TutorialLevels = 2;

    /// <summary>Difficulty: the enemies' level at some campaign levels, with straight lines in between.</summary>
    public static readonly Curve EnemyLevel =
        new((1, 1), (TutorialLevels, 1), (3, 12), (10, 18), (20, 25), (30, 33), (40, 42), (100, 83), (Levels, 127));

    /// <summary>Flat once progress has slowed down, when one more star would hold a player for days.</summary>
    public static readonly Curve EnemyStar = new((1, 1), (20, 2), (60, 5), (Levels, 5));

    // Income: idle earnings per minute, by the last level cleared.
    public static readonly Curve MoneyPerMinute = new((1, 12), (Levels, 210));
    public static readonly Curve FoodPerMinute = new((1, 8), (Levels, 130));
    public static readonly Curve SerumPerMinute = new((1, 1), (Levels, 2.5));
    public const int GearDropPercentPerMinute = 1;
    public const int ChaptersPerGearQuality = 4;

    // A first victory pays this many minutes of idle income, and some gold.
    public const int VictoryMinutes = 60;
    public const int VictoryGold = 10;
    public const int BossVictoryFactor = 3;

    // A hero's next level costs Base + PerLevelSquared x level x level.
    public const int LevelMoneyBase = 50;
    public const double LevelMoneyPerLevelSquared = 10;
    public const double FoodPerMoney = 0.6;

    // Every tenth level is a breakthrough. The n-th costs n x n times the first and adds to all stats.
    public const int LevelsPerBreakthrough = 10;
    public const int FirstBreakthroughSerum = 100;
    public const double StatsPerBreakthrough = 0.04;

    public const int MaxStar = 15;
    public const double StatsPerStar = 0.08;
    public const int PiecesPerStar = 20;
    public const int FirstStarLevelCap = 40;
    public const int LevelCapPerStar = 10;

    /// <summary>As many as a season's activity chests can pay for.</summary>
    public const int PassLevels = 40;
}
