/*
 * Checks what buffs do to hits, healing, rage and stats, and that they end, stack and return to
 * their pool correctly. The constructor enters a real battle and gives one role on each side the
 * same plain stats, so that expected values can be worked out by hand. Row builds a table row for
 * a kind of buff, Give puts it on a role through the factory, and Strike lands one hit and returns
 * the damage. Rounds pass when a test calls BuffTakeEffect with a camp.
 */
namespace Emberway.Tests.Battle;

/// <summary>A hero and an enemy with round numbers: 1000 hit points, 500 attack and 100 defence, so a plain hit does 250.</summary>
[CasesSideBySide]
public sealed class BuffTests : IDisposable
{
    /// <summary>
    /// Tests use this duration for a buff that must outlast the rounds they play.
    /// </summary>
    private const int Endless = -1;

    private readonly TestGame _game = TestGame.AtMainView(level: 12, prepare: () => Fighting.FieldTeam(level: 1, 101));
    private readonly Role _hero;
    private readonly Role _enemy;

    public BuffTests()
    {
        _game.EnterNextLevel();
        (_hero, _enemy) = (Level(Camp.Us), Level(Camp.Enemy));

        // Buffs are cleared before the stats are set, so nothing the level started with shifts the
        // round numbers.
        static Role Level(Camp camp)
        {
            var role = BattleManager.GetInstance().GetRoles(camp)[0];
            role.ClearBuff();
            role.Data.SetStats((1000, 500, 100));
            (role.Data.OriginRage, role.Data.ColorType) = (100, ColorType.Red);
            return role;
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The hits by attack fit attack² / (attack + 5 × defence): 500 against 100 gives 250, and
    /// doubled attack gives 1,000,000 / 1500 = 666. Three stacks of -50 leave no attack at all.
    /// Extra damage of 50% makes 375, if the colour matches. Draining 40% of 250 heals 100, which
    /// shows because the hero's maximum is raised to 2000.
    /// </summary>
    [Theory]
    [InlineData(BuffType.AtkChange, 1, new[] { 100f }, 666, 1000)]
    [InlineData(BuffType.AtkChange, 2, new[] { 50f }, 666, 1000)]
    [InlineData(BuffType.AtkChange, 3, new[] { -50f }, 0, 1000)]
    [InlineData(BuffType.DamageByHpPercent, 2, new[] { 100f }, 300, 1000)]
    [InlineData(BuffType.DamageByRage, 1, new[] { 100f }, 375, 1000)]
    [InlineData(BuffType.DamageByColor, 1, new[] { 1f, 50f }, 375, 1000)]
    [InlineData(BuffType.DamageByColor, 1, new[] { 2f, 50f }, 250, 1000)]
    [InlineData(BuffType.LowerHitRate, 2, new[] { -50f }, 0, 1000)]
    [InlineData(BuffType.DrainLife, 1, new[] { 40f }, 250, 1100)]
    public void A_buff_on_the_attacker_changes_its_hit_until_it_runs_out(
        BuffType kind, int stacks, float[] values, int damage, int heroHp)
    {
        (_enemy.Data.CurHp, _enemy.Data.CurRage, _hero.Data.OriginHp) = (800, 50, 2000);
        Give(_hero, Row(kind, rounds: 1, values), stacks);

        // The pair is evaluated from left to right, so the strike has landed before the hero's hit
        // points are read.
        Assert.Equal((damage, heroHp), (Strike(), _hero.CurHp));

        _hero.BuffTakeEffect(Camp.Us);
        // A hit of 666 leaves the enemy 134 hit points, too few to show the plain 250 that is
        // expected once the buff has run out.
        _enemy.Data.CurHp = 800;
        Assert.Equal((250, 0), (Strike(), _hero.Buffs.Count));
    }

    /// <summary>
    /// Defence up 400% is 500, so the hit is 250,000 / 3000 = 83; without defence it is the full
    /// 500. A shield of 20% holds 200 of the 250 points, and a return of 25% costs the hero 62.
    /// </summary>
    [Theory]
    [InlineData(BuffType.DefChange, 400, 83, 1000)]
    [InlineData(BuffType.DefChange, -100, 500, 1000)]
    [InlineData(BuffType.Shield, 20, 50, 1000)]
    [InlineData(BuffType.ReturnDamage, 25, 250, 938)]
    public void A_buff_on_the_target_changes_what_a_hit_does(BuffType kind, float value, int damage, int heroHp)
    {
        Give(_enemy, Row(kind, Endless, value));

        Assert.Equal((damage, heroHp), (Strike(), _hero.CurHp));
    }

    [Fact]
    public void Healing_rage_and_fixed_damage_are_shares_of_the_holders_maximum()
    {
        // The two modifiers go on first because the instant buffs below are reckoned with them
        // when given. The damage is 50% of 1000 plus 7, or 507; the healing is 210 halved to 105;
        // the rage is 40 and half as much again, or 60. Damage has to come before healing, as a
        // hero at full health has nothing to restore.
        Give(_hero, Row(BuffType.HealingReceivedChange, Endless, -50));
        Give(_hero, Row(BuffType.RageRestoreChange, Endless, 50));
        Give(_hero, Row(BuffType.FixedDamage, rounds: 0, 50, 7));
        Give(_hero, Row(BuffType.RestoreHp, rounds: 0, 20, 10));
        Give(_hero, Row(BuffType.RageChange, rounds: 0, 40));

        Assert.Equal((1000 - 507 + 105, 60), (_hero.CurHp, _hero.CurRage));
    }

    [Fact]
    public void Damage_over_time_ticks_on_its_casters_side_and_stacks_the_first_amount()
    {
        Give(_enemy, Row(BuffType.DotDamage, rounds: 2, 100));
        // The attack rises tenfold between the two stacks. The tick must still be twice the first
        // amount, 2 × 250 = 500, and not use the new attack.
        _hero.Data.CurAtk = 5000;
        Give(_enemy, Row(BuffType.DotDamage, rounds: 2, 100));

        // The hero cast the buff, so the enemy's own side passes without a tick and the hero's
        // side brings it.
        _enemy.BuffTakeEffect(Camp.Enemy);
        Assert.Equal(1000, _enemy.CurHp);
        _enemy.BuffTakeEffect(Camp.Us);
        Assert.Equal(500, _enemy.CurHp);
    }

    /// <summary>
    /// The plain hit leaves the enemy 750, and the load takes 10 from whoever receives it. It lands
    /// on the target for DamageAppendBuff, on the attacker for FightBack and on the holder for
    /// UnderAttackAttachingBuff. KeepAttachingBuff has stung its own holder twice by the end of the
    /// round, hence 980.
    /// </summary>
    [Theory]
    [InlineData(BuffType.DamageAppendBuff, Camp.Us, 1000, 740)]
    [InlineData(BuffType.FightBack, Camp.Enemy, 990, 750)]
    [InlineData(BuffType.UnderAttackAttachingBuff, Camp.Enemy, 1000, 740)]
    [InlineData(BuffType.KeepAttachingBuff, Camp.Us, 980, 750)]
    public void Attaching_buffs_hand_their_load_to_the_right_role(BuffType kind, Camp holder, int heroHp, int enemyHp)
    {
        var sting = Row(BuffType.FixedDamage, rounds: 0, 0, 10);
        // The carrying buff holds just an id, so the load must be in the table before the carrier
        // is given.
        BuffDataConfig.BuffConfigDict[sting.id] = sting;
        Give(holder == Camp.Us ? _hero : _enemy, Row(kind, Endless, sting.id));

        Strike();
        _hero.BuffTakeEffect(Camp.Us);

        Assert.Equal((heroHp, enemyHp), (_hero.CurHp, _enemy.CurHp));
    }

    [Fact]
    public void A_buff_that_is_renewed_in_the_round_it_runs_out_is_still_taken_back_in_the_end()
    {
        var boost = Row(BuffType.AtkChange, rounds: 1, 10);
        BuffDataConfig.BuffConfigDict[boost.id] = boost;
        // The carrier and its boost both last one round, so the boost is renewed just as it runs
        // out. After two rounds the attack must be back at 500, with no share of a boost left
        // behind.
        Give(_hero, Row(BuffType.KeepAttachingBuff, rounds: 1, boost.id));

        _hero.BuffTakeEffect(Camp.Us);
        _hero.BuffTakeEffect(Camp.Us);

        Assert.Equal((500, 0), (_hero.CurAtk, _hero.Buffs.Count));
    }

    [Fact]
    public void A_late_hit_leaves_no_buff_on_an_enemy_that_has_gone()
    {
        _enemy.UnderAttack(_enemy.CurHp, DamageType.Normal);
        _game.Wait(seconds: 0.3f);
        // Counted after the enemy has gone. The refused buff is still created by Give, so an equal
        // count afterwards shows that it went back to the pool.
        var buffsInUse = ReferencePool.CountInUse<BaseBuff>();

        Give(_enemy, Row(BuffType.AtkChange, Endless, 50));

        Assert.Equal((0, buffsInUse), (_enemy.Buffs.Count, ReferencePool.CountInUse<BaseBuff>()));
    }

    [Fact]
    public void A_buff_keeps_its_dead_caster_when_the_next_wave_comes()
    {
        // The curse is cast with the enemy's skill but sits on the hero, so it outlives its
        // caster.
        var curse = BuffFactory.Create(Row(BuffType.AtkChange, Endless, -10), _enemy.Data.AttackSkill, level: 1, _hero);
        _hero.AddBuff(curse);

        BattleManager.GetInstance().GetRoles(Camp.Enemy).ForEach(enemy => enemy.UnderAttack(enemy.CurHp, DamageType.Normal));
        _game.WaitUntil(() => BattleManager.GetInstance().GetRoles(Camp.Enemy).Count > 0);

        // The source must still lead to the same role with its attack of 500, even though a new
        // wave has taken the field.
        Assert.Same(_enemy, curse.Source!.Owner);
        Assert.Equal(500, _enemy.CurAtk);
    }

    [Fact]
    public void A_debuff_can_be_dispelled_or_resisted_and_a_taunter_draws_the_fire()
    {
        var weaken = Row(BuffType.AtkChange, Endless, -20) with { dispelDetermination = (int)DispelDetermination.Negative };
        Give(_enemy, weaken);
        Assert.Equal(400, _enemy.CurAtk);

        Give(_enemy, Row(BuffType.Dispel, rounds: 0, (int)DispelDetermination.Negative, 1));
        Give(_enemy, Row(BuffType.Resistance, Endless, (int)DispelDetermination.Negative, 101));
        Give(_enemy, weaken);
        Give(_enemy, Row(BuffType.Taunt, Endless, 101));

        // Checks the dispel and the resistance at once: 400 here would mean that the first debuff
        // stayed or that the second one landed.
        Assert.Equal(500, _enemy.CurAtk);
        Assert.Same(_enemy, SkillEffectEntity.GetTauntRole(Camp.Enemy));
    }

    [Fact]
    public void A_pooled_effect_forgets_its_buffs_and_leaves_the_table_row_whole()
    {
        // Copied to an array, so that the later comparison would notice a change to the table row
        // itself.
        var buffs = SkillEffectDataConfig.SkillEffectConfigDict[10041].buffs.ToArray();
        var effect = SkillEffectEntity.CreateEffect(10041, supplyDataLevel: 1);
        Assert.Equal(buffs, effect.BuffIds);

        // Releasing empties the effect's list of ids. Were that list the row's own, each later
        // effect with this id would come without buffs.
        ReferencePool.Release(effect);

        Assert.Empty(effect.BuffIds);
        Assert.Equal(buffs, SkillEffectDataConfig.SkillEffectConfigDict[10041].buffs);
        var again = SkillEffectEntity.CreateEffect(10041, supplyDataLevel: 1);
        // The pool hands out the very object released above, so its ids must have been filled in
        // anew.
        Assert.Same(effect, again);
        Assert.Equal(buffs, again.BuffIds);
    }

    [Fact]
    public void A_boss_that_levels_up_under_a_debuff_does_not_gain_from_its_end()
    {
        var row = EnemyFormationDataConfig.EnemyFormationConfigDict[2001];
        var boss = Boss.CreateBoss(row.enemyIds[0], color: 1, width: 10, level: 1, star: 1, skillCd: 1);
        Give(boss, Row(BuffType.DefChange, rounds: 1, -50));
        var firstDefence = boss.OriginDef;

        // Damage of three times the maximum makes the boss level up while its defence is halved.
        // When the debuff ends, the defence must equal the new level's value, so what is given
        // back has to fit the raised base.
        boss.UnderAttack(boss.OriginHp * 3, DamageType.Normal);
        boss.BuffTakeEffect(Camp.Us);

        Assert.True(boss.OriginDef > firstDefence);
        Assert.Equal(boss.OriginDef, boss.CurDef);
    }

    [Theory]
    [InlineData(BuffType.DamageByColor)]
    [InlineData(BuffType.Resistance)]
    [InlineData(BuffType.Dispel)]
    public void A_missing_parameter_counts_as_nothing_and_the_hit_goes_on(BuffType kind)
    {
        // Set before the faulty row is given, since the error it logs is part of what the test
        // expects.
        _game.Log.ExpectsErrors = true;
        Give(_hero, Row(kind, Endless));
        // Given after the faulty buff to show that later buffs still work: 100% on 500 makes the
        // 1000 checked below.
        Give(_hero, Row(BuffType.AtkChange, Endless, 100));

        Assert.Contains(_game.Log.TakeErrors(), error => error.Contains("Buff数据格式错误"));
        Assert.Equal(1000, _hero.Data.CurAtk);
        Assert.Equal(
            (5f, 0f, 0f),
            (_hero.Data.AmplifyDamage.Sum(), _hero.Data.PositiveResistance, _hero.Data.NegativeResistance));
    }

    [Theory]
    [InlineData(BuffType.DamageAppendBuff)]
    [InlineData(BuffType.KeepAttachingBuff)]
    [InlineData(BuffType.FightBack)]
    [InlineData(BuffType.UnderAttackAttachingBuff)]
    public void A_buff_that_carries_none_leaves_its_description_unfilled(BuffType kind)
    {
        Give(_hero, Row(kind, Endless) with { des = "攻击提高{0}%" });

        // With no buff id to fill in, the placeholder stays in the text, which is otherwise looked
        // up as usual.
        Assert.Equal(TextManager.instance.GetText("攻击提高{0}%"), Assert.Single(_hero.Buffs).Des);
    }

    [Theory]
    [InlineData(BuffType.RestoreHp, "恢复{0}%生命", false)]
    [InlineData(BuffType.RageChange, "失去{0}%怒气", false)]
    [InlineData(BuffType.Dispel, "移除{1}个效果", false)]
    [InlineData(BuffType.Shield, "获得{0}%生命上限的护盾", false)]
    [InlineData(BuffType.AtkChange, "攻击提高{0}%", true)]
    public void Only_a_buff_that_recomputes_on_stacking_describes_a_stronger_copy(BuffType kind, string des, bool renews)
    {
        // Each value grows by 5 with the skill's level, so a copy cast at a higher level has
        // different numbers to describe.
        var row = Row(kind, rounds: 3, 2, 10) with { buffValueAdds = [5, 5], des = des };
        Give(_hero, row);
        var first = _hero.Buffs[0].Des;

        var stronger = _hero.RageSkill;
        stronger.Level += 4;
        _hero.AddBuff(BuffFactory.Create(row, stronger, stronger.Level, _hero));

        var buff = Assert.Single(_hero.Buffs);
        // The copy adds a stack in all rows, but the text changes just for AtkChange; the others
        // keep the description of the first copy.
        Assert.Equal((2, renews), (buff.CurStacks, buff.Des != first));
    }

    /// <summary>
    /// Builds a row whose id follows from its kind, so two rows of one kind count as the same buff
    /// and stack, up to three. The additions per level are zero, so level does not alter the values
    /// unless a test replaces them. Zero rounds is used for effects that act at once.
    /// </summary>
    private static BuffConfig Row(BuffType kind, int rounds, params float[] values) => new()
    {
        id = 900_000 + (int)kind,
        buffType = (int)kind,
        buffParams = values,
        buffValueAdds = new float[values.Length],
        durationOfRounds = rounds,
        activationOdds = 101,
        maxStacks = 3,
        performance = "0",
        icon = "0",
    };

    /// <summary>
    /// Casts with the hero's skill whoever the holder is, so the hero counts as the caster. A new
    /// buff is created for each repetition, which is how the tests build up stacks.
    /// </summary>
    private void Give(Role holder, BuffConfig row, int times = 1)
    {
        for (; times > 0; times--)
        {
            holder.AddBuff(BuffFactory.Create(row, _hero.RageSkill, level: 1, holder));
        }
    }

    /// <summary>The hit points that one hit of the hero's takes from the enemy.</summary>
    private int Strike()
    {
        var before = _enemy.CurHp;
        // Cleared before each hit, so that a second strike in the same test starts from the same
        // state as the first.
        _hero.isAttacked = false;
        // The hit is itself a buff: one-time damage of 100% that acts as it is given, so the loss
        // can be read straight away without waiting for an animation.
        Give(_enemy, Row(BuffType.OneTimeDamage, rounds: 0, 100));
        return before - _enemy.CurHp;
    }
}
