namespace Emberway.Game.Data;

/// <summary>A text in every language. The simplified Chinese one is the key that code asks by.</summary>
public sealed record TextCfg
{
    public int id { get; init; }
    public string cn { get; init; } = "";
    public string en { get; init; } = "";
    public string tw { get; init; } = "";
}

public sealed class TextDataConfig : ConfigData<TextDataConfig>
{
    private readonly OrderedDictionary<int, TextCfg> _rows = [];

    public static OrderedDictionary<int, TextCfg> TextDic => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() => LoadRows<TextCfg>("textConfig", row => _rows.Add(row.id, row));
}
