namespace Emberway.Game.Data;

/// <summary>A kind of equipment; its instances are in the bag record.</summary>
public sealed record EquipmentConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public int quality { get; init; }
    public int type { get; init; }
    public string icon { get; init; } = "";
    public string baseProperties { get; init; } = "";

    /// <summary>Experience given when fed into another piece.</summary>
    public int enhanceValue { get; init; }

    public int baseUpgradePoints { get; init; }
    public int addUpgradePoints { get; init; }
    public int maxLevel { get; init; }

    /// <summary>Growth per level, as a share of the base value.</summary>
    public float addProperty { get; init; }

    /// <summary>Chance in per cent that a new piece has a colour.</summary>
    public int colorProb { get; init; }
}

public sealed class EquipmentDataConfig()
    : KeyedTable<EquipmentDataConfig, int, EquipmentConfig>("equipmentDataConfig", row => row.id)
{
    private readonly Dictionary<string, PropertyConfig[]> _propertiesByText = [];

    public static OrderedDictionary<int, EquipmentConfig> EquipmentConfigDict => Rows;

    public static List<PropertyConfig> ParseProperties(string? baseProperties) =>
        TableText.Parse(baseProperties, entry => new PropertyConfig(entry.Int(0), entry.Int(1)));

    /// <summary>A row's base properties, read once: the lists of equipment ask for them piece by piece.</summary>
    public static IReadOnlyList<PropertyConfig> PropertiesOf(EquipmentConfig row) => PropertiesIn(row.baseProperties);

    public static int GetPower(int lv, IEnumerable<PropertyConfig> properties, float addProperty, bool isColor) =>
        Colored(properties.Sum(property => PowerOf(property, lv, addProperty)), isColor);

    public static int GetPower(int lv, string baseProperties, float addProperty, bool isColor) =>
        GetPower(lv, ParseProperties(baseProperties), addProperty, isColor);

    // A loop over the properties read once: the lists of equipment ask this of every piece on their first frame.
    public static int GetPower(EquipmentConfig row, int lv, bool isColor)
    {
        var total = 0;
        foreach (var property in PropertiesIn(row.baseProperties))
        {
            total = checked(total + PowerOf(property, lv, row.addProperty));
        }

        return Colored(total, isColor);
    }

    public static int GetPower(int id, int lv, bool isColor) => GetPower(EquipmentConfigDict[id], lv, isColor);

    /// <summary>The power of an owned piece on a hero of that colour.</summary>
    public static int GetPower(int saveId, ColorType colorType)
    {
        var equip = BagSaveData.instance.RequireEquip(saveId);
        var isColor = equip.color != 0 && equip.color == (int)colorType;
        return GetPower(equip.configId, BagSaveData.instance.GetEquipLvById(saveId), isColor);
    }

    public static List<int> GetEquipIdListByQuality(int quality) =>
        [.. EquipmentConfigDict.Values.Where(row => row.quality == quality).Select(row => row.id)];

    public override void Clear()
    {
        base.Clear();
        _propertiesByText.Clear();
    }

    private static int PowerOf(PropertyConfig property, int lv, float addProperty) => BattleFormula.GetPower(
        (PropertyType)property.Id, (int)MathF.Floor(property.Value + property.Value * addProperty * lv));

    private static int Colored(int power, bool isColor) => isColor ? (int)MathF.Floor(power * Config.EQUIP_COLOR_ADD) : power;

    private static PropertyConfig[] PropertiesIn(string text)
    {
        var known = Table._propertiesByText;
        if (!known.TryGetValue(text, out var properties))
        {
            known[text] = properties = [.. ParseProperties(text)];
        }

        return properties;
    }

    public readonly record struct PropertyConfig(int Id, int Value);
}
