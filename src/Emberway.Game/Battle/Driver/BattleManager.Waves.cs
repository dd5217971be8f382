/*
 * Brings waves onto the field and clears the dead off it. A death only sets a flag in
 * DestroyEnemy; Update prunes later and calls RollMap, which waits for the board through
 * WhenBoardHolds and goes on to NextWave. That either settles the battle or shows the banner and
 * lets RollRoad spawn the wave and hand over the turn. _wave counts from 1 once the first wave is
 * rolling, and StopRolling cuts the chain short when the battle ends.
 */
namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    private const float PollSeconds = 0.1f;
    private const float RollSeconds = 2;

    private int _wave;
    private int _round;
    private bool _isHaveEnemyDestroying;
    private Ticker? _rollMapDisposable;

    /// <summary>Brings on the next wave, or the victory after the last, once the field is empty and the board is still.</summary>
    public void RollMap()
    {
        if (_enemies.Count > 0)
        {
            return;
        }

        // Set before any waiting, so that Update does not start a second roll.
        State = BattleState.RollMap;
        if (BattleType == BattleType.Boss)
        {
            RollBossIn();
            return;
        }

        // The step below runs only in WaitAnimationState, which a board waiting for input has to
        // be told to enter.
        if (IsBoardWaitingForInput)
        {
            Board.EnterWaitAniState();
        }

        var waited = 0f;
        WhenBoardHolds(() =>
        {
            // Waits out the longer of the two times in polls, counting only those on which the
            // board holds: at 0.25 the polls reaching 0.1 and 0.2 put it off, and the one reaching
            // 0.3 goes on.
            if ((EnemyDeadTime > 0 || BulletWaitTime > 0) && (waited += PollSeconds) < Math.Max(EnemyDeadTime, BulletWaitTime))
            {
                return false;
            }

            BulletWaitTime = EnemyDeadTime = 0;
            NextWave();
            return true;
        });
    }

    /// <summary>Spawns the wave, or the boss, and starts supplies and talents anew.</summary>
    public void LoadLevelConfig()
    {
        // Needs _wave to be raised already, because wave 1 reads the formation at index 0.
        // Supplies start before the talents, and a boss battle starts none.
        var data = _battleData;
        if (BattleType == BattleType.Boss)
        {
            _enemies.Add(Boss.CreateBoss(data.BossId, data.BossColor, data.BossWidth, data.BossLevel, data.BossStar, skillCd: 1));
        }
        else if (_wave > data.EnemyTeams.Length)
        {
            Log.Info("战斗结束");
            return;
        }
        else
        {
            Spawn(EnemyFormationDataConfig.EnemyFormationConfigDict[data.EnemyTeams[_wave - 1]]);
            _survivalSupplyEntities.ForEach(effect => effect.Start());
        }

        _heroes.ForEach(hero => hero.ActivateTalentSkill());
        _enemies.ForEach(enemy => enemy.ActivateTalentSkill());
    }

    /// <summary>An enemy's death has begun.</summary>
    public void DestroyEnemy(Enemy enemy)
    {
        // Drops the target mark at once, though the enemy itself stays in the list until Update
        // prunes it.
        if (enemy == _selectEnemy)
        {
            Select(null);
        }

        _isHaveEnemyDestroying = true;
    }

    // The dead stay in the list for the whole enemy turn, which walks through it.
    protected override void Update()
    {
        if (_isHaveEnemyDestroying && State != BattleState.EnemyAction)
        {
            _isHaveEnemyDestroying = false;
            _enemies.RemoveAll(enemy => enemy.IsDestroy);
            if (State != BattleState.RollMap)
            {
                RollMap();
            }
        }
    }

    private void Spawn(EnemyFormationConfig wave)
    {
        // The lists of a formation run in parallel, so index i describes one enemy throughout. The
        // query is lazy and creates an enemy each time it is walked, so it must be walked just
        // once, as the sort below does.
        var spawned = wave.enemyIds.Select((id, i) =>
        {
            var (level, star) = wave.types[i] == BattleData.BossEntry
                ? (_battleData.BossLevel, _battleData.BossStar)
                : (_battleData.MobLevel, _battleData.MobStar);
            return Enemy.CreateEnemy(
                _wave, id, wave.types[i], level, star,
                wave.colors[i], wave.widths[i], wave.rows[i], wave.cols[i], wave.skillCDs[i]);
        });
        // CreateBullet depends on this ascending order to find the frontmost row.
        _enemies.AddRange(spawned.OrderBy(enemy => enemy.Row));

        // Each goes behind those before it, so the front row is painted last.
        _enemies.ForEach(enemy => enemy.Go.SiblingIndex = 0);
    }

    /// <summary>Tries <paramref name="step"/> again and again while the board holds still, until it is done.</summary>
    private void WhenBoardHolds(Func<bool> step)
    {
        if (_rollMapDisposable is { IsActive: true })
        {
            Log.Warning("_rollMapDisposable ??????");
            _rollMapDisposable.Stop();
        }

        _rollMapDisposable = Ticker.Every(PollSeconds, () =>
        {
            if (Board.CurrentState == typeof(WaitAnimationState) && step())
            {
                // Stops whichever ticker the field holds by then, so a step must not start another
                // wait itself.
                _rollMapDisposable!.Stop();
            }
        });
    }

    private void NextWave()
    {
        // With three formations, the calls that reach 1, 2 and 3 bring a wave, and the one that
        // reaches 4 is the victory.
        if (++_wave > _battleData.EnemyTeams.Length)
        {
            Settle(isSuccessful: true);
            return;
        }

        waveTip.Get<Label>("titleText").Text =
            TextManager.instance.GetTextFormat("第{0}波 共{1}波", _wave, _battleData.EnemyTeams.Length);
        (waveTip.Active, waveTip.Alpha) = (true, 0);
        Tween.Sequence()
            .Append(waveTip.FadeTo(1, 0.3f))
            .Join(waveTip.ScaleTo(1, 0.3f).From(new Vector2(1.5f)).SetEase(Ease.OutBack))
            .AppendInterval(1)
            .Append(waveTip.FadeTo(0, 0.3f))
            .SetId(nameof(waveTip)).OnComplete(() => waveTip.Active = false);
        RollRoad();
    }

    private void RollRoad()
    {
        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_FOOTSTEP);
        Tween.Value(0, 1, RollSeconds, GameView.MoveRoad).SetEase(Ease.InOutSine).SetId("groundBg").OnComplete(() =>
        {
            GameView.MoveRoad(0);
            // The enemies must stand before the turn is handed over. Raising the round afterwards
            // lets StartEnemyAttack pass its check for 0.
            LoadLevelConfig();
            HandTurnToPlayer();
            _round++;
        });
    }

    /// <summary>
    /// Kills the tweens by the ids given to them above, then sets banner and road by hand to the
    /// state a finished roll leaves.
    /// </summary>
    private void StopRolling()
    {
        Tween.Kill(nameof(waveTip));
        Tween.Kill("groundBg");
        waveTip.Active = false;
        GameView.MoveRoad(0);
        _rollMapDisposable?.Stop();
    }
}
