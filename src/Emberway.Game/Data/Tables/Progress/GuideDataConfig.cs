namespace Emberway.Game.Data;

/// <summary>One guide of the tutorial.</summary>
public sealed record GuideConfig
{
    public int id { get; init; }
    public float timeScale { get; init; }

    /// <summary>Ids of the guides before it, separated by commas.</summary>
    public string preStep { get; init; } = "";

    public List<GuideStepConfig> steps { get; init; } = [];
}

/// <summary>A step of a guide: the name of its kind, and the parameters that kind reads.</summary>
public sealed record GuideStepConfig
{
    public string guideType { get; init; } = "";
    public string[] data { get; init; } = [];
}

public sealed class GuideDataConfig()
    : KeyedTable<GuideDataConfig, int, GuideConfig>("guideConfig", row => row.id)
{
    public static OrderedDictionary<int, GuideConfig> mGuideDic => Rows;
}
