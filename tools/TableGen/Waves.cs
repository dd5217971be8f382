namespace Emberway.TableGen;

/// <summary>Where one enemy stands on the 14-column field. Row 1 is the front and shields the rows behind it.</summary>
readonly record struct Spot(int Col, int Width, int Row, bool IsBoss = false);

/// <summary>Decides the waves of a level: their shapes, and who stands where in which colour.</summary>
static class Waves
{
    const int Colors = 5;
    const int HarmlessShambler = 1000;
    const int LevelsBetweenNewEnemies = 3;

    static readonly Spot Boss = new(5, 6, 2, IsBoss: true);

    static readonly Spot[][] Pairs =
    [
        [new(3, 4, 1), new(9, 4, 1)],
        [new(2, 4, 1), new(9, 4, 3)],
        [new(3, 4, 3), new(10, 4, 1)],
    ];

    static readonly Spot[][] Trios =
    [
        [new(1, 4, 1), new(6, 4, 1), new(11, 4, 1)],
        [new(2, 4, 3), new(6, 4, 1), new(10, 4, 3)],
        [new(1, 4, 1), new(6, 4, 3), new(11, 4, 1)],
        [new(1, 4, 1), new(5, 4, 2), new(9, 4, 3)],
        [new(3, 4, 3), new(7, 4, 2), new(11, 4, 1)],
    ];

    static readonly Spot[][] Fours =
    [
        [new(1, 3, 1), new(5, 3, 3), new(8, 3, 1), new(12, 3, 3)],
        [new(1, 3, 3), new(4, 3, 1), new(9, 3, 1), new(12, 3, 3)],
        [new(1, 3, 1), new(4, 3, 3), new(9, 3, 3), new(12, 3, 1)],
    ];

    // These weigh about the same, so that the enemies' level alone sets the difficulty and no level is a wall
    // among easy ones. Two waves of four would be one.
    static readonly int[][] WaveSizes = [[3, 3, 3], [3, 2, 4], [2, 3, 4]];

    public static Spot[][] Of(Stage stage)
    {
        if (stage.HasBoss)
        {
            return stage.Chapter == 1
                ? [Shape(3, stage.Id), Shape(3, stage.Id + 1), [Boss]]
                : [Shape(3, stage.Id), [new(1, 3, 1), Boss, new(12, 3, 1)]];
        }

        int[] sizes = stage.Id switch
        {
            <= Balance.TutorialLevels => [3],
            <= 19 => [3, 3, 3],
            _ => WaveSizes[stage.Id % WaveSizes.Length],
        };
        return [.. sizes.Select((size, wave) => Shape(size, stage.Id - 1 + wave))];
    }

    /// <summary>A region's enemies come in one at a time, while those of the region before thin out.</summary>
    public static int Enemy(Stage stage, int wave, int place)
    {
        if (stage.Id <= Balance.TutorialLevels)
        {
            return HarmlessShambler;
        }

        var met = 1 + stage.LevelsIntoRegion / LevelsBetweenNewEnemies;
        int[] stragglers = stage.RegionIndex > 0 ? Region.All[stage.RegionIndex - 1].Enemies : [];
        int[] kinds = [.. stage.Region.Enemies.Take(met), .. stragglers.Skip(met)];
        if (stage.Id % 4 == 0 && stage.RegionIndex > 0)
        {
            kinds = [.. kinds, stragglers[stage.Id % stragglers.Length]];
        }

        return kinds[(stage.Id + wave + place) % kinds.Length];
    }

    /// <summary>Half of a level's enemies share a colour, which rewards a team picked against it.</summary>
    public static int Color(Stage stage, int wave, int place)
    {
        var theme = stage.Id + stage.Chapter - 1;
        var offset = (wave + place) % 2 == 0 ? 0 : 1 + (wave + place / 2) % (Colors - 1);
        return (theme + offset) % Colors + 1;
    }

    /// <summary>Staggered, so that a wave does not strike all at once.</summary>
    public static int FirstAttackTurn(Stage stage, int wave, int place) =>
        (stage.Chapter == 1 ? 3 : 2) + (wave + place) % 3;

    static Spot[] Shape(int size, int variant)
    {
        var shapes = size switch { 2 => Pairs, 3 => Trios, _ => Fours };
        return shapes[(variant + variant / 3) % shapes.Length];
    }
}
