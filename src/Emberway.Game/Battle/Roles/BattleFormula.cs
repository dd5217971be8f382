/*
 * Computes stats, power ratings and damage from config rows, save data and the state of roles in
 * battle. GetProperty grows one base value; GetStats applies it to health, attack and defence, and
 * both the power rating and the sheet that a hero takes into battle start from there. Curve weighs
 * attack against defence and lies beneath both skill and bullet damage. Results are floored at
 * several steps, so merging or reordering steps can change them.
 */
namespace Emberway.Game.Battle;

/// <summary>
/// Stats, power and damage. Single precision in the written order, on purpose: in double, 0.35f * 180 floors to 62.
/// </summary>
public static class BattleFormula
{
    /// <summary>
    /// Rounds down, also below zero: -0.5 gives -1, where a plain cast would give 0.
    /// </summary>
    public static int Floor(float value) => (int)MathF.Floor(value);

    /// <summary>Halves go to the even number.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    /// <summary>
    /// Base 100 at level 3 with factor1 0.25 grows to 150; with factor2 1 and additions that sum to
    /// 2, the result is 300.
    /// </summary>
    public static int GetProperty(int propertyBase, int level, float factor1, float factor2, int star)
    {
        // Only the table lookup stops at the highest level; the growth below goes on with the real
        // one.
        var tableLevel = Math.Min(level, HeroUpgradeDataConfig.HeroMaxLv);
        var upgradeAdd = HeroUpgradeDataConfig.HeroUpgradeConfigDict[tableLevel].totalPropertyAdd;
        var starAdd = HeroStarDataConfig.HeroStarConfigDict[star].basePropertyAdd;
        var growth = (1 + (level - 1) * factor1) * propertyBase;
        return Floor(MathF.Pow(factor2, level - 1) * growth * (upgradeAdd + starAdd));
    }

    public static (int Hp, int Atk, int Def) GetStats(HeroConfig row, int level, int star) =>
        Grow(row.hpBase, row.atkBase, row.defBase, level, row.lvUpFactor1, row.lvUpFactor2, star);

    public static (int Hp, int Atk, int Def) GetStats(EnemyConfig row, int level, int star) =>
        Grow(row.hpBase, row.atkBase, row.defBase, level, row.lvUpFactor1, row.lvUpFactor2, star);

    public static int GetPower(PropertyType propertyType, float value) => Floor(Config.POWER_MODULUS_DICT[propertyType] * value);

    /// <summary>
    /// Each part is floored before the sum: weighted values of 1.5 and 1.5 add 2, not 3.
    /// </summary>
    public static int GetPower(int hp, int atk, int def) =>
        GetPower(PropertyType.Hp, hp) + GetPower(PropertyType.Atk, atk) + GetPower(PropertyType.Def, def);

    public static int GetHeroPower(HeroConfig config, int lv, int star)
    {
        var (hp, atk, def) = GetStats(config, lv, star);
        return GetPower(hp, atk, def);
    }

    /// <param name="star">0 means the hero's own.</param>
    public static int GetHeroPower(int heroId, int star = 0) =>
        GetHeroPower(HeroDataConfig.HeroConfigDict[heroId], Owned(heroId).level, StarOf(heroId, star));

    /// <summary>
    /// The worth of a piece of equipment also depends on the colour of the hero that wears it.
    /// </summary>
    public static int GetHeroAndEquipPower(int heroId, int star = 0) =>
        GetHeroPower(heroId, star)
        + WornBy(heroId).Sum(id => EquipmentDataConfig.GetPower(id, HeroDataConfig.GetHeroColor(heroId)));

    /// <summary>What a hero takes into battle. Of equipment only the base properties count, not level or colour.</summary>
    public static OrderedDictionary<PropertyType, float> GetHeroProperty(int heroId, int star = 0)
    {
        var (hp, atk, def) = GetStats(HeroDataConfig.HeroConfigDict[heroId], Owned(heroId).level, StarOf(heroId, star));
        // The three main stats are present from the start, so Hero.Init can index them directly;
        // other types appear only if equipment brings them.
        var sheet = new OrderedDictionary<PropertyType, float>
        {
            [PropertyType.Hp] = hp,
            [PropertyType.Atk] = atk,
            [PropertyType.Def] = def,
        };
        foreach (var id in WornBy(heroId))
        {
            // Each worn id needs a record in the bag.
            var row = EquipmentDataConfig.EquipmentConfigDict[BagSaveData.instance.GetEquipSaveData(id)!.configId];
            foreach (var (typeId, value) in EquipmentDataConfig.PropertiesOf(row))
            {
                var type = (PropertyType)typeId;
                var isFlat = type is PropertyType.Hp or PropertyType.Atk or PropertyType.Def;
                // Main stats add as they are, others as percent: 50 health adds 50, while 15 of
                // another type adds 0.15. Pieces with the same type add up.
                sheet[type] = sheet.GetValueOrDefault(type) + (isFlat ? value : value / 100f);
            }
        }

        return sheet;
    }

    /// <param name="param">The attack's strength in percent.</param>
    public static float GetDamage(float myAtk, float param, float otherDef) => Curve(myAtk * param / 100, otherDef);

    /// <summary>A sixth of the attack when it equals the defence, nearly all of it when it is far greater.</summary>
    public static float Curve(float attack, float defence) =>
        attack <= 0 ? 0 : defence <= 0 ? attack : attack * (1 - 1 / (attack / defence / 5 + 1));

    /// <summary>The curve with the attacker's amplifiers.</summary>
    public static int GetSkillDamage(RoleData attacker, float percent, RoleData target)
    {
        // Attack 250 at 200 percent makes 500. Against defence 100 the curve takes 1 - 1 / (5 / 5
        // + 1), a half, so raw is 250.
        var raw = GetDamage(attacker.CurAtk, percent, target.CurDef);
        // Colours count from 1 and the array from 0, so the target needs a colour of at least 1.
        var damage = Floor(raw * attacker.AmplifyDamage[(int)target.ColorType - 1] * attacker.AmplifyDamageAll);
        if (attacker.AmplifyDamageByHp > 0)
        {
            // Grows with the health the target has lost: at half health, an amplifier of 0.5 turns
            // 100 into 125. The cast keeps the division from being done in whole numbers.
            damage = Floor((1 + (float)(target.OriginHp - target.CurHp) / target.OriginHp * attacker.AmplifyDamageByHp) * damage);
        }

        // Works on the damage already raised by lost health, so the two bonuses multiply. This one
        // grows with the rage the target holds.
        return attacker.AmplifyDamageByRage > 0
            ? Floor((1 + (float)target.CurRage / target.OriginRage * attacker.AmplifyDamageByRage) * damage)
            : damage;
    }

    /// <summary>One target's share of a bullet: at least 1, even with no hero of its colour.</summary>
    public static (int Damage, DamageType Kind) GetBulletDamage(
        IReadOnlyList<int> attacks, int targets, ColorType color, int combo, RoleData target)
    {
        // Each hero's hit meets the defence and is floored alone, so two weak attacks do less than
        // one of their sum. No attacks give 0.
        var sum = attacks.Sum(attack => Floor(FormulaUtil.DamageCrit(combo - 1) * Curve(attack, target.CurDef)));
        // The row is the bullet's colour, the column the target's.
        var factor = Config.DAMAGE_COLOR_COEFFICIENT[(int)color - 1][(int)target.ColorType - 1];
        // A bullet with no hero behind it is NoHero whatever the colours say.
        var kind = attacks.Count == 0 ? DamageType.NoHero
            : factor < 1 ? DamageType.Weaken
            : factor > 1 ? DamageType.Double
            : DamageType.Normal;
        // Whole-number division drops the rest: sum 100 with factor 1.5 over 4 targets gives 150 /
        // 4 = 37 each. The number of targets must not be 0.
        return (Math.Max(1, Floor(factor * sum) / targets), kind);
    }

    private static (int, int, int) Grow(int hp, int atk, int def, int level, float factor1, float factor2, int star) => (
        GetProperty(hp, level, factor1, factor2, star),
        GetProperty(atk, level, factor1, factor2, star),
        GetProperty(def, level, factor1, factor2, star));

    private static BattleSaveData.HeroData Owned(int heroId) =>
        BattleSaveData.instance.GetHeroData(heroId) ?? throw new KeyNotFoundException($"Hero {heroId} is not owned.");

    private static int StarOf(int heroId, int star) => star == 0 ? Owned(heroId).star : star;

    /// <summary>
    /// Id 0 marks a place with nothing worn.
    /// </summary>
    private static IEnumerable<int> WornBy(int heroId) => Owned(heroId).equipments.Where(id => id != 0);
}
