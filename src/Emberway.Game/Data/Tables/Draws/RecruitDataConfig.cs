namespace Emberway.Game.Data;

/// <summary>Prices and odds of a kind of recruitment; the id is the kind plus one.</summary>
public sealed record RecruitConfig
{
    public int id { get; init; }
    public int currencyType { get; init; }
    public int price { get; init; }
    public int price10 { get; init; }
    public string qualityWeight { get; init; } = "";
}

public sealed class RecruitDataConfig()
    : KeyedTable<RecruitDataConfig, int, RecruitConfig>("recruitDataConfig", row => row.id)
{
    public static OrderedDictionary<int, RecruitConfig> RecruitConfigDict => Rows;

    /// <summary>The weights of the three hero qualities, by position.</summary>
    public static float[] ParseWeight(string? weight)
    {
        var weights = new float[3];
        foreach (var (i, entry) in TableText.Parse(weight, entry => entry).Take(weights.Length).Index())
        {
            weights[i] = entry.Float(1);
        }

        return weights;
    }
}
