namespace Emberway.Game.Data;

/// <summary>A talent. Battles take talents from the skill table.</summary>
public sealed record TalentConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public int[] skillLevelUpConditions { get; init; } = [];
    public int[] effectIds { get; init; } = [];
    public string icon { get; init; } = "";
}

public sealed class TalentDataConfig : ConfigData<TalentDataConfig>
{
    private readonly OrderedDictionary<int, TalentConfig> _rows = [];

    public static OrderedDictionary<int, TalentConfig> TalentConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<TalentConfig>("talentDataConfig", row => _rows.Add(row.id, row));
}
