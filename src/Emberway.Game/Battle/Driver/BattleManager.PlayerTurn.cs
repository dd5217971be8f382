/*
 * Holds what happens on the player's side: firing bullets, spreading rage, picking heroes and
 * targets, and autoplay. Taps arrive as screen points and end in ActivateRageSkill or Select,
 * while PlayByItself takes the same actions from a polling routine. Both share SkillAniWaitTime,
 * which blocks a further cast until the running one has been waited out, and _selectEnemy, which
 * is handed to skills only while that enemy lives.
 */
namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    private Enemy? _selectEnemy;
    private Routine? _autoBattle;

    private Enemy? LiveTarget => _selectEnemy is { IsDestroy: false } ? _selectEnemy : null;

    private bool AnyEnemyLives => _enemies.Exists(enemy => !enemy.IsDestroy);

    /// <summary>Fires at every enemy of the frontmost row that covers the column.</summary>
    public void CreateBullet(ColorType colorType, Vector2 position, int col, int combo)
    {
        var bullet = Bullet.CreateBullet(colorType, combo);
        bullet.BulletTrans.WorldPosition = position;
        List<Enemy> targets = [];
        // Relies on Spawn having sorted the enemies by row. The walk goes on until a first target
        // is found and then only to the end of its row: with rows 0, 0, 1 and a hit in row 0, the
        // enemy in row 1 is not tested. If neither in row 0 covers the column, row 1 gets its
        // turn.
        foreach (var enemy in _enemies.TakeWhile(enemy => targets.Count == 0 || enemy.Row <= targets[0].Row))
        {
            if (enemy.IsBulletTarget(col))
            {
                targets.Add(enemy);
            }
        }

        bullet.Fire(targets);
        // The enemy turn waits while this list holds a bullet, and RemoveBullet takes it off after
        // the landing.
        _bullets.Add(bullet);
    }

    public void RemoveBullet(Bullet bullet) => _bullets.Remove(bullet);

    /// <summary>Without a colour the whole camp gains at once; with one, energy flies to the roles of that colour.</summary>
    public void AddRage(Camp camp, int rage, ColorType colorType, Vector2 pos)
    {
        foreach (var role in GetRoles(camp))
        {
            // Here the position is ignored. With a colour, Vector2.Zero means there is no place to
            // fly from, and nobody gains.
            if (colorType == ColorType.Default)
            {
                role.AddRage(rage, showDelay: 0);
            }
            else if (role.ColorType == colorType && pos != Vector2.Zero)
            {
                ParticleManager.GetInstance().CreateParticle(
                    ParticleManager.ParticleName.GainEnergy, battlePanel,
                    (_, flight) => role.AddRage(rage, BulletWaitTime = flight),
                    new() { pos1 = pos, pos2 = role.GetPosition(), ColorType = colorType });
            }
        }
    }

    public void SelectHero(Vector2 fingerScreenPosition)
    {
        if (SkillAniWaitTime > 0 || IsBossTimeUp)
        {
            return;
        }

        TouchedHero(fingerScreenPosition)?.ActivateRageSkill(LiveTarget);
        // Someone has to wait the skill out and clear the value, or later taps stay refused. In
        // autoplay PlayByItself does it.
        if (!IsAutoBattle && SkillAniWaitTime > 0)
        {
            StartRoutine(WaitForSkill());
        }
    }

    /// <summary>A second tap on the target, or one beside all enemies, drops the target.</summary>
    public void SelectEnemy(Vector2 fingerScreenPosition) =>
        Select(TouchedEnemy(fingerScreenPosition) is var touched && touched != _selectEnemy ? touched : null);

    public Enemy? TouchedEnemy(Vector2 screenPoint) => _enemies.Find(enemy => !enemy.IsDestroy && enemy.IsTouched(screenPoint));

    public Hero? TouchedHero(Vector2 screenPoint) => _heroes.Find(hero => hero.IsTouched(screenPoint));

    public bool TouchInHero(Vector2 screenPoint) => heroGroup.ContainsWorldPoint(Screen.ToWorld(screenPoint));

    public void AutoBattle()
    {
        // Keeps autoplay to one routine; one that has run out is replaced by a new one.
        if (_autoBattle is not { IsActive: true })
        {
            _autoBattle = StartRoutine(PlayByItself());
        }
    }

    private void Select(Enemy? enemy)
    {
        _selectEnemy?.UnSelected();
        (_selectEnemy = enemy)?.Selected();
    }

    private IEnumerator PlayByItself()
    {
        while (IsAutoBattle && !(IsBoardWaitingForInput && IsBossTimeUp))
        {
            if (IsBoardWaitingForInput)
            {
                State = BattleState.Input;
                yield return WaitForEnergy();
                yield return WaitForSkill();
                yield return CastFullRages();
            }

            // Each pass over a waiting board is told, also one that finds no enemy to make the move against.
            if (IsBoardWaitingForInput && IsAutoBattle && !IsBossTimeUp && State == BattleState.Input)
            {
                Log.Info("移动砖块");
                if (AnyEnemyLives)
                {
                    Board.ExchangeHintGem();
                }
            }

            yield return Wait.Seconds(PollSeconds);
        }
    }

    private IEnumerator CastFullRages()
    {
        // This walk pauses between heroes, so EndGame stops the routines before it empties the
        // hero list.
        foreach (var hero in _heroes)
        {
            // Tested anew for each hero: once a skill has killed the last enemy, the remaining
            // heroes keep their full rage.
            if (hero is { IsDestroy: false, IsRageFull: true } && AnyEnemyLives && !IsBossTimeUp)
            {
                hero.ActivateRageSkill(LiveTarget);
                Log.Info("英雄技能等待:" + SkillAniWaitTime.ToText());
                yield return WaitForSkill();
            }

            if (!IsBoardWaitingForInput || !IsAutoBattle)
            {
                yield break;
            }
        }
    }
}
