/*
 * Pins the battle formulas to worked numbers, calling BattleFormula directly without a running
 * game.
 */
namespace Emberway.Tests.Battle;

public sealed class FormulaTests
{
    /// <summary>
    /// The last three rows are the edges: a negative attack does 0 instead of healing, zero against
    /// zero gives 0 and not NaN, and a negative defence adds nothing to the 80.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 600, 100)]
    [InlineData(500, 200, 200, 500)]
    [InlineData(-50, 100, 100, 0)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(80, 100, -5, 80)]
    public void The_damage_curve_never_heals_and_always_gives_a_number(float attack, float percent, float defence, float damage) =>
        Assert.Equal(damage, BattleFormula.GetDamage(attack, percent, defence), tolerance: 0.001f);

    /// <summary>
    /// A product just below a whole number in double can round up to it in float, so computing in
    /// double could lower a power by one.
    /// </summary>
    [Theory]
    [InlineData(PropertyType.Atk, 180, 63)]
    [InlineData(PropertyType.Hp, 99, 14)]
    [InlineData(PropertyType.Def, 10, 4)]
    public void Power_is_floored_in_single_precision(PropertyType type, int value, int power) =>
        Assert.Equal(power, BattleFormula.GetPower(type, value));

    // Against a defence of 100, an attack of 500 does 250.
    [Theory]
    [InlineData(1, ColorType.Yellow, 1, 1, 250, DamageType.Normal)]
    [InlineData(2, ColorType.Red, 1, 1, 1000, DamageType.Double)]
    [InlineData(1, ColorType.Blue, 1, 2, 62, DamageType.Weaken)]
    [InlineData(1, ColorType.Green, 3, 1, 300, DamageType.Normal)]
    [InlineData(0, ColorType.Red, 1, 1, 1, DamageType.NoHero)]
    public void A_bullet_at_a_green_enemy(int heroes, ColorType color, int combo, int targets, int damage, DamageType kind)
    {
        // From 250 a hero, the rows give 2 x 250 doubled = 1000; 250 halved for the colour and
        // again for two targets = 62.5, cut to 62; and 250 x 1.2 = 300 at combo 3. Without heroes
        // the damage is still 1.
        var enemy = new RoleData { ColorType = ColorType.Green, CurDef = 100 };

        Assert.Equal(
            (damage, kind),
            BattleFormula.GetBulletDamage([.. Enumerable.Repeat(500, heroes)], targets, color, combo, enemy));
    }
}
