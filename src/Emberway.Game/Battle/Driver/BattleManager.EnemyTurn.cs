/*
 * Runs the enemies' half of a round as a chain of coroutines. NextRound starts StartEnemyAttack,
 * which waits until bullets, dead enemies and flying energy are dealt with, and then lets
 * EnemiesAct tick buffs, add rage and move each enemy. HandTurnToPlayer closes the turn by putting
 * both the battle and the board back into input.
 */
namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    private const int EnemyRagePerTurn = 10;

    // Three plain values, in seconds. Whoever finds one above 0 waits that long, once, and sets it back.
    public float SkillAniWaitTime { get; set; }
    public float BulletWaitTime { get; set; }
    public float EnemyDeadTime { get; set; }

    /// <summary>The board has settled: it is the enemies' turn.</summary>
    public void NextRound() => StartRoutine(StartEnemyAttack());

    public IEnumerator StartEnemyAttack()
    {
        // The round count rises when a wave has walked in and after each full enemy turn, so at 0
        // there is no turn to take.
        if (_round == 0)
        {
            yield break;
        }

        yield return WaitForTheDust();
        Log.Info("敌人开始攻击");
        if (_enemies.Count > 0)
        {
            // A skill that is still in the air may kill the last enemy during this wait.
            yield return WaitForEnergy();
            yield return WaitForTheDust();
        }

        // The turn is not handed back here: RollRoad does that once the next wave has spawned.
        if (_enemies.Count == 0)
        {
            yield break;
        }

        if (IsBossTimeUp)
        {
            yield return Wait.Seconds(PollSeconds);
            HandTurnToPlayer();
            yield break;
        }

        yield return EnemiesAct();
    }

    public IEnumerator StartEnemyBuff() => TickBuffsCastBy(Camp.Enemy);

    public IEnumerator StartHeroBuff() => TickBuffsCastBy(Camp.Us);

    public IEnumerator WaitForSkill()
    {
        if (SkillAniWaitTime > 0)
        {
            yield return Wait.Seconds(SkillAniWaitTime);
            // Cleared only after the wait, since SelectHero refuses taps while the value is above
            // 0.
            SkillAniWaitTime = 0;
        }
    }

    private IEnumerator WaitForEnergy()
    {
        if (BulletWaitTime > 0)
        {
            yield return Wait.Seconds(BulletWaitTime);
            BulletWaitTime = 0;
        }
    }

    /// <summary>Until every bullet has landed and the dead have been pruned.</summary>
    private IEnumerator WaitForTheDust()
    {
        while (_bullets.Count > 0 || _enemies.Exists(enemy => enemy.IsDestroy))
        {
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private IEnumerator EnemiesAct()
    {
        // This state keeps Update from pruning the dead, which would change the list under the
        // loop below.
        State = BattleState.EnemyAction;
        yield return StartEnemyBuff();
        AddRage(Camp.Enemy, EnemyRagePerTurn, ColorType.Default, Vector2.Zero);
        foreach (var enemy in _enemies.Where(enemy => !enemy.IsDestroy))
        {
            yield return enemy.NextRound();
            if (_heroes.TrueForAll(hero => hero.IsDestroy))
            {
                // Settle empties the enemy list that this loop walks, so the routine has to end
                // right after it.
                Settle(isSuccessful: false);
                yield break;
            }
        }

        yield return StartHeroBuff();
        HandTurnToPlayer();
        _round++;
    }

    /// <summary>
    /// Visits both camps, enemies first; the camp is passed on to each role and does not narrow the
    /// walk. A role that falls before its place comes up is skipped.
    /// </summary>
    private IEnumerator TickBuffsCastBy(Camp camp)
    {
        foreach (var role in _enemies.Concat<Role>(_heroes).Where(role => !role.IsDestroy))
        {
            role.BuffTakeEffect(camp);
            yield return WaitForSkill();
        }
    }

    private void HandTurnToPlayer()
    {
        (State, IsSettingUp) = (BattleState.Input, false);
        Board.EnterInputState();
    }
}
