namespace Emberway.Game.Data;

/// <summary>The kind of an award or of a ware.</summary>
public enum ItemType
{
    Default,
    Currency,
    BagItem,
    Equip,
    HeroPiece,
    Hero,
}
