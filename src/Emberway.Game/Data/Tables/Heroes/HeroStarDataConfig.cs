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

public sealed class HeroStarDataConfig : ConfigData<HeroStarDataConfig>
{
    private readonly OrderedDictionary<int, HeroStarConfig> _rows = [];

    public static OrderedDictionary<int, HeroStarConfig> HeroStarConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<HeroStarConfig>("heroStarDataConfig", row => _rows.Add(row.star, row));
}
