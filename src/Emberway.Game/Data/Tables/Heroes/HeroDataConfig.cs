namespace Emberway.Game.Data;

/// <summary>A hero as the game defines it; what the player made of it is in the battle record.</summary>
public sealed record HeroConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string story { get; init; } = "";
    public int quality { get; init; }
    public int color { get; init; }
    public int initialStar { get; init; }
    public int maxStar { get; init; }
    public int hpBase { get; init; }
    public int atkBase { get; init; }
    public int defBase { get; init; }

    /// <summary>Linear growth of the stats.</summary>
    public float lvUpFactor1 { get; init; }

    /// <summary>Exponential growth of the stats.</summary>
    public float lvUpFactor2 { get; init; }

    public int attackSkillId { get; init; }
    public int attackSkillCd { get; init; }
    public int rageSkillId { get; init; }
    public int[] talentSkillId { get; init; } = [];
    public string headIcon { get; init; } = "";
    public string animation { get; init; } = "";
    public string normalVoice { get; init; } = "";
    public string skillVoice { get; init; } = "";
    public string underAttackVoice { get; init; } = "";
}

public sealed class HeroDataConfig()
    : KeyedTable<HeroDataConfig, int, HeroConfig>("heroDataConfig", row => row.id)
{
    public static OrderedDictionary<int, HeroConfig> HeroConfigDict => Rows;

    public static ColorType GetHeroColor(int heroId) => (ColorType)HeroConfigDict[heroId].color;
}
