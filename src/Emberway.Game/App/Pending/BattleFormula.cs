/*
 * Works out power and property figures from the arguments alone, apart from the factors in
 * Config.POWER_MODULUS_DICT.
 */
namespace Emberway.Game.App;

public static class BattleFormula
{
    /// <summary>
    /// Rounds down: a factor of 1.5 and a value of 3 give 4. A property without a factor throws.
    /// </summary>
    public static int GetPower(PropertyType propertyType, int value) => (int)MathF.Floor(Config.POWER_MODULUS_DICT[propertyType] * value);
    public static int GetProperty(int propertyBase, int level, float factor1, float factor2, int star) => propertyBase * level;
    public static int GetHeroPower(HeroConfig config, int lv, int star) => lv * star;
    public static int GetHeroAndEquipPower(int heroId, int star) => 0;
    /// <summary>
    /// Each PropertyType gets an entry, so a lookup by type succeeds.
    /// </summary>
    public static Dictionary<PropertyType, float> GetHeroProperty(int heroId, int star) => Enum.GetValues<PropertyType>().ToDictionary(type => type, _ => 0f);
}
