/*
 * Plays the tutorial and the function guides in a simulated game and checks what they leave in the
 * save data and on the screen. A test gets a TestGame, fresh or well under way, follows the
 * guide's prompts up to a chosen moment or to the end, then looks at the singletons behind Guide,
 * Progress and Crew. Tests of a guide other than the first need it set off with Provoke before it
 * can be followed. The layout tests compare world rectangles, so they let tweens settle for a
 * moment before they measure.
 */
using Emberway.Playtest.Tour;
using GuideId = Emberway.Game.Progression.GuideManager.GuideId;

namespace Emberway.Tests.Progression;

[CasesSideBySide]
public class TutorialTests
{
    /// <summary>
    /// This and the two properties below fetch their singleton at each use, so a test that restarts
    /// the game does not go on reading an object it took earlier.
    /// </summary>
    internal static GuideManager Guide => GuideManager.GetInstance();
    internal static BasicParaSaveData.SaveData Progress => BasicParaSaveData.instance.Data;
    internal static BattleSaveData.SaveData Crew => BattleSaveData.instance.Data;
    /// <summary>
    /// Ids from 1000 up are left out, so this is the last step of the opening tutorial and not the
    /// highest key in the table.
    /// </summary>
    internal static int LastGuide => GuideDataConfig.mGuideDic.Keys.Where(id => id < 1000).Max();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Following_the_finger_wins_two_battles_and_builds_a_crew_of_five(int seed)
    {
        using var game = TestGame.NewGame(setup: new GameSetup { Seed = seed });
        game.WaitUntil(() => Match3Manager.GetInstance().Checkerboard.WaitsForInput);
        var board = Match3Manager.GetInstance().Checkerboard;
        // The first index runs fastest: i = 7 reads GetGemByRC(2, 1), and the 35 cells make seven
        // groups of five. The configured list must be in that same order.
        var columnByColumn = Enumerable.Range(0, 35).Select(i => (int)((ColorGem)board.GetGemByRC(i % 5, i / 5)!).ColorTypeValue);
        Assert.Equal(GuideGemLevelConfig.GuideGemDict[2].gems.Take(35), columnByColumn);

        // Stopping at step 3 catches the save between the two battles: level 1 is done here, and
        // the rest of the guide takes it to 3.
        game.FollowGuideUntil(() => Progress.guideStepId == 3);
        Assert.Equal(1, Crew.levelId);
        game.FollowGuide();

        // Range takes a start and a count, so this is 2 up to and including LastGuide; with a last
        // guide of 12 it would be the eleven ids 2 to 12. The comparison also fixes the order in
        // which they were completed.
        Assert.Equal(Enumerable.Range(2, LastGuide - 1), Progress.completeGuideIds);
        Assert.Equal(3, Crew.levelId);
        // Sorted first, so the test fixes who is in the team and not which place each hero takes.
        Assert.Equal([10, 101, 102, 103, 109], BattleSaveData.instance.GetCurTeam().Order());
        Assert.Contains(Crew.heroPool, hero => hero.level == 2 && hero.equipments.Any(id => id != 0));
    }

    [Fact]
    public void The_hero_that_its_line_in_the_bar_speaks_of_is_the_one_who_stands_there()
    {
        using var game = TestGame.NewGame();
        game.FollowGuideUntil(() => Progress.guideStepId == 6 && Guide.DialogGo.Active);

        var nana = HeroDataConfig.HeroConfigDict[RecruitDraw.TutorialHeroes[0]];
        Assert.Contains(TextManager.instance.GetText(nana.name), Guide.DialogText.Text);
        // Single throws on no active rig as well as on two, so a leftover figure from another hero
        // fails the test too.
        var figure = game.Get<Node>("UIPopup_Recruit/figure").Descendants().OfType<Rig>().Single(rig => rig.ActiveInScene);
        // The last but one part of the asset path is compared, which is the folder: "a/b/c" gives
        // "b".
        Assert.Equal(nana.animation, figure.Data!.Name.Split('/')[^2]);
    }

    [Fact]
    public void Its_last_words_leave_the_player_free_to_open_the_tasks_it_pointed_at()
    {
        using var game = TestGame.NewGame();
        game.FollowGuide();

        game.Tap("taskBtn");

        // The short limit is the point of the test: a guide that still swallowed touches after its
        // last line would let the wait run out.
        game.WaitFor(UIConst.UIPopup_Task, seconds: 1);
    }

    [Fact]
    public void Its_lines_leave_a_results_way_back_readable_and_its_finger_stays_on_the_screen()
    {
        using var game = TestGame.NewGame();
        game.FollowGuideUntil(() => Progress.guideStepId == 3 && Guide.DialogGo.Active);
        // Gives the dialog and the popup time to come to rest, since a rectangle measured in the
        // middle of a tween would prove nothing about the final layout.
        game.Wait(seconds: 1);
        foreach (var covered in new[] { "UIPopup_Settlement/backButton", "UIPopup_Settlement/unlockText" })
        {
            var rect = game.Get<Node>(covered).WorldRect;
            Assert.False(Guide.DialogGo.WorldRect.Overlaps(rect) || Guide.ModelGo.WorldRect.Overlaps(rect), covered);
        }

        game.FollowGuideUntil(() => Progress.guideStepId == LastGuide && Guide.FingerGo.Active);
        game.Wait(seconds: 1);
        // The corners are converted to world space because WorldRect is given there, so that both
        // rectangles are in the same units.
        var screen = Rect.Between(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(Screen.Size));
        var finger = Guide.FingerGo.WorldRect;
        Assert.True(screen.Contains(finger.Min) && screen.Contains(finger.Max), $"{finger} leaves {screen}");
        Assert.True(Guide.DigGo.Active);
    }

    [Fact]
    public void Its_finger_on_a_button_low_in_a_popup_leaves_the_words_of_the_popup_readable()
    {
        using var game = TestGame.NewGame();
        // Step 10 alone is not enough: the hand has a meaningful place only once the touch step
        // runs, the popup is showing and the finger is prompting.
        game.FollowGuideUntil(() => Progress.guideStepId == 10 && Guide.CurrentStep is UITouchGuide && game.IsShowing(UIConst.UIPopup_HeroDetail)
            && FingerFollower.IsPrompting);
        game.Wait(seconds: 1);

        // Its letters, not the boxes they are laid out in; the button's own caption counts too.
        var hand = Guide.FingerGo.WorldRect;
        var covered = game.Get<Node>(UIConst.UIPopup_HeroDetail).Descendants().OfType<Label>()
            .Where(label => label is { Text: not "", ActiveInScene: true })
            .Where(label => label.Lines.Any(line => Readable.Around(label, line.Ink).Overlaps(hand))).Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(GuideId.NewGame)]
    [InlineData(GuideId.BattleFailed)]
    [InlineData(GuideId.Survival)]
    [InlineData(GuideId.Boss)]
    public void Its_finger_ring_and_lines_cover_no_word_of_any_screen_beneath(GuideId guide)
    {
        using var game = Provoked(guide);

        var covered = new List<string>();
        // Walks the guide prompt by prompt. It collects faults instead of asserting at once, so
        // one failure lists the covered words of the whole guide, with the step at which each was
        // covered.
        while (Guide.IsRunning)
        {
            // The second condition ends the wait when the guide finishes without another prompt;
            // CurrentStep may then be null, which the check below allows for.
            game.FollowGuideUntil(() => FingerFollower.IsPrompting || !Guide.IsRunning);
            if (Guide.CurrentStep is { } step)
            {
                // Brings the line's text tween to its end, so that the complete line is measured
                // and not a part of it.
                Guide.DialogText.KillTweens(complete: true);
                game.Wait(seconds: 0.5f);
                var sight = new Sight(game.Run.Scene);
                covered.AddRange(sight.Texts.Select(text => Placing.CoverFault(text, sight, isBeneath: true) is { } fault
                    ? $"{Progress.guideStepId}: {text.Label.Text} {fault}" : null).OfType<string>());
                // Moves on until the step object differs; without this the loop would measure the
                // same prompt again.
                game.FollowGuideUntil(() => Guide.CurrentStep != step);
            }
        }

        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stray_touches_long_presses_and_a_midnight_do_not_derail_it(int seed)
    {
        var random = new Random(seed);
        // The clock starts one minute before midnight UTC, so the date changes while the guide is
        // still being played.
        using var game = TestGame.NewGame(
            setup: new GameSetup { Seed = seed, Start = new(2025, 1, 15, 23, 59, 0, TimeSpan.Zero) });

        // The cap keeps a stuck guide from looping for ever; the assertion at the end then fails,
        // because the step id has not passed LastGuide.
        for (var touches = 0; Guide.IsRunning && touches < 5000; touches++)
        {
            // Outside the overlay the player is in charge, and may well open the help and leave it open.
            if (Guide.BgImg.Active)
            {
                var isAimed = Guide.DigGo.Active && random.Next(2) == 0;
                // While the highlighted spot is active, about half of the touches aim at its
                // centre and the others land anywhere from -375 to 374 by -667 to 666, as Next
                // leaves out its upper bound. One hold in four lasts three seconds, to count as a
                // long press.
                var point = isAimed ? Guide.DigGo.WorldRect.Center : new Vector2(random.Next(-375, 375), random.Next(-667, 667));
                game.Hold(point, seconds: random.Next(4) == 0 ? 3 : 0.05f);
            }

            // About one turn in three does what the finger asks, so the guide advances between the
            // stray touches.
            if (random.Next(3) == 0)
            {
                game.FollowFinger();
            }
        }

        Assert.Equal(LastGuide + 1, Progress.guideStepId);
    }

    [Theory]
    [InlineData(GuideId.NewGame)]
    [InlineData(GuideId.AutoBattle)]
    public void A_line_over_a_battle_waits_for_a_full_board_and_the_wave_on_the_road(GuideId guide)
    {
        using var game = Provoked(guide);

        game.WaitUntil(() => Guide.DialogGo.Active);

        var (battle, board) = (BattleManager.GetInstance(), Match3Manager.GetInstance().Checkerboard);
        // Cells 0 to 34 are the whole board, so a gap left by gems that are still falling fails
        // here.
        Assert.All(Enumerable.Range(0, 35), cell => Assert.NotNull(board.GetGem(cell)));
        Assert.True(battle.EnemyCount > 0);
        Assert.Equal(BattleManager.BattleState.Input, battle.State);
    }

    [Theory]
    [InlineData(GuideId.BattleFailed, "detail/gridView")]
    [InlineData(GuideId.BountyTask, UIConst.UIPopup_BountyTask)]
    [InlineData(GuideId.Survival, UIConst.UIPopup_Survival)]
    [InlineData(GuideId.Boss, UIConst.UIPopup_Boss)]
    public void A_function_guide_leads_to_its_feature(GuideId guide, string destination)
    {
        // Level 30 stands for a game well under way; a new game would start the opening tutorial
        // instead.
        using var game = TestGame.AtMainView(level: 30);

        game.Provoke(guide);
        game.FollowGuide();

        Assert.Contains((int)guide, Progress.completeGuideIds);
        Assert.NotNull(game.Find(destination));
    }

    [Fact]
    public void The_days_offer_waits_for_the_end_of_the_tutorial_and_opens_once()
    {
        using var game = TestGame.NewGame();
        game.FollowGuideUntil(() => Progress.guideStepId == LastGuide);
        // The three checks depend on their order, because each call restarts the game: no offer on
        // the last step, an offer once the guide is done, and none the next time.
        Assert.False(OfferOpensOnRestart());

        game.FollowGuide();
        Assert.True(OfferOpensOnRestart());
        Assert.False(OfferOpensOnRestart());

        bool OfferOpensOnRestart()
        {
            game.QuitAndRestart();
            game.Wait(seconds: 1);
            return game.IsShowing(UIConst.UIPopup_Business);
        }
    }

    [Fact]
    public void An_interrupted_function_guide_comes_again_and_gives_the_battle_its_speed_back()
    {
        // The saved battle speed is 2, but the running guide holds Time.Scale at 1. The last
        // assertion shows that finishing the guide brings back the 2.
        using var game = TestGame.AtMainView(prepare: () => Crew.BattleTimeScale = 2);
        game.Provoke(GuideId.AutoBattle);
        Assert.Equal(1, Time.Scale);

        // Restarts with the guide half done. It must not be recorded as complete, or it could not
        // be provoked a second time.
        game.QuitAndRestart();
        Assert.False(Guide.IsRunning);
        Assert.DoesNotContain((int)GuideId.AutoBattle, Progress.completeGuideIds);
        game.Provoke(GuideId.AutoBattle);
        game.FollowGuide();

        Assert.True(BattleManager.GetInstance().IsAutoBattle);
        Assert.Equal(2, Time.Scale);
    }

    /// <summary>A new game for the first guide, and a game well under way that has just set off any other.</summary>
    private static TestGame Provoked(GuideId guide)
    {
        if (guide == GuideId.NewGame)
        {
            return TestGame.NewGame();
        }

        // Not disposed here: the game passes to the caller, which holds it in a using declaration.
        var game = TestGame.AtMainView(level: 30);
        game.Provoke(guide);
        return game;
    }
}
