/*
 * Makes a ready buff from a row of the buff table. Every public way in ends at the Create that
 * takes a row, which acquires an object of the right class from the pool and then initialises it.
 * The caller still has to put the buff on a role, as AttachingBuff does with AddBuff.
 */
namespace Emberway.Game.Battle;

public static class BuffFactory
{
    /// <summary>
    /// The level is copied now; a later change of the skill's level reaches the buff only when
    /// another copy is merged in.
    /// </summary>
    public static BaseBuff CreateBuff(int id, SkillEntity source, Role target) => Create(id, source, source.Level, target);

    /// <summary>A survival supply's buff, which counts as cast by the heroes' side.</summary>
    public static BaseBuff CreateBuff(int buffId, int supplyLevel, Role target) => Create(buffId, null, supplyLevel, target);

    public static BaseBuff Create(BuffConfig row, SkillEntity? source, int level, Role target)
    {
        var buff = Acquire((BuffType)row.buffType);
        // A pooled object may have served before, so Init must reset its stacks, rounds and end
        // flag before anyone uses it.
        buff.Init(row, source, level, target);
        return buff;
    }

    /// <summary>
    /// An id missing from the table throws. AttachingBuff passes its own source on, which is null
    /// for a supply's buff.
    /// </summary>
    internal static BaseBuff Create(int id, SkillEntity? source, int level, Role target) =>
        Create(BuffDataConfig.BuffConfigDict[id], source, level, target);

    /// <summary>
    /// Kinds without an arm, Default and unknown numbers included, become OneTimeDamage. A new kind
    /// needs its own arm here, or it acts as a plain hit.
    /// </summary>
    private static BaseBuff Acquire(BuffType kind) => kind switch
    {
        BuffType.DotDamage => ReferencePool.Acquire<DotDamage>(),
        BuffType.FixedDamage => ReferencePool.Acquire<FixedDamage>(),
        BuffType.DamageAppendBuff => ReferencePool.Acquire<DamageAppendBuff>(),
        BuffType.DamageByHpPercent => ReferencePool.Acquire<DamageByHpPercent>(),
        BuffType.DamageByRage => ReferencePool.Acquire<DamageByRage>(),
        BuffType.DamageByColor => ReferencePool.Acquire<DamageByColor>(),
        BuffType.DrainLife => ReferencePool.Acquire<DrainLife>(),
        BuffType.RestoreHp => ReferencePool.Acquire<RestoreHp>(),
        BuffType.RageChange => ReferencePool.Acquire<RageChange>(),
        BuffType.AtkChange => ReferencePool.Acquire<AtkChange>(),
        BuffType.DefChange => ReferencePool.Acquire<DefChange>(),
        BuffType.HealingReceivedChange => ReferencePool.Acquire<HealingReceivedChange>(),
        BuffType.RageRestoreChange => ReferencePool.Acquire<RageRestoreChange>(),
        BuffType.LowerHitRate => ReferencePool.Acquire<LowerHitRate>(),
        BuffType.Dispel => ReferencePool.Acquire<Dispel>(),
        BuffType.Resistance => ReferencePool.Acquire<Resistance>(),
        BuffType.KeepAttachingBuff => ReferencePool.Acquire<KeepAttachingBuff>(),
        BuffType.FightBack => ReferencePool.Acquire<FightBack>(),
        BuffType.UnderAttackAttachingBuff => ReferencePool.Acquire<UnderAttackAttachingBuff>(),
        BuffType.Shield => ReferencePool.Acquire<Shield>(),
        BuffType.ReturnDamage => ReferencePool.Acquire<ReturnDamage>(),
        BuffType.Taunt => ReferencePool.Acquire<Taunt>(),
        _ => ReferencePool.Acquire<OneTimeDamage>(),
    };
}
