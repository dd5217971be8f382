/*
 * Names the equipment kinds; an unset value reads as Default.
 */
namespace Emberway.Game.App;

public enum EquipType { Default, Weapon, Helmet, Armor, Shoes }
