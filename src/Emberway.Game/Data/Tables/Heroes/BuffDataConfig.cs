namespace Emberway.Game.Data;

/// <summary>Anything that a skill effect does to its target, damage included.</summary>
public sealed record BuffConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public int dispelDetermination { get; init; }

    /// <summary>The colour a target must have; 0 for any.</summary>
    public int colorDetermination { get; init; }

    /// <summary>In per cent.</summary>
    public int activationOdds { get; init; }

    public int buffType { get; init; }
    public float[] buffParams { get; init; } = [];

    /// <summary>What each skill level adds to each parameter.</summary>
    public float[] buffValueAdds { get; init; } = [];

    public int maxStacks { get; init; }

    /// <summary>0 for a buff that acts once.</summary>
    public int durationOfRounds { get; init; }

    public string performance { get; init; } = "";
    public int shakeDuration { get; init; }
    public string icon { get; init; } = "";
    public string sound { get; init; } = "";
}

public sealed class BuffDataConfig()
    : KeyedTable<BuffDataConfig, int, BuffConfig>("buffDataConfig", row => row.id)
{
    public static OrderedDictionary<int, BuffConfig> BuffConfigDict => Rows;

    /// <summary>Whether the buff's parameters are the ids of other buffs.</summary>
    public static bool CarriesBuffs(BuffConfig buff) => buff.buffType is 11 or 43 or 44 or 45;
}
