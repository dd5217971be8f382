namespace Emberway.Game.Data;

/// <summary>A time-limited offer.</summary>
public sealed record SuperGiftConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";

    /// <summary>Due once this level is won.</summary>
    public int levelId { get; init; }

    public float price { get; init; }
    public int off { get; init; }
    public string awards { get; init; } = "";

    /// <summary>Seconds for which it stays open.</summary>
    public int time { get; init; }
}

public sealed class SuperGiftDataConfig()
    : KeyedTable<SuperGiftDataConfig, int, SuperGiftConfig>("superGiftDataConfig", row => row.id)
{
    public static OrderedDictionary<int, SuperGiftConfig> SuperGiftConfigDict => Rows;
}
