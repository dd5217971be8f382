namespace Emberway.Game.Data;

public sealed class GuideGemLevelConfig : ConfigData<GuideGemLevelConfig>
{
    private readonly OrderedDictionary<int, GuideGemConfig> _rows = [];

    public static OrderedDictionary<int, GuideGemConfig> GuideGemDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<GuideGemConfig>("guideGemLevelConfig", row => _rows.Add(row.guideId, row));

    /// <summary>The gems that the board takes, in order, in a scripted battle.</summary>
    public sealed record GuideGemConfig
    {
        public int guideId { get; init; }
        public int[] gems { get; init; } = [];
    }
}
