/*
 * Keeps the skill effects by id, as the link between skills and buffs. A skill lists effect ids,
 * and each effect here lists buff ids. SkillDataConfig follows that chain to fill in a skill's
 * description.
 */
namespace Emberway.Game.Data;

/// <summary>Whom a skill hits, with which buffs, and how that looks. Times are in milliseconds.</summary>
public sealed record SkillEffectConfig
{
    public int id { get; init; }
    public int camp { get; init; }
    public int effectRange { get; init; }
    /// <summary>
    /// Ids of rows in BuffDataConfig. Their order sets which placeholder of the skill's description
    /// each value fills, so reordering them changes the shown text.
    /// </summary>
    public int[] buffs { get; init; } = [];
    public string sound { get; init; } = "";
    public int effectStartCount { get; init; }
    public int effectStartType { get; init; }
    public int effectStartDuration { get; init; }
    public string effectStartName { get; init; } = "";
    public int effectRunningType { get; init; }
    public string effectRunningName { get; init; } = "";
    public int effectRunningDelay { get; init; }
    public int effectEndDelay { get; init; }
    public int effectEndType { get; init; }
    public string effectEndName { get; init; } = "";
}

public sealed class SkillEffectDataConfig()
    : KeyedTable<SkillEffectDataConfig, int, SkillEffectConfig>("skillEffectDataConfig", row => row.id)
{
    public static OrderedDictionary<int, SkillEffectConfig> SkillEffectConfigDict => Rows;
}
