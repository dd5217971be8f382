namespace Emberway.Playtest.Lint;

/// <summary>What each value of <c>buffType</c> asks of its row.</summary>
internal static class BuffKinds
{
    public const int Hit = 1, DamageOverTime = 2, FixedDamage = 3, DamageByColor = 14, Drain = 15, Heal = 21;
    public const int Rage = 22, Dispel = 41, Resistance = 42, Shield = 51;

    public static bool IsKnown(int kind) =>
        kind is (>= 1 and <= 3) or (>= 11 and <= 15) or 21 or 22
            or (>= 31 and <= 35) or (>= 41 and <= 45) or (>= 51 and <= 53);

    public static bool IsInstant(int kind) => kind is Hit or FixedDamage or Heal or Rage or Dispel or Shield;

    /// <summary>Its parameters are the ids of other buffs.</summary>
    public static bool Carries(int kind) => kind is 11 or 43 or 44 or 45;

    /// <summary>Kinds 11 and 43 attach their buffs at once when they have no rounds; these would do nothing.</summary>
    public static bool NeedsRounds(int kind) => !IsInstant(kind) && kind is not (11 or 43);

    public static bool ChangesStat(int kind) => kind is >= 31 and <= 35;

    public static int ParameterCount(int kind) =>
        kind is FixedDamage or DamageByColor or Heal or Dispel or Resistance ? 2 : 1;

    public static int[] CarriedIds(Row buff) =>
        Carries(buff.Int("buffType")) ? [.. buff.Numbers("buffParams").Select(id => (int)id)] : [];

    /// <summary>All that a buff carries, however deep. A cycle ends with the buff that closes it.</summary>
    public static IEnumerable<Row> Carried(Row buff, Table buffs, Row[]? path = null) =>
        buffs.FindAll(CarriedIds(buff)).SelectMany(next =>
            path?.Contains(next) == true ? [] : Carried(next, buffs, [.. path ?? [], next]).Prepend(next));
}
