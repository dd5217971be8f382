/*
 * Keeps the supply gifts by id, in file order, loaded through KeyedTable.
 */
namespace Emberway.Game.Data;

/// <summary>A supply gift: row 1 is free, row 2 daily, the others are paid.</summary>
public sealed record BusinessSupplyConfig
{
    public int id { get; init; }
    public float price { get; init; }
    public string name { get; init; } = "";
    public string tip { get; init; } = "";
    public string icon { get; init; } = "";
    public string content { get; init; } = "";
    public int limit { get; init; }
}

/// <summary>
/// The JSON file is named businessSupplyConfig, without the "Data" of the class name, and the text
/// here must match it or the table never finishes loading.
/// </summary>
public sealed class BusinessSupplyDataConfig()
    : KeyedTable<BusinessSupplyDataConfig, int, BusinessSupplyConfig>("businessSupplyConfig", row => row.id)
{
    public static OrderedDictionary<int, BusinessSupplyConfig> BusinessSupplyConfigDict => Rows;
}
