/*
 * Numbers the kinds of buff as the table's rows store them. BaseBuff and BuffFactory cast the raw
 * number to this enum, so renumbering a member changes what existing rows do.
 */
namespace Emberway.Game.Battle;

public enum BuffType
{
    Default = 0,
    OneTimeDamage = 1,
    DotDamage = 2,
    FixedDamage = 3,
    DamageAppendBuff = 11,
    DamageByHpPercent = 12,
    DamageByRage = 13,
    DamageByColor = 14,
    DrainLife = 15,
    RestoreHp = 21,
    RageChange = 22,
    AtkChange = 31,
    DefChange = 32,
    HealingReceivedChange = 33,
    RageRestoreChange = 34,
    LowerHitRate = 35,
    Dispel = 41,
    Resistance = 42,
    KeepAttachingBuff = 43,
    FightBack = 44,
    UnderAttackAttachingBuff = 45,
    Shield = 51,
    ReturnDamage = 52,
    Taunt = 53,
}
