/*
 * Keeps the talents by id, in file order, as KeyedTable loads them from talentDataConfig.json; a
 * repeated id stops the load instead of replacing the earlier row.
 */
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

public sealed class TalentDataConfig()
    : KeyedTable<TalentDataConfig, int, TalentConfig>("talentDataConfig", row => row.id)
{
    public static OrderedDictionary<int, TalentConfig> TalentConfigDict => Rows;
}
