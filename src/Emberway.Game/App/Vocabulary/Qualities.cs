/*
 * Ranks items and heroes by quality, rising from a zero Default.
 */
namespace Emberway.Game.App;

public enum ItemQuality
{
    Default,
    White,
    Green,
    Blue,
    Purple,
    Orange,
    Red,
}

public enum HeroQuality
{
    Default,
    Normal,
    Rare,
    SuperRare,
}

/// <summary>
/// Has no named members, so a value is only a number.
/// </summary>
public enum SupplyQuality;
