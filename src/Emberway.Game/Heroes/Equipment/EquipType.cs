namespace Emberway.Game.Heroes;

/// <summary>The slots of a hero, in their order.</summary>
public enum EquipType
{
    Default,
    Weapon,
    Helmet,
    Armor,
    Shoes,
}
