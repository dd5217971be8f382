/*
 * Checks the turn as a whole: the hint that comes when the player is idle, the new deal when no
 * move is left, random play, restarts and the end of a level. Tests drive a BoardGame by waiting
 * for its states, since a turn passes through several before input is taken again. AssertPlayable
 * holds the rules that a board at rest must meet, and the tests that end with a dealt board share
 * it.
 */
namespace Emberway.Tests.Match3;

[CasesSideBySide]
public class TurnTests
{
    /// <summary>
    /// The third board also has the swap of 26 with 36, yet the grenade at 13 is hinted, and alone,
    /// since a tap is enough to set it off.
    /// </summary>
    [Theory]
    [InlineData("....... ....... ....rr. ......r .......", "(2, 6) (3, 6)")]
    [InlineData("rr.r... ..r.... ....... ....... .......", "(0, 2) (0, 3)")]
    [InlineData("....... ...R... ....rr. ......r .......", "(1, 3)")]
    public void After_five_seconds_the_first_move_pulses_until_it_is_played(string board, string hinted)
    {
        using var play = new BoardGame();
        play.Manager.ExchangeHintGem();
        play.WaitFor<SupplyGemState>();
        play.Lay(board);
        // A hinted gem is known by its picture being scaled above 1, so this catches the pulse
        // only while it is enlarged.
        string Pulsing() => string.Join(' ', play.Gems.Where(gem => gem.GemTrans.Scale.X > 1).Select(gem => gem.Location));

        play.Game.Wait(4.9f);
        Assert.Equal("", Pulsing());
        // This makes 5.5 seconds in all, so the hint must begin after 4.9 seconds and show by
        // then.
        play.Game.Wait(0.6f);
        Assert.Equal(hinted, Pulsing());

        play.Manager.ExchangeHintGem();
        play.Game.Step(2);
        Assert.Equal(typeof(MatchingState), play.Manager.CurrentState);
        Assert.Equal("", Pulsing());
    }

    [Fact]
    public void A_board_without_a_move_is_dealt_again_without_a_shot_and_the_enemies_take_a_turn()
    {
        using var play = new BoardGame();
        // ToList takes the values now; a lazy query would read the later countdowns on both sides
        // of the comparison.
        var countdowns = play.Battle.GetRoles(Camp.Enemy).Select(enemy => enemy.Data.CurAttackSkillCd).ToList();
        play.Lay("....... ....... ....... ....... .......");

        play.WaitFor<SupplyGemState>();
        play.WaitFor<WaitInputState>();

        AssertPlayable(play);
        Assert.Equal(0, play.Bullets);
        Assert.NotEqual(countdowns, play.Battle.GetRoles(Camp.Enemy).Select(enemy => enemy.Data.CurAttackSkillCd));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_swipes_at_any_moment_leave_a_sound_board_and_one_bullet_for_each_gem(int seed)
    {
        using var play = new BoardGame(seed);
        var chance = new Random(seed);
        // Bullets and bursts add up over all hundred turns, so one lost or doubled shot fails
        // every later comparison too.
        for (var turn = 0; turn < 100; turn++)
        {
            // A swipe that swaps nothing, or a swap that goes back, leaves the board waiting for
            // input, so swiping goes on until a match has carried the turn past MatchingState.
            do
            {
                var from = play.PointOf($"{chance.Next(5)}{chance.Next(7)}");
                play.Game.Drag(from, from + new Vector2(chance.Next(-70, 70), chance.Next(-70, 70)), seconds: 0.05f);
            }
            while (play.Board.WaitsForInput || play.Manager.CurrentState == typeof(MatchingState));

            play.WaitFor<WaitInputState>();
            // A further change of state within these two frames is waited out as well, so the
            // board is checked at rest.
            play.Game.Step(2);
            play.WaitFor<WaitInputState>();
            AssertPlayable(play);
            Assert.Equal(play.Bursts.Count, play.Bullets);
        }

        // Without a combo of 3 or more the run would not have tried long cascades.
        Assert.Contains(play.Bursts, combo => combo > 2);
    }

    [Fact]
    public void A_restart_at_any_moment_of_a_turn_starts_from_a_clean_board()
    {
        using var play = new BoardGame();
        // Restarts fall 1, 4, 7 and so on up to 37 frames after a move that makes a grenade, so
        // they hit different phases of the turn.
        for (var frames = 1; frames < 40; frames += 3)
        {
            play.Lay("rr.r... ..r.... ....... ....... .......");
            play.Play("12>02");
            play.Game.Step(frames);

            play.Battle.RestartGame();
            play.WaitFor<WaitInputState>();
            AssertPlayable(play);

            play.Lay("rr..... ..r.... ....... ....... .......");
            play.Play("12>02");
            play.WaitFor<SupplyGemState>();
            // The trailing space takes in the whole first row, so a gem or gap left over from the
            // broken-off turn would show.
            Assert.StartsWith("___.... ", play.Text);
        }
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void The_end_of_even_the_last_level_is_recorded_and_empties_the_board(bool isWon, int advance, bool isFirstTry)
    {
        using var play = new BoardGame();
        // isFirst starts as the opposite of what is expected, so the test passes only if the end
        // of the game writes it. A win stores the last level's id plus 1.
        var save = BattleSaveData.instance.Data;
        (save.levelId, save.isFirst) = (LevelDataConfig.LastLevel.id, !isFirstTry);

        play.Battle.EndGame(false);
        play.Manager.EndGame(isWon);

        Assert.Equal((LevelDataConfig.LastLevel.id + advance, isFirstTry), (save.levelId, save.isFirst));
        Assert.Empty(play.Gems);
    }

    private static void AssertPlayable(BoardGame play)
    {
        ColorType? At(int row, int column) => (play.Board.GetGemByRC(row, column) as ColorGem)?.ColorTypeValue;

        // Five rows of seven make 35 gems, and Distinct catches one gem standing in two cells.
        Assert.Equal(35, play.Gems.Distinct().Count());
        Assert.DoesNotContain(play.Gems, gem => !gem.IsUnclaimed);
        // Each cell is compared with the two to its right and the two below, so a longer run is
        // found from its first three. The pattern always matches and only names the row and
        // column.
        Assert.DoesNotContain(play.Gems.Select(gem => gem.Location), cell => cell is var (r, c)
            && ((At(r, c) == At(r, c + 1) && At(r, c) == At(r, c + 2)) || (At(r, c) == At(r + 1, c) && At(r, c) == At(r + 2, c))));
        Assert.NotNull(play.Board.GetIMatchInGuide().First);
        play.AssertPicturesAreInTheirCells();
    }
}
