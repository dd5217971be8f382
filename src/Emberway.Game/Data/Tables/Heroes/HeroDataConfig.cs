namespace Emberway.Game.Data;

/// <summary>A hero as the game defines it; what the player made of it is in the battle record.</summary>
public sealed record HeroConfig : RoleConfig
{
    public string story { get; init; } = "";
    public int quality { get; init; }
    public int color { get; init; }
    public int initialStar { get; init; }
    public int maxStar { get; init; }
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
