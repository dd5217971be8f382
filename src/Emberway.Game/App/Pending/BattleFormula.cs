namespace Emberway.Game.App;

public static class BattleFormula
{
    public static int GetPower(PropertyType propertyType, int value) => (int)MathF.Floor(Config.POWER_MODULUS_DICT[propertyType] * value);
}
