namespace Emberway.Game.Data;

/// <summary>Where the item information popup is opened from, which decides what it offers.</summary>
public enum ItemInfoType
{
    Default,
    HeroDetail,
    Bag,
    Shop,
    InfoWithCount,
}
