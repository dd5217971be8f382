/*
 * Runs one enemy from its placing on the grid to its death. CreateEnemy constructs it, which
 * enlists it in the battle, then gives it an id and lets Init load stats, skills and looks. Each
 * round NextRound casts the rage skill or counts down to the normal attack. Hits come through
 * UnderAttack, which marks the enemy destroyed at once but leaves the removal to callbacks: Die,
 * then the particle and fade of DestroySelf, then Vanish.
 */
namespace Emberway.Game.Battle;

/// <summary>An enemy of a wave. It stands on a grid of 14 columns, two to each column of the board.</summary>
public class Enemy : Role
{
    /// <summary>
    /// The width at which the halo has scale 1 and the figure 0.32. An enemy 6 wide gets 1.5 and
    /// 0.40.
    /// </summary>
    public const float HALO_DEFAULT_WIDTH = 4;

    private const float TextMargin = 20;

    /// <summary>
    /// Chooses the particle that plays at death.
    /// </summary>
    private bool _isBoss;

    /// <summary>
    /// Doesn't call Init, because the id has to be set in between and is made from the level, row
    /// and column stored here.
    /// </summary>
    protected Enemy(EnemyView go, int level, int star, int color, int width, int row, int col, int skillCd)
    {
        (Data.Camp, Data.Level, Data.Star, Data.ColorType) = (Camp.Enemy, level, star, (ColorType)color);
        (Width, Data.Row, Data.Col, Data.CurAttackSkillCd) = (width, row, col, skillCd);
        Go = Battle.enemyPanel.Add(go);
        Battle.Enlist(this);
    }

    /// <summary>In grid columns.</summary>
    public int Width { get; }

    /// <summary>The scale of the figure of an enemy so many columns wide, against its drawing.</summary>
    public static float StandScale(int width) => 0.32f + (width - HALO_DEFAULT_WIDTH) * 0.04f;

    /// <summary>The enemy's drawing in the colour that it fights as, so that a glance tells what beats it.</summary>
    public static string FigureOf(string animation, ColorType color) =>
        color is >= ColorType.Red and <= ColorType.Purple ? $"{animation}-{color.ToString().ToLowerInvariant()}" : animation;

    public EnemyView Go { get; }
    public Vector2 Position => GetPosition();
    public override Node RoleTrans => Go;

    protected override RoleView View => Go;

    public static Enemy CreateEnemy(
        int wave, int enemyId, int type, int level, int star, int color, int width, int row, int col, int skillCd)
    {
        var enemy = new Enemy(new EnemyView(), level, star, color, width, row, col, skillCd);
        (enemy.Data.ID, enemy._isBoss) = (enemy.GetID(wave), type == BattleData.BossEntry);
        enemy.Init(enemyId);
        return enemy;
    }

    /// <summary>
    /// Packs the values into decimal places: wave 2, level 5, row 3, column 7 give 503072. They
    /// stay apart while the wave is below 10 and row and column are below 100.
    /// </summary>
    public int GetID(int wave) => wave + Level * 100000 + Row * 1000 + Col * 10;

    public virtual bool IsBulletTarget(int col)
    {
        // Col counts grid columns from 1, col board columns from 0. An enemy at Col 4 with Width 3
        // starts at 1.5 and ends at 3, so it is hit from board columns 1 and 2; a half-covered
        // column counts.
        var left = (Col - 1) / 2f;
        return MathF.Floor(left) <= col && col < MathF.Ceiling(left + Width / 2f);
    }

    public void UnderAttack(IReadOnlyList<int> bulletAttacks, int enemyCount, ColorType bulletColor, int combo)
    {
        var (damage, kind) = BattleFormula.GetBulletDamage(bulletAttacks, enemyCount, bulletColor, combo, Data);
        UnderAttack(damage, kind);
    }

    public override void UnderAttack(int damage, DamageType textType)
    {
        if (IsDestroy)
        {
            return;
        }

        // The debug switch deals exactly what shield and health add up to; otherwise the enemy's
        // reductions apply.
        damage = DebugConfig.IsOneHitKill ? Shield + CurHp : Reduced(damage);
        base.UnderAttack(damage, textType);
        // Set after the base has taken the health and before the hit is shown, so that further
        // hits and turns are refused while the death still plays.
        Data.IsDestroy = CurHp < 1;
        ShowHit(damage, textType, IsDestroy ? Die : null);
    }

    public override void AddRage(int rage, float showDelay)
    {
        // Enemies without a rage skill have no rage bar and gather none.
        if (!IsDestroy && RageSkill.ID != 0)
        {
            base.AddRage(rage, showDelay);
            ShowRounds(IsRageFull);
        }
    }

    public override IEnumerator NextRound()
    {
        if (IsDestroy)
        {
            yield break;
        }

        // The rage skill takes the place of the attack for this round, and the countdown stands
        // still.
        if (IsRageFull)
        {
            ActivateRageSkill(null);
            yield return Battle.WaitForSkill();
        }
        else if (--Data.CurAttackSkillCd == 0)
        {
            // A countdown of 3 shows 2, then 1, then strikes and starts again at 3. The test is
            // for exactly 0, so the counter has to start at 1 or more.
            Data.CurAttackSkillCd = Data.AttackSkillCd;
            SkillTakeEffect(Data.AttackSkill, null);
            yield return Battle.WaitForSkill();
        }

        // Asked again because the enemy may have died while its skill played.
        if (!IsDestroy)
        {
            ShowRounds(isSkillNext: false);
        }
    }

    public override void ActivateRageSkill(Role? targetRole)
    {
        if (IsRageFull)
        {
            AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_SKILL);
            // Emptied before the skill takes effect, so rage that the skill brings isn't wiped.
            Data.CurRage = 0;
            SkillTakeEffect(RageSkill, targetRole);
            Go.RagePro?.AnimateTo(0);
        }
    }

    public override void Selected() => GameView.SelectEnemy(GetPosition());

    public override void UnSelected() => GameView.UnSelectEnemy();

    public override void DestroySelf(bool isAni)
    {
        Leave();
        if (!isAni)
        {
            // Without animation the node goes at once. Otherwise it stays until the particle
            // reports its length and the fade over that time ends.
            Vanish();
            return;
        }

        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_DEAD);
        ParticleManager.GetInstance().CreateParticle(
            _isBoss ? ParticleManager.ParticleName.Dead2 : ParticleManager.ParticleName.Dead1,
            Battle.battlePanel, (_, seconds) => DestroySelfAni(seconds), new() { pos1 = GetPosition() });
    }

    public void DestroySelfAni(float duration)
    {
        // Lets the battle know how long this death takes.
        Battle.EnemyDeadTime = duration;
        Go.FadeTo(0, duration).OnComplete(Vanish);
    }

    protected void Init(int enemyId)
    {
        // An id missing from the table is logged and ends the set-up here, before stats, skills
        // and looks.
        if (!EnemyDataConfig.EnemyConfigDict.TryGetValue(enemyId, out var row))
        {
            Log.Error("怪物表里没有此ID：" + enemyId);
            return;
        }

        Data.Name = row.name;
        LearnSkills(row.attackSkillId, row.attackSkillCd, row.rageSkillId, row.talentSkillId.Where(Knows));
        Data.SetStats(BattleFormula.GetStats(row, Level, Star));

        var (panel, bodyWidth) = (Battle.enemyPanel, Width * Battle.UnitEnemyPanelWidth);
        // Positions count from the panel's middle. With columns 50 wide on a panel of 700, Col 3
        // and Width 4 give 100 - 350 + 100 = -150, the centre of the body.
        Go.At(
            Battle.UnitEnemyPanelWidth * (Col - 1) - panel.Width / 2 + bodyWidth / 2,
            Battle.UnitEnemyPanelHeight * Row - panel.Height / 2);
        // Has to precede the next two calls: Dress builds the bars that ResetBars fills, and sets
        // the body width that Stand fits the figure to.
        Go.Dress(ColorType, bodyWidth, Width / HALO_DEFAULT_WIDTH, hasRage: RageSkill.ID != 0);
        Go.ResetBars(Data);
        Go.Stand(FigureOf(row.animation, ColorType), StandScale(Width));
        UpdateBuffIcons();
        ShowRounds(isSkillNext: false);
    }

    /// <summary>
    /// Decides which talents of the row are learned; a subclass can set its own rule.
    /// </summary>
    protected virtual bool Knows(int talentId) => HasUnlocked(talentId);

    /// <summary>
    /// Keeps the text 20 from either side: a body 200 wide gives a spread of 80 and so x from 20 to
    /// 180.
    /// </summary>
    protected override Vector2 TextPoint() => TextPoint(Go.Body.Width / 2 - TextMargin);

    protected Vector2 TextPoint(float spread) =>
        Global.GetRandomPosInRectToWorldPos(
            Go.Body, Go.Body.Width / 2 - spread, Go.Body.Width / 2 + spread, TextMargin, Go.Body.Height / 2);

    private void ShowRounds(bool isSkillNext)
    {
        Go.RoundText.Text = isSkillNext ? "S" : $"{Data.CurAttackSkillCd}";
        // The warning colour shows when the enemy acts next round, by rage skill or with a count
        // of 1.
        Go.RoundText.Color = isSkillNext || Data.CurAttackSkillCd == 1 ? Skin.Loss : Skin.Gold;
    }

    private void Die()
    {
        // The battle's end completes the flash too, and then there is no death to play.
        if (!HasLeft)
        {
            DestroySelf(isAni: true);
            Battle.DestroyEnemy(this);
        }
    }

    private void Vanish()
    {
        Go.Destroy();
        Release();
    }
}
