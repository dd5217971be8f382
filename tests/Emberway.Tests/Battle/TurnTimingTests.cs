/*
 * Drives a real battle through a headless game to check moments when one action is still pending
 * and another arrives. The constructor enters the level after the fixture has set up a team, and
 * Dispose closes the game, so each test starts in a fresh battle. Tests act through the
 * singletons, then step or wait for frames before they read the board, the log or the effect pool.
 */
namespace Emberway.Tests.Battle;

/// <summary>What happens in the middle of a wait, a flight or a wave change.</summary>
public sealed class TurnTimingTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtMainView(level: 12, prepare: () => Fighting.FieldTeam(level: 1, 101));

    public TurnTimingTests() => _game.EnterNextLevel();

    private static BattleManager Battle => BattleManager.GetInstance();

    private static Checkerboard Board => Match3Manager.GetInstance().Checkerboard;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_wave_that_dies_while_its_turn_waits_takes_no_turn_and_offers_no_target()
    {
        Board.EnterWaitAniState();
        Battle.BulletWaitTime = 1;
        Battle.NextRound();

        // Twice the current health makes each hit lethal while the turn is still held back by the
        // bullet wait.
        Battle.GetRoles(Camp.Enemy).ForEach(enemy => enemy.UnderAttack(enemy.CurHp * 2, DamageType.Normal));

        Assert.Null(Battle.GetRandomRole(Camp.Enemy));
        _game.WaitUntil(() => Board.WaitsForInput);
        Assert.NotEmpty(Battle.GetRoles(Camp.Enemy));
    }

    [Fact]
    public void Auto_battle_that_is_switched_off_and_on_within_one_wait_runs_once()
    {
        // An empty elimination forgets the found move, so each routine only announces one, ten times a second.
        _game.Step(frames: 5);
        Match3Manager.GetInstance().StartEliminateGems();
        for (var press = 0; press < 3; press++)
        {
            GameView.GetInstance().AutoGame();
        }

        // Three presses leave auto battle on. One routine logs about ten lines in this second,
        // while a leftover from the first press would roughly double that.
        _game.Wait(seconds: 1);

        Assert.InRange(_game.Log.Lines.Count(line => line.Contains("移动砖块")), 8, 11);
    }

    // The last enemy is dead from its lethal hit on, and leaves the field, which takes the board, only after its flash.
    [Fact]
    public void Auto_battle_over_a_waiting_board_with_no_enemy_left_announces_each_pass_and_moves_nothing()
    {
        _game.WaitUntil(() => Board.WaitsForInput);
        Battle.GetRoles(Camp.Enemy).ForEach(enemy => enemy.UnderAttack(enemy.CurHp * 2, DamageType.Normal));
        var (gems, lines) = (Gems(), _game.Log.Lines.Count);
        GameView.GetInstance().AutoGame();

        var frames = 0;
        for (; Board.WaitsForInput; frames++)
        {
            Assert.Equal(gems, Gems());
            _game.Step();
        }

        var passes = _game.Log.Lines.Skip(lines).Count(line => line.Contains("移动砖块"));
        // A pass comes every third frame, so 30 frames allow 9 to 11 passes; at least one is
        // required however short the wait.
        Assert.InRange(passes, Math.Max(1, frames / 3 - 1), frames / 3 + 1);

        static string Gems() =>
            string.Join(' ', Enumerable.Range(0, 35).Select(index => (Board.GetGem(index) as ColorGem)?.ColorTypeValue));
    }

    [Fact]
    public void A_reused_visual_flies_on_until_its_own_skill_is_cleared()
    {
        var rigs = Run.State<EffectRigPool>();
        List<VisualLoan> loans = [];
        SkillPerformanceUtil.PlayEndEffect(SkillEffectEndType.Fix, "slash", default, default, delay: 0, loans.Add);
        // The first effect has ended and its visual is back, yet its loan is still held here.
        _game.WaitUntil(() => loans.Count == 1 && rigs.LentCount == 0);
        SkillPerformanceUtil.PlayRunningEffect(
            SkillEffectRunningType.Move, "slash", default, new Vector2(0, 300), moveTime: 9, delay: 0, Camp.Us, loans.Add);
        _game.Wait(seconds: 3);

        // The stale loan must not take back the visual, which is still in its nine-second flight
        // for the second loan.
        loans[0].Cancel();
        Assert.Equal(1, rigs.LentCount);

        loans[1].Cancel();
        Assert.Equal(0, rigs.LentCount);
    }
}
