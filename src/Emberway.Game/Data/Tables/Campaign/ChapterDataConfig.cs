/*
 * Serves the campaign's chapters keyed by their chapter number, not by row id, so a lookup by id
 * would find another chapter or none.
 */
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

public sealed class ChapterDataConfig()
    : KeyedTable<ChapterDataConfig, int, ChapterConfig>("chapterDataConfig", row => row.chapter)
{
    public static OrderedDictionary<int, ChapterConfig> ChapterConfigDict => Rows;
}
