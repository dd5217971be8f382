/*
 * Runs a hero in battle, from its saved record to its fall. CreateHero loads stats and skills
 * without touching the card; SetHeroCard must follow before any hit, rage effect or skill, since
 * those draw on it. Full rage lights the card through SetRageEffect, and ActivateRageSkill spends
 * the rage and puts the light out. A fatal hit sets IsDestroy at once, while Fall greys the card
 * when the hit has been shown.
 */
namespace Emberway.Game.Battle;

/// <summary>A hero of the team: gains rage from bullets of its colour and casts when its card is tapped.</summary>
public sealed class Hero : Role
{
    private string _headIconFileName = "";
    private BattleHeroCard _card = null!;
    /// <summary>
    /// The glow while rage is full. Null means none is held, which SetRageEffect takes as leave to
    /// start one.
    /// </summary>
    private ParticleEffect? _fullEnergyPGo;

    public override Node RoleTrans => _card;

    protected override RoleView View => _card;

    public static Hero CreateHero(int saveId, Camp camp)
    {
        // The id is set before Init, which looks up equipment and stats by it. If the save or the
        // table lacks the id, the error is logged and the hero is returned without stats.
        var hero = new Hero { Data = { ID = saveId, Camp = camp } };
        if (BattleSaveData.instance.GetHeroData(saveId) is not { } saved)
        {
            Log.Error("英雄池里没有此ID：" + saveId);
        }
        else if (!HeroDataConfig.HeroConfigDict.TryGetValue(saveId, out var row))
        {
            Log.Error("英雄表里没有此ID：" + saveId);
        }
        else
        {
            hero.Init(row, saved.level, saved.star);
        }

        return hero;
    }

    public void SetHeroCard(BattleHeroCard go)
    {
        _card = go;
        go.Show(ColorType, _headIconFileName);
        // Reads the stats, so the hero has to be loaded by now.
        go.ResetBars(Data);
        UpdateBuffIcons();
    }

    public override void UnderAttack(int damage, DamageType textType)
    {
        if (IsDestroy)
        {
            return;
        }

        damage = Reduced(damage);
        base.UnderAttack(damage, textType);
        // The debug switch refills health after the hit and before the check for death, so the hit
        // still shows but can't kill.
        Data.CurHp = DebugConfig.IsFullHp ? OriginHp : CurHp;
        Data.IsDestroy = CurHp < 1;
        if (IsDestroy)
        {
            _card.RagePro!.AnimateTo(0);
        }

        ShowHit(damage, textType, IsDestroy ? Fall : null);
    }

    public override void SetHpPercent(float hpPercent)
    {
        base.SetHpPercent(hpPercent);
        // A hero brought in with no health falls at once, with no hit to show.
        if (hpPercent <= 0)
        {
            Data.IsDestroy = true;
            Fall();
        }
    }

    public override void SetRageEffect()
    {
        if (!IsRageFull)
        {
            // Also covers rage that was drained without a cast.
            DropRageEffect();
        }
        else if (_fullEnergyPGo is null)
        {
            // Reached only while no glow is held, so repeated calls at full rage don't play the
            // sound again.
            AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_FULL_ENERGY);
            PlayFullParticle();
            _card.IsReady = true;
            ParticleManager.GetInstance().CreateParticle(
                ParticleManager.ParticleName.FullEnergy, _card, (glow, _) => _fullEnergyPGo = glow, new() { pos1 = GetPosition() });
        }
    }

    /// <summary>
    /// The particle's name is made from the colour: a colour name of red gives light_bg_red.
    /// </summary>
    public void PlayFullParticle() => SkillPerformanceUtil.PlayParticle(
        SkillVisuals.ColorName(ColorType) is { } color ? "light_bg_" + color : "", new() { pos1 = GetPosition() });

    public override void ActivateRageSkill(Role? targetRole)
    {
        if (IsDestroy || !IsRageFull)
        {
            return;
        }

        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_SKILL);
        // Spent before the skill takes effect. The bar is moved only afterwards and to CurRage, so
        // it includes rage that the skill gave back.
        Data.CurRage = DebugConfig.IsFullEnergy ? OriginRage : 0;
        SkillTakeEffect(RageSkill, targetRole);
        _card.RagePro!.AnimateTo(CurRage);
        DropRageEffect();
    }

    public override void SkillTakeEffect(SkillEntity skill, Role? targetRole)
    {
        // The group's layout is switched off before the skill starts, and nothing in this class
        // switches it on again.
        Battle.SetHeroGroupLayoutEnable(false);
        base.SkillTakeEffect(skill, targetRole);
    }

    public override IEnumerator NextRound()
    {
        // Heroes do nothing of their own in a round; they cast when ActivateRageSkill is called.
        yield break;
    }

    /// <summary>A fallen hero keeps its record until the battle ends: its attack still counts for bullets.</summary>
    public override void DestroySelf(bool isAni)
    {
        Leave();
        // The glow is a particle of its own and has to be handed back even though the card stays.
        DropRageEffect();
        if (!isAni)
        {
            Release();
        }
    }

    // Low enough on the card that the number, risen, still ends below its top edge rather than across it.
    protected override Vector2 TextPoint()
    {
        // On a card of 140 by 196 the text starts between x 35 and 105, in a band 49 high that
        // ends at highest.
        var highest = _card.Height - TextEffectManager.Rise - TextEffectManager.TallestHalf;
        return Global.GetRandomPosInRectToWorldPos(_card, _card.Width / 4, _card.Width * 3 / 4, highest - _card.Height / 4, highest);
    }

    private void Init(HeroConfig row, int level, int star)
    {
        (Data.Level, Data.Star, Data.Name, Data.ColorType) = (level, star, row.name, (ColorType)row.color);
        _headIconFileName = row.headIcon;
        LearnSkills(row.attackSkillId, row.attackSkillCd, row.rageSkillId, row.talentSkillId.Where(HasUnlocked));
        Data.CurRage = DebugConfig.IsFullEnergy ? OriginRage : 0;

        // Works out stats from the saved level and star again, with equipment added.
        var sheet = BattleFormula.GetHeroProperty(ID);
        // Rounds rather than floors; these three are present in each sheet, so indexing can't
        // fail.
        Data.SetStats((Whole(PropertyType.Hp), Whole(PropertyType.Atk), Whole(PropertyType.Def)));
        // Bonuses are fractions by now, 15 percent being 0.15, and add to what Data already holds.
        // A type that no equipment brings adds 0.
        Data.AmplifyDamageAll += sheet.GetValueOrDefault(PropertyType.AmplifyDamage);
        Data.ReduceHurt += sheet.GetValueOrDefault(PropertyType.SkillDamageReduce);
        Data.RageRecover += sheet.GetValueOrDefault(PropertyType.RageReCoverAdd);
        Data.HpRecover += sheet.GetValueOrDefault(PropertyType.HPReCoverAdd);
        Data.MissRate += sheet.GetValueOrDefault(PropertyType.MissRate);
        Data.NegativeResistance += sheet.GetValueOrDefault(PropertyType.Resistance);
        Data.HitRate += sheet.GetValueOrDefault(PropertyType.HitRate);

        int Whole(PropertyType type) => BattleFormula.Round(sheet[type]);
    }

    private void Fall()
    {
        // Can be reached from a shown hit and from SetHpPercent; a hero that has already left
        // doesn't fall again.
        if (!HasLeft)
        {
            DestroySelf(isAni: true);
            _card.ShowFallen();
        }
    }

    private void DropRageEffect()
    {
        _card.IsReady = false;
        if (_fullEnergyPGo is { } glow)
        {
            // Cleared so that the next full rage can light a new glow.
            _fullEnergyPGo = null;
            ParticleManager.GetInstance().CollectParticle(nameof(ParticleManager.ParticleName.FullEnergy), glow);
        }
    }
}
