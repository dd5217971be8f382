/*
 * Holds the numbers, buffs and skills of one role in a record that the reference pool hands out
 * again. Init prepares it for the current battle and SetStats fills in the fighting values. It is
 * given up in two stages: Retire empties it but leaves the skill objects attached, and Clear also
 * releases those skills and forgets them. Init does not touch the multipliers, the resistances or
 * the lists, so it relies on an earlier Clear for their neutral state.
 */
namespace Emberway.Game.Battle;

/// <summary>The attributes of one role. "Origin" values are before buffs, or the most that a bar holds.</summary>
public sealed class RoleData : IReference
{
    /// <summary>
    /// Going through Clear gives a new record the same neutral values as a reused one; the
    /// multipliers would otherwise start at 0.
    /// </summary>
    public RoleData() => Clear();

    public int ID { get; set; }
    public string Name { get; set; } = "";
    public Camp Camp { get; set; }
    public int Row { get; set; }
    public int Col { get; set; }
    public int Level { get; set; }
    public int Star { get; set; }
    public bool IsDestroy { get; set; }
    public ColorType ColorType { get; set; }
    public int OriginHp { get; set; }
    public int CurHp { get; set; }
    public int OriginAtk { get; set; }
    public int CurAtk { get; set; }
    public int OriginDef { get; set; }
    public int CurDef { get; set; }
    public int OriginRage { get; set; }
    public int CurRage { get; set; }
    public List<BaseBuff> Buffs { get; } = [];
    public int Shield { get; set; }

    /// <summary>By the target's colour minus 1.</summary>
    public float[] AmplifyDamage { get; } = new float[5];

    public float AmplifyDamageAll { get; set; }
    public float ReduceHurt { get; set; }
    public float MissRate { get; set; }
    public float AmplifyDamageByHp { get; set; }
    public float AmplifyDamageByRage { get; set; }
    public float DrainLife { get; set; }
    /// <summary>
    /// Factor on healing: at 0.5, Role.Heal turns 100 points into 50.
    /// </summary>
    public float HpRecover { get; set; }
    public float RageRecover { get; set; }
    public float HitRate { get; set; }
    public float PositiveResistance { get; set; }
    public float NegativeResistance { get; set; }
    public float ReturnDamage { get; set; }
    public float Taunt { get; set; }
    public SkillEntity AttackSkill { get; set; } = null!;
    public int AttackSkillCd { get; set; }
    public int CurAttackSkillCd { get; set; }
    public SkillEntity RageSkill { get; set; } = null!;
    public List<SkillEntity> TalentSkills { get; } = [];
    public int BattleId { get; private set; }

    /// <summary>
    /// The null filter matters because the constructor runs Clear before a skill has been assigned.
    /// </summary>
    private IEnumerable<SkillEntity> Skills => TalentSkills.Append(AttackSkill).Append(RageSkill).Where(skill => skill is not null);

    public void Init()
    {
        (IsDestroy, BattleId) = (false, BattleManager.GetInstance().BattleID);
        Row = Col = Shield = OriginRage = CurRage = 0;
        SetStats(default);
    }

    /// <summary>
    /// Current values are set along with the origin ones, so a role starts at full health and
    /// earlier changes to these stats are lost.
    /// </summary>
    public void SetStats((int Hp, int Atk, int Def) stats)
    {
        OriginHp = CurHp = stats.Hp;
        OriginAtk = CurAtk = stats.Atk;
        OriginDef = CurDef = stats.Def;
    }

    /// <summary>
    /// Clears the record but keeps it and its skills out of the pool: buffs on other roles may still name one of
    /// those skills as their source.
    /// </summary>
    public void Retire()
    {
        IsDestroy = true;
        Buffs.ForEach(ReferencePool.Release);
        Buffs.Clear();
        foreach (var skill in Skills)
        {
            skill.Clear();
        }

        // Factors rest at 1 and shares at 0, so that an unbuffed role neither gains nor loses: a
        // ReduceHurt of 0 leaves (1 - 0) * damage.
        Array.Fill(AmplifyDamage, 1);
        AmplifyDamageAll = HpRecover = RageRecover = HitRate = 1;
        ReduceHurt = MissRate = AmplifyDamageByHp = AmplifyDamageByRage = DrainLife = 0;
        PositiveResistance = NegativeResistance = ReturnDamage = Taunt = 0;
    }

    public void Clear()
    {
        // Buffs is empty after this, so clearing a record that was retired before does not release
        // its buffs twice.
        Retire();
        foreach (var skill in Skills)
        {
            ReferencePool.Release(skill);
        }

        // The released skills may soon serve another role, so the record must not keep hold of
        // them.
        TalentSkills.Clear();
        AttackSkill = RageSkill = null!;
    }
}
