/*
 * Plays whole battles through the game's screens and checks the outcome, the pause menu and the
 * return of pooled objects. Each test starts its own game at the main view and fields a team in
 * the prepare step, before any battle is entered. The long test strings fifty battles together in
 * one game, with Interrupt breaking into some of them and ReturnToCampaign bringing the game back
 * for the next.
 */
namespace Emberway.Tests.Battle;

[CasesSideBySide]
public sealed class BattleFlowTests
{
    private static readonly int[] Crew = [101, 102, 103, 109, 10];

    private static BattleManager Battle => BattleManager.GetInstance();

    [Theory]
    [InlineData(5, 30, true)]
    [InlineData(90, 1, false)]
    public void A_level_is_won_or_lost_by_hand(int level, int heroLevel, bool wins)
    {
        using var game = TestGame.AtMainView(level, prepare: () => Fighting.FieldTeam(heroLevel, Crew));

        game.EnterNextLevel();
        game.FightToTheEnd();

        game.WaitFor(UIConst.UIPopup_Settlement);
        // The saved level moves on by one after a win and stays where it was after a defeat.
        Assert.Equal(wins ? level + 1 : level, BattleSaveData.instance.Data.levelId);
    }

    [Fact]
    public void A_battle_is_paused_restarted_and_left()
    {
        using var game = TestGame.AtMainView(level: 12, prepare: () => Fighting.FieldTeam(level: 10, Crew));
        game.EnterNextLevel();
        game.Tap("GameView/speedBtn");
        game.TakeTurn();

        game.Tap("pauseBtn");
        game.WaitFor(UIConst.UIPopup_Pause);
        Assert.Equal(0, Time.Scale);
        game.Tap("resumeBtn");
        // The speed button was tapped before the pause, so resuming has to bring back 2 and not
        // the normal scale of 1.
        Assert.Equal(2, Time.Scale);

        game.Tap("pauseBtn");
        game.Tap("restartBtn");
        game.WaitUntil(() => game.IsPlayersTurn);
        Assert.All(Battle.GetRoles(Camp.Us), hero => Assert.Equal(0, hero.CurRage));

        game.Tap("pauseBtn");
        game.Tap("exitBtn");
        game.WaitFor(UIConst.UIVIEW_Main);
        Assert.Equal((false, 1, 12), (Battle.IsGaming, Time.Scale, BattleSaveData.instance.Data.levelId));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Auto_battles_with_exits_and_restarts_at_any_frame_lose_no_pooled_object(int speed)
    {
        const int Battles = 50;
        // The speed doubles as the seed, so a failing row draws the same levels, crews and moments
        // when it is run again.
        var chance = new Random(speed);
        using var game = TestGame.AtMainView(level: 150, setup: new GameSetup { Seed = speed }, prepare: () =>
            (BattleSaveData.instance.Data.IsAutoBattle, BattleSaveData.instance.Data.BattleTimeScale) = (true, speed));

        for (var battle = 0; battle < Battles; battle++)
        {
            // The upper bound is exclusive, so levels run from 1 to 199.
            var level = BattleSaveData.instance.Data.levelId = chance.Next(1, 200);
            Fighting.FieldTeam(level, [.. HeroDataConfig.HeroConfigDict.Keys.OrderBy(_ => chance.Next()).Take(5)]);
            game.StartNextLevel();
            Interrupt(game, chance, "restartBtn");
            Interrupt(game, chance, "exitBtn");
            game.FightToTheEnd();
            ReturnToCampaign(game);
        }

        // Effects and bullets may outlive the last battle for a moment, so they get ten seconds to
        // go back before the counts are read.
        game.Wait(seconds: 10);
        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0],
            [
                ReferencePool.CountInUse<RoleData>(), ReferencePool.CountInUse<SkillEntity>(),
                ReferencePool.CountInUse<SkillEffectEntity>(),
                ReferencePool.CountInUse<BaseBuff>(), ReferencePool.CountInUse<Bullet>(),
                ParticleManager.GetInstance().LentCount, Run.State<EffectRigPool>().LentCount,
            ]);
    }

    private static void Interrupt(TestGame game, Random chance, string button)
    {
        // Half of the calls do nothing. The others wait up to 15 seconds, and if the fight ends by
        // itself in that time there is nothing left to pause.
        if (chance.Next(2) == 0 && !game.TryWaitUntil(() => !game.IsFighting, seconds: chance.NextSingle() * 15))
        {
            game.TapAt(game.Get<Button>("pauseBtn").WorldRect.Center);
            // The tap may not open the pause menu at that moment; then the time scale does not
            // reach 0 and the battle simply goes on.
            if (game.TryWaitUntil(() => Time.Scale == 0, seconds: 0.2f))
            {
                game.Tap(button);
                game.Step(frames: 5);
            }
        }
    }

    private static void ReturnToCampaign(TestGame game)
    {
        game.Wait(seconds: 1);
        // The views are copied to a list first, because hiding a popup can change the collection
        // being walked.
        foreach (var popup in UIManager.GetInstance().ShowingViews.OfType<UIPopupBase>().ToList())
        {
            popup.HideUI();
        }

        UIManager.GetInstance().JumpToUI(UIManager.JumpUIName.Battle);
        game.Wait(seconds: 0.5f);
    }
}
