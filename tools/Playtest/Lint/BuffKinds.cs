namespace Emberway.Playtest.Lint;

/// <summary>What each value of <c>buffType</c> asks of its row.</summary>
internal static class BuffKinds
{
    public const int Hit = (int)BuffType.OneTimeDamage, DamageOverTime = (int)BuffType.DotDamage;
    public const int FixedDamage = (int)BuffType.FixedDamage, DamageByColor = (int)BuffType.DamageByColor;
    public const int Drain = (int)BuffType.DrainLife, Heal = (int)BuffType.RestoreHp, Rage = (int)BuffType.RageChange;
    public const int Dispel = (int)BuffType.Dispel, Resistance = (int)BuffType.Resistance, Shield = (int)BuffType.Shield;

    public static bool IsKnown(int kind) => kind != (int)BuffType.Default && Enum.IsDefined((BuffType)kind);

    public static bool IsInstant(int kind) => kind is Hit or FixedDamage or Heal or Rage or Dispel or Shield;

    /// <summary>Its parameters are the ids of other buffs.</summary>
    public static bool Carries(int kind) => (BuffType)kind is BuffType.DamageAppendBuff or BuffType.KeepAttachingBuff
        or BuffType.FightBack or BuffType.UnderAttackAttachingBuff;

    /// <summary>These two attach their buffs at once when they have no rounds; the others would do nothing.</summary>
    public static bool NeedsRounds(int kind) =>
        !IsInstant(kind) && (BuffType)kind is not (BuffType.DamageAppendBuff or BuffType.KeepAttachingBuff);

    public static bool ChangesStat(int kind) => (BuffType)kind is >= BuffType.AtkChange and <= BuffType.LowerHitRate;

    public static int ParameterCount(int kind) =>
        kind is FixedDamage or DamageByColor or Heal or Dispel or Resistance ? 2 : 1;

    public static int[] CarriedIds(Row buff) =>
        Carries(buff.Int("buffType")) ? [.. buff.Numbers("buffParams").Select(id => (int)id)] : [];

    /// <summary>All that a buff carries, however deep. A cycle ends with the buff that closes it.</summary>
    public static IEnumerable<Row> Carried(Row buff, Table buffs, Row[]? path = null) =>
        buffs.FindAll(CarriedIds(buff)).SelectMany(next =>
            path?.Contains(next) == true ? [] : Carried(next, buffs, [.. path ?? [], next]).Prepend(next));
}
