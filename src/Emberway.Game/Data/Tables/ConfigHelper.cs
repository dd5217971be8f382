namespace Emberway.Game.Data;

public static class ConfigHelper
{
    /// <summary>Reads an award string: entries of item type, id and count. Like entries are not merged.</summary>
    /// <exception cref="FormatException">An entry is empty, short or not numeric.</exception>
    public static List<ParsedAwardConfig> ParseAward(string? rewards) =>
        TableText.Parse(rewards, entry => new ParsedAwardConfig((ItemType)entry.Int(0), entry.Int(1), entry.Int(2)));

    public readonly record struct ParsedAwardConfig(ItemType ItemType, int ID, int Count);
}
