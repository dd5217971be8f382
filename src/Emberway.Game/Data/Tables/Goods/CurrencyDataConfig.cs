/*
 * Gives the name, description and quality of a currency, looked up by its CurrencyType cast to the
 * row id. A currency without a row never throws: GetCurrencyConfig returns a placeholder row, and
 * the text getters return a fixed message.
 */
namespace Emberway.Game.Data;

/// <summary>How a currency is shown.</summary>
public sealed record CurrencyConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public int quality { get; init; }
}

public sealed class CurrencyDataConfig()
    : KeyedTable<CurrencyDataConfig, int, CurrencyConfig>("currencyDataConfig", row => row.id)
{
    public static OrderedDictionary<int, CurrencyConfig> CurrencyConfigDict => Rows;

    /// <summary>
    /// The placeholder is built anew on each call and is not added to the table. Its quality of 1
    /// is what GetCurrencyQuality then returns.
    /// </summary>
    public static CurrencyConfig GetCurrencyConfig(CurrencyType currencyType) =>
        Find(currencyType) ?? new() { id = (int)currencyType, name = "Miss配置", des = "Miss配置", quality = 1 };

    public static string GetCurrencyName(CurrencyType currencyType) => Localised(Find(currencyType)?.name);

    public static string GetCurrencyDes(CurrencyType currencyType) => Localised(Find(currencyType)?.des);

    public static ItemQuality GetCurrencyQuality(CurrencyType currencyType) =>
        (ItemQuality)GetCurrencyConfig(currencyType).quality;

    private static CurrencyConfig? Find(CurrencyType type) => CurrencyConfigDict.GetValueOrDefault((int)type);

    /// <summary>
    /// The key is null when Find has no row. Otherwise it is a text key that TextManager turns into
    /// the shown text.
    /// </summary>
    private static string Localised(string? key) => key is null ? "无此货币配置" : TextManager.instance.GetText(key);
}
