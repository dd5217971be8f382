/*
 * Keeps the store prices by PayItemId rather than by the plain number in the file; KeyedTable
 * applies the cast below to each row as it is added.
 */
namespace Emberway.Game.Data;

/// <summary>The store prices of a pay item, in hundredths.</summary>
public sealed record PayItemInfoConfig
{
    public int itemid { get; init; }
    /// <summary>
    /// A value of 600 stands for 6.00.
    /// </summary>
    public int rmb { get; init; }
    public int dollar { get; init; }
    public string desc { get; init; } = "";
    public string icon { get; init; } = "";
}

public sealed class PayItemInfoDataConfig()
    : KeyedTable<PayItemInfoDataConfig, PayItemId, PayItemInfoConfig>("payItemInfoDataConfig", row => (PayItemId)row.itemid)
{
    public static OrderedDictionary<PayItemId, PayItemInfoConfig> PayItemInfoConfigDict => Rows;
}
