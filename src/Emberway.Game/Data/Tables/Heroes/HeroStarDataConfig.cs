namespace Emberway.Game.Data;

/// <summary>What a star allows and adds.</summary>
public sealed record HeroStarConfig
{
    public int star { get; init; }
    public int maxLv { get; init; }
    public float basePropertyAdd { get; init; }

    /// <summary>Pieces spent to rise from this star to the next.</summary>
    public int selfCardCount { get; init; }
}

public sealed class HeroStarDataConfig()
    : KeyedTable<HeroStarDataConfig, int, HeroStarConfig>("heroStarDataConfig", row => row.star)
{
    public static OrderedDictionary<int, HeroStarConfig> HeroStarConfigDict => Rows;
}
