/*
 * Keeps the gold packs by id, in file order, loaded by KeyedTable from
 * businessGoldDataConfig.json; ids must be unique or the load fails.
 */
namespace Emberway.Game.Data;

/// <summary>A gold pack.</summary>
public sealed record BusinessGoldConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public float price { get; init; }
    public int goldNum { get; init; }
}

public sealed class BusinessGoldDataConfig()
    : KeyedTable<BusinessGoldDataConfig, int, BusinessGoldConfig>("businessGoldDataConfig", row => row.id)
{
    public static OrderedDictionary<int, BusinessGoldConfig> BusinessGoldConfigDict => Rows;
}
