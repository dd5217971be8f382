namespace Emberway.TableGen;

/// <summary>Spells the entries of award strings: item type, id, count.</summary>
static class Award
{
    public const int Money = 2, Gold = 3, Food = 4, Serum = 5, Parts = 6, SilverTag = 21, GoldTag = 22;

    public static string Currency(int id, int count) => $"1,{id},{count}";

    public static string Item(int id, int count = 1) => $"2,{id},{count}";

    /// <summary>The equipment table lists the four slots of each quality in turn.</summary>
    public static string Gear(int quality, int slot) => $"3,{(quality - 1) * 4 + slot % 4 + 1},1";

    public static string List(params IEnumerable<string> entries) => string.Join('|', entries);
}
