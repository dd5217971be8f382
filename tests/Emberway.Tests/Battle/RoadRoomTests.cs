using CsCheck;
using Emberway.Playtest.Tour;

namespace Emberway.Tests.Battle;

public class RoadRoomTests
{
    /// <summary>
    /// Every wave of the tables, at any moment of its figures' idle motion, with a toast drifting over the field: each
    /// enemy's figure, bar and signs keep off every other enemy's, and the toast hides no enemy and no hero. The bars
    /// hang where they stay from the wave's first frame.
    /// </summary>
    [Fact]
    public void No_enemy_of_any_wave_lies_on_another_and_a_toast_hides_none_of_the_field()
    {
        using var game = TestGame.AtMainView(level: 2);
        game.EnterNextLevel();
        var battle = BattleManager.GetInstance();
        battle.GetRoles(Camp.Enemy).ForEach(enemy => enemy.RoleTrans.Active = false);
        var heroes = battle.GetRoles(Camp.Us).Select(hero => Crowding.Measure((RoleView)hero.RoleTrans)).ToList();

        UITip_Normal.Show("Clear 1-4 to unlock Auto Battle");
        List<Rect> toast = [];
        for (game.Step(); game.Find(UIConst.UITip_Normal) is { } tip; game.Step())
        {
            toast.Add(tip.Children[0].WorldRect);
        }

        var waves = EnemyFormationDataConfig.EnemyFormationConfigDict;
        Gen.Select(Gen.OneOf([.. waves.Keys]), Gen.Float[0, 1]).Sample((waveId, moment) =>
        {
            var wave = waves[waveId];
            List<Enemy> enemies = [.. wave.enemyIds.Select((id, i) => Enemy.CreateEnemy(
                0, id, wave.types[i], 1, 1, wave.colors[i], wave.widths[i], wave.rows[i], wave.cols[i], wave.skillCDs[i]))];
            try
            {
                // The wave's first buffs play at the bars in the frame that it comes.
                var first = enemies.Select(enemy => enemy.Go.HpPro.WorldRect).ToList();
                game.Wait(0.4f);
                Assert.Equal(first, enemies.Select(enemy => enemy.Go.HpPro.WorldRect));
                foreach (var figure in enemies.Select(enemy => enemy.Go.Skeleton).Where(rig => rig.Animation is not null))
                {
                    figure.Playhead = moment * figure.Animation!.Duration;
                }

                var faults = Crowding.FaultsAmong([.. enemies.Select(enemy => Crowding.Measure(enemy.Go)), .. heroes], toast).ToList();
                Assert.True(faults.Count == 0, string.Join("; ", faults));
            }
            finally
            {
                enemies.ForEach(enemy => enemy.DestroySelf(isAni: false));
            }
        }, iter: 40, threads: 1);
    }
}
