/*
 * Holds the shop stands and the wares they can offer, and draws a ware for a stand. The rows come
 * from two JSON files, so this table extends ConfigData directly instead of KeyedTable, which
 * reads one. A stand's goodsPool text is parsed into ware ids with weights, and the drawn id is a
 * key into the goods rows.
 */
namespace Emberway.Game.Data;

/// <summary>A stand: one slot of a shop.</summary>
public sealed record ShopConfig
{
    public int id { get; init; }
    public int type { get; init; }
    public int unlockLimit { get; init; }
    public string goodsPool { get; init; } = "";
}

/// <summary>A ware. The discount is in per cent.</summary>
public sealed record GoodsConfig
{
    public int id { get; init; }
    public int outputType { get; init; }
    public int outputId { get; init; }
    public int outputNum { get; init; }
    public int currencyType { get; init; }
    public int basePrice { get; init; }
    public int discount { get; init; }
}

public sealed class ShopDataConfig : ConfigData<ShopDataConfig>
{
    private readonly OrderedDictionary<int, ShopConfig> _stands = [];
    private readonly OrderedDictionary<int, GoodsConfig> _goods = [];

    public static OrderedDictionary<int, ShopConfig> ShopConfigDict => Table._stands;
    public static OrderedDictionary<int, GoodsConfig> GoodsConfigDict => Table._goods;

    /// <summary>
    /// The text is parsed again on each call; nothing is cached.
    /// </summary>
    public static List<GoodsPoolConfig> ParseGoodsPool(string? goodsPool) =>
        TableText.Parse(goodsPool, entry => new GoodsPoolConfig(entry.Int(0), entry.Float(1)));

    /// <summary>
    /// For weights 2, 3 and 5 a draw of 4 gives the second ware, as the running sums are 2, 5 and
    /// 10.
    /// </summary>
    public static int GetGoodsId(string? goodsPool) =>
        WeightedDraw.Pick(ParseGoodsPool(goodsPool), goods => goods.weight).goodsId;

    public override void Clear()
    {
        _stands.Clear();
        _goods.Clear();
    }

    /// <summary>
    /// Done is reported when the pending count of LoadRows returns to zero. A repeated id makes Add
    /// throw, which is reported as a bad row and leaves the table unfinished.
    /// </summary>
    protected override void StartLoadConfig()
    {
        LoadRows<ShopConfig>("shopDataConfig", row => _stands.Add(row.id, row));
        LoadRows<GoodsConfig>("goodsDataConfig", row => _goods.Add(row.id, row));
    }

    public readonly record struct GoodsPoolConfig(int goodsId, float weight);
}
