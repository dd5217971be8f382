namespace Emberway.Game.Data;

/// <summary>A chapter of the campaign.</summary>
public sealed record ChapterConfig
{
    public int id { get; init; }
    public int chapter { get; init; }
    public string title { get; init; } = "";
    public string name { get; init; } = "";
    public string prefab { get; init; } = "";
}

public sealed class ChapterDataConfig : ConfigData<ChapterDataConfig>
{
    private readonly OrderedDictionary<int, ChapterConfig> _rows = [];

    public static OrderedDictionary<int, ChapterConfig> ChapterConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<ChapterConfig>("chapterDataConfig", row => _rows.Add(row.chapter, row));
}
