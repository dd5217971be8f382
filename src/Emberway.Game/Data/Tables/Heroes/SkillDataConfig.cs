using System.Globalization;

namespace Emberway.Game.Data;

/// <summary>A skill: its effects in the order they are cast.</summary>
public sealed record SkillConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";

    /// <summary>A format text that takes the values of the buffs.</summary>
    public string des { get; init; } = "";

    public int rageRequired { get; init; }

    /// <summary>Owner levels at which the skill gains a level.</summary>
    public int[] skillLevelUpConditions { get; init; } = [];

    public int[] effectIds { get; init; } = [];
    public int style { get; init; }
    public string icon { get; init; } = "";
}

public sealed class SkillDataConfig()
    : KeyedTable<SkillDataConfig, int, SkillConfig>("skillDataConfig", row => row.id)
{
    public static OrderedDictionary<int, SkillConfig> SkillConfigDict => Rows;

    public static string GetFormatSkillDes(int id, int level)
    {
        var skill = SkillConfigDict[id];
        List<string> values = [];
        foreach (var buffId in skill.effectIds.SelectMany(e => SkillEffectDataConfig.SkillEffectConfigDict[e].buffs))
        {
            AddBuffParam(values, buffId, level);
        }

        var text = TextManager.instance.GetText(skill.des);
        try
        {
            return values.Count == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, [.. values]);
        }
        catch (FormatException error)
        {
            Log.Error(error);
            return $"<color=red> Error! :{skill.des}</color>";
        }
    }

    /// <summary>Appends the buff's values at a skill level; one that carries other buffs appends theirs.</summary>
    public static void AddBuffParam(List<string> values, int buffId, int level)
    {
        var buff = BuffDataConfig.BuffConfigDict[buffId];
        for (var i = 0; i < buff.buffParams.Length; i++)
        {
            if (BuffDataConfig.CarriesBuffs(buff))
            {
                AddBuffParam(values, (int)buff.buffParams[i], level);
            }
            else
            {
                values.Add(MathF.Abs(buff.buffParams[i] + buff.buffValueAdds[i] * (level - 1)).ToText());
            }
        }
    }
}
