namespace Emberway.Game.Battle;

/// <summary>A unit in battle, with the rules that heroes, enemies and the boss share.</summary>
public abstract partial class Role
{
    private const float FlashSeconds = 0.1f;

    protected Role()
    {
        Data = ReferencePool.Acquire<RoleData>();
        Data.Init();
    }

    public RoleData Data { get; }

    /// <summary>Set by the first damage of a hit, so that on-hit buffs fire once per target and hit.</summary>
    public bool isAttacked { get; set; }

    /// <summary>The record has been given up; after the battle it may be another role's.</summary>
    public bool IsReleased { get; private set; }

    public int ID => Data.ID;
    public string Name => Data.Name;
    public Camp Camp => Data.Camp;
    public int Row => Data.Row;
    public int Col => Data.Col;
    public int Level => Data.Level;
    public int Star => Data.Star;
    public bool IsDestroy => IsReleased || Data.IsDestroy;
    public ColorType ColorType => Data.ColorType;
    public int OriginHp => Data.OriginHp;
    public int CurHp => Data.CurHp;
    public int OriginAtk => Data.OriginAtk;
    public int CurAtk => Data.CurAtk;
    public int OriginDef => Data.OriginDef;
    public int CurDef => Data.CurDef;
    public int OriginRage => Data.OriginRage;
    public int CurRage => Data.CurRage;
    public int Shield => Data.Shield;
    public SkillEntity RageSkill => Data.RageSkill;
    public List<SkillEntity> TalentSkills => Data.TalentSkills;
    public List<BaseBuff> Buffs => Data.Buffs;
    public bool IsRageFull => CurRage >= OriginRage;

    /// <summary>What hops when the role casts.</summary>
    public abstract Node RoleTrans { get; }

    protected static BattleManager Battle => BattleManager.GetInstance();

    protected abstract RoleView View { get; }

    /// <summary>The shield takes the hit first.</summary>
    public virtual void UnderAttack(int damage, DamageType textType)
    {
        if (Shield > 0)
        {
            (damage, Data.Shield) = (damage - Shield, Math.Max(0, Shield - damage));
            View.ShieldPro?.AnimateTo(Shield);
            if (damage <= 0)
            {
                return;
            }
        }

        SetHp(Math.Max(0, CurHp - damage));
    }

    public void Heal(int hp)
    {
        if (!IsDestroy)
        {
            SetHp(Math.Min(OriginHp, CurHp + BattleFormula.Floor(Data.HpRecover * hp)));
            TextEffectManager.GetInstance().CreateHealText(TextPoint(), hp);
        }
    }

    public virtual void SetHpPercent(float hpPercent) => SetHp(BattleFormula.Floor(OriginHp * hpPercent));

    public void SetRagePercent(float ragePercent)
    {
        Data.CurRage = BattleFormula.Floor(OriginRage * ragePercent);
        ShowRage();
    }

    public virtual void SetRageEffect() { }

    /// <summary>The rage counts at once; the bar follows when the energy has flown to it.</summary>
    public virtual void AddRage(int rage, float showDelay)
    {
        if (IsDestroy)
        {
            return;
        }

        Data.CurRage = Math.Clamp(CurRage + BattleFormula.Floor(Data.RageRecover * rage), 0, OriginRage);
        Ticker.After(showDelay, ShowRage);
    }

    /// <summary>Only a larger shield replaces the one that is up.</summary>
    public void AddShield(int shield)
    {
        Data.Shield = Shield < shield ? Math.Clamp(shield, 0, OriginHp) : Shield;
        View.ShieldPro?.AnimateTo(Shield);
    }

    public Vector2 GetPosition() => Global.GetCenterPos(View.Body);

    /// <summary>Just above the bars, where the buffs' marks sit.</summary>
    public Vector2 GetMarkPosition() => View.MarkPoint;

    public bool IsTouched(Vector2 screenPos) => View.Body.ContainsWorldPoint(Screen.ToWorld(screenPos));

    public abstract IEnumerator NextRound();

    /// <param name="isAni">True for a death in battle, false when the battle ends.</param>
    public abstract void DestroySelf(bool isAni);

    public abstract void ActivateRageSkill(Role? targetRole);

    public void ActivateTalentSkill() => TalentSkills.ForEach(talent => talent.TakeEffect(null));

    public virtual void SkillTakeEffect(SkillEntity skill, Role? targetRole) => skill.TakeEffect(targetRole);

    public virtual void UnSelected() { }

    public virtual void Selected() { }

    /// <summary>Where a floating number appears.</summary>
    protected abstract Vector2 TextPoint();

    protected int Reduced(int damage) => BattleFormula.Round((1 - Data.ReduceHurt) * damage);

    protected void LearnSkills(int attackId, int attackCd, int rageId, IEnumerable<int> talentIds)
    {
        Data.AttackSkill = SkillEntity.CreateSkill(attackId, this, SkillType.NormalAttack);
        Data.RageSkill = SkillEntity.CreateSkill(rageId, this, SkillType.RageSkill);
        TalentSkills.AddRange(talentIds.Select(id => SkillEntity.CreateSkill(id, this, SkillType.TalentSkill)));
        (Data.AttackSkillCd, Data.OriginRage) = (attackCd, RageSkill.RageRequired);
    }

    protected bool HasUnlocked(int skillId) => Level >= SkillDataConfig.SkillConfigDict[skillId].skillLevelUpConditions[0];

    protected void ShowHit(int damage, DamageType textType, Action? afterFlash = null)
    {
        TextEffectManager.GetInstance().CreateDamageText(TextPoint(), textType, damage);
        Tween.Value(0, 1, FlashSeconds, View.Flash).SetLoops(2, LoopType.Yoyo).SetId($"{ID}underAttack").OnComplete(afterFlash);
    }

    /// <summary>The first steps of every <see cref="DestroySelf"/>.</summary>
    protected void Leave()
    {
        HasLeft = true;
        Tween.Kill($"{ID}skill", complete: true);
        Tween.Kill($"{ID}underAttack", complete: true);
        RoleTrans.KillTweens();
        ClearBuff();
    }

    protected void Release()
    {
        IsReleased = true;
        Battle.Retire(Data);
    }

    private void SetHp(int hp) => View.HpPro.AnimateTo(Data.CurHp = hp);

    private void ShowRage()
    {
        if (!IsDestroy)
        {
            View.RagePro?.AnimateTo(CurRage);
            SetRageEffect();
        }
    }
}
