namespace Emberway.Game.Data;

/// <summary>What the rows of heroes and of enemies have in common.</summary>
public abstract record RoleConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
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
}
