namespace Emberway.Game.Data;

/// <summary>A bag item.</summary>
public sealed record ItemConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public string icon { get; init; } = "";
    public int quality { get; init; }

    /// <summary>Items consumed by one use.</summary>
    public int useCount { get; init; }

    /// <summary>1 idle income, 2 a random hero, 3 a given hero, 4 a random equipment.</summary>
    public int useType { get; init; }

    public int[] usePara { get; init; } = [];
}

public sealed class ItemDataConfig()
    : KeyedTable<ItemDataConfig, int, ItemConfig>("itemDataConfig", row => row.id)
{
    public static OrderedDictionary<int, ItemConfig> ItemConfigDict => Rows;
}
