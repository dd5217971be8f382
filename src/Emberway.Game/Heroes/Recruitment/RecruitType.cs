namespace Emberway.Game.Heroes;

/// <summary>Each type has its own prices, weights, pool and guarantee counter.</summary>
public enum RecruitType
{
    Normal,
    GivenColor,
    GivenHero,
}
