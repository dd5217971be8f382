namespace Emberway.Game.App;

public static class FormulaUtil
{
    /// <summary>Each removal of a cascade after the first hits a tenth harder.</summary>
    public static float DamageCrit(int comboCount) => 1 + 0.1f * comboCount;
}
