namespace Emberway.Game.Data;

/// <summary>A text in every language. The simplified Chinese one is the key that code asks by.</summary>
public sealed record TextCfg
{
    public int id { get; init; }
    public string cn { get; init; } = "";
    public string en { get; init; } = "";
    public string tw { get; init; } = "";
}

public sealed class TextDataConfig()
    : KeyedTable<TextDataConfig, int, TextCfg>("textConfig", row => row.id)
{
    public static OrderedDictionary<int, TextCfg> TextDic => Rows;
}
