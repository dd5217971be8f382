/*
 * Resolves one hit of a skill. A roll decides between a miss, which ends the matter, and damage,
 * which may then trigger attached buffs, heal the attacker and hurt it in return.
 */
namespace Emberway.Game.Battle;

/// <summary>A skill's hit: the roll, the damage, and all that a hit sets off on both sides.</summary>
public sealed class OneTimeDamage : BaseBuff
{
    protected override void Act(Role target)
    {
        if (Source?.Owner is not { } attacker)
        {
            End();
            return;
        }

        // Both rates are the attacker's.
        var roll = Rng.Range(0, 100);
        // With a hit rate of 0.9 and a miss rate of 0.1, a roll of 50 hits, while 5 and 95 miss.
        if (!(attacker.Data.HitRate * 100 > roll && roll >= attacker.Data.MissRate * 100))
        {
            target.UnderAttack(0, DamageType.Miss);
            return;
        }

        var damage = BattleFormula.GetSkillDamage(attacker.Data, GetParamLvAdd(0), target.Data);
        target.UnderAttack(damage, DamageType.Normal);
        if (!attacker.isAttacked)
        {
            // Set before the triggers, so further hits by this attacker skip them while the flag
            // stands.
            attacker.isAttacked = true;
            Trigger(BuffType.DamageAppendBuff, heldBy: attacker, on: target);
            Trigger(BuffType.FightBack, heldBy: target, on: attacker);
            Trigger(BuffType.UnderAttackAttachingBuff, heldBy: target, on: target);
        }

        if (attacker.Data.DrainLife > 0)
        {
            // A share of the calculated damage: 0.25 of 150 heals 37.
            attacker.Heal(BattleFormula.Floor(attacker.Data.DrainLife * damage));
        }

        if (target.Data.ReturnDamage > 0)
        {
            attacker.UnderAttack(BattleFormula.Round(target.Data.ReturnDamage * damage), DamageType.Normal);
        }
    }

    private static void Trigger(BuffType kind, Role heldBy, Role on) =>
        heldBy.Buffs.FindAll(buff => buff.BuffType == kind).ForEach(buff => buff.TakeEffect(on));
}
