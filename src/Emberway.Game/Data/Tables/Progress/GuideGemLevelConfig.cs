namespace Emberway.Game.Data;

public sealed class GuideGemLevelConfig()
    : KeyedTable<GuideGemLevelConfig, int, GuideGemLevelConfig.GuideGemConfig>("guideGemLevelConfig", row => row.guideId)
{
    public static OrderedDictionary<int, GuideGemConfig> GuideGemDict => Rows;

    /// <summary>The gems that the board takes, in order, in a scripted battle.</summary>
    public sealed record GuideGemConfig
    {
        public int guideId { get; init; }
        public int[] gems { get; init; } = [];
    }
}
