/*
 * Checks how touches on the match-three board become moves. Tests open a BoardGame, and most lay
 * out a board of five rows of seven letters and play moves in a short notation: 12 taps the gem at
 * row 1, column 2, and 12>02 drags it to row 0, column 2. A refused move shows in a board text
 * that stays as laid, an accepted one in the manager entering MatchingState. Skill casts are read
 * from the hero's rage instead.
 */
using CsCheck;

namespace Emberway.Tests.Match3;

public class BoardTouchTests
{
    /// <summary>
    /// Two separate swaps would match here: 12 with 02 fills row 0, and 34 with 44 completes row 4.
    /// A move refused on this board is therefore not refused for want of a match.
    /// </summary>
    private const string TwoMoves = "rr..... ..r.... ....... ....r.. .....rr";

    [Fact]
    public void A_selected_gem_cannot_be_swiped_outside_the_players_turn_and_is_forgotten_with_it()
    {
        using var play = new BoardGame();
        play.Lay(TwoMoves);

        play.Play("34");
        play.Battle.IsAutoBattle = true;
        play.Play("34>44");
        Assert.Equal(TwoMoves, play.Text);

        play.Battle.IsAutoBattle = false;
        play.Play("34");
        play.Manager.EnterWaitAniState();
        play.Play("34>44");
        Assert.Equal(TwoMoves, play.Text);

        // Here the selection is made in the player's turn and the turn then ends and begins again.
        // If 34 were still selected, the tap on 44 would be its second click and complete a match.
        play.Manager.EnterInputState();
        play.Game.Step();
        play.Play("34");
        play.Manager.EnterWaitAniState();
        play.Game.Step();
        play.Manager.EnterInputState();
        play.Play("44");
        Assert.Equal(TwoMoves, play.Text);
    }

    /// <summary>
    /// The last three cases first select 13, 02 or 11, which all touch the swap. Were the finger
    /// going down on 12 taken as a second click, 12 would be swapped with that gem instead of being
    /// dragged to 02.
    /// </summary>
    [Theory]
    [InlineData("12>02")]
    [InlineData("12 02")]
    [InlineData("13 12>02")]
    [InlineData("02 12>02")]
    [InlineData("11 12>02")]
    public void A_drag_moves_the_gem_under_the_finger_whatever_was_selected_before(string moves)
    {
        using var play = new BoardGame();
        play.Lay(TwoMoves);

        play.Play(moves);

        Assert.Equal(typeof(MatchingState), play.Manager.CurrentState);
    }

    [Fact]
    public void A_finger_that_went_down_on_a_control_neither_swaps_nor_casts()
    {
        using var play = new BoardGame();
        play.Lay(TwoMoves);
        var cover = play.Game.Run.Scene.Root.Add(new Node("cover") { Touchable = true, SortOrder = 9999 }.Fill().Hidden());
        var hero = play.Battle.GetRoles(Camp.Us)[0];

        play.Play("12");
        cover.Active = true;
        play.Play("12>02");
        Assert.Equal(TwoMoves, play.Text);

        cover.Active = false;
        play.Game.TapAt(hero.GetPosition());
        // The rage is filled only after the uncovered tap above, so that tap cannot spend what the
        // next assertion compares.
        hero.Data.CurRage = hero.Data.OriginRage;
        cover.Active = true;
        play.Game.TapAt(hero.GetPosition());
        Assert.Equal(hero.Data.OriginRage, hero.Data.CurRage);

        cover.Active = false;
        // The same tap without the cover does spend rage, which proves that the cover alone held
        // the cast back.
        play.Game.TapAt(hero.GetPosition());
        Assert.True(hero.Data.CurRage < hero.Data.OriginRage);
    }

    [Fact]
    public void No_move_is_taken_once_the_bosss_time_is_up()
    {
        const string Board = "rr..... ..r.... ....... ....... R......";
        using var play = new BoardGame();
        play.Lay(Board);
        play.Play("12");

        // Outside a boss battle the countdown stands at 0, so naming this one a boss battle puts it past its time.
        var bossTeam = EnemyFormationDataConfig.EnemyFormationConfigDict.First(team => team.Value.types.Contains(1)).Key;
        play.Battle.SetBattleData(new BattleUIContext(bossTeam));
        // With 12 selected before the time ran out, this tries every kind of move: a second click
        // on 02, a drag, and a tap on the grenade at 40.
        play.Play("02 12>02 40");

        Assert.True(play.Board.WaitsForInput);
        Assert.Equal(Board, play.Text);
    }

    [Fact]
    public void A_locked_pair_takes_its_own_swap_by_swipe_or_two_clicks_and_no_other_move()
    {
        using var play = new BoardGame();
        var lockedPair = new[] { "02", "12" };
        var cells = Enumerable.Range(0, 35).Select(index => $"{index / 7}{index % 7}").ToArray();
        var neighbours = Gen.Int[0, 34].SelectMany(index => Gen.Int[0, 3].Select(side => (index, side)))
            .Select(pick => (From: cells[pick.index], To: Neighbour(pick.index, pick.side)))
            .Where(move => move.To is not null).Select(move => (move.From, To: move.To!));

        // Of the 116 directed moves between neighbours only two belong to the locked pair, so the
        // pair gets a generator of its own or 60 samples might miss it.
        var ofThePair = Gen.Int[0, 1].Select(first => (From: lockedPair[first], To: lockedPair[1 - first]));
        Gen.Select(Gen.OneOf(neighbours, ofThePair), Gen.Bool).Sample(((string From, string To) move, bool bySwipe) =>
        {
            play.Lay(TwoMoves);
            play.Manager.LockGems(play.Manager.GetGem(0, 2), play.Manager.GetGem(1, 2));
            play.Play(bySwipe ? $"{move.From}>{move.To}" : $"{move.From} {move.To}");

            // From and To are different cells, so both being in the pair means its own swap, in
            // either direction.
            var isThePair = lockedPair.Contains(move.From) && lockedPair.Contains(move.To);
            Assert.Equal(isThePair, play.Manager.CurrentState == typeof(MatchingState));
            Assert.Equal(!isThePair, play.Manager.IsHaveLockGem());
            // The samples share one game, which is also why they run on one thread, so each must
            // end with the board waiting for input again.
            play.WaitFor<WaitInputState>();
        }, iter: 60, threads: 1);
    }

    /// <summary>
    /// C# remainders keep their sign, so sides 0 to 3 step up, left, down and right: side 0 gives
    /// (-1, 0) and side 3 gives (0, 1). A step off the board gives null, which the generator
    /// filters out.
    /// </summary>
    private static string? Neighbour(int index, int side) => (index / 7 + (side - 1) % 2, index % 7 + (side - 2) % 2) switch
    {
        ( >= 0 and < 5, >= 0 and < 7) and var (row, column) => $"{row}{column}",
        _ => null,
    };

    [Fact]
    public void A_long_press_shows_a_heros_tip_until_the_finger_lifts_and_casts_nothing()
    {
        using var play = new BoardGame();
        var hero = play.Battle.GetRoles(Camp.Us)[0];
        hero.Data.CurRage = hero.Data.OriginRage;
        var point = Screen.FromWorld(hero.GetPosition());

        play.Game.Run.Pointer.Down(point);
        play.Game.Wait(0.9f);
        Assert.False(play.Game.IsShowing(UIConst.UITip_RoleInfo));
        play.Game.WaitFor(UIConst.UITip_RoleInfo, seconds: 1);
        play.Game.Run.Pointer.Up(point);
        play.Game.Wait(1);

        Assert.False(play.Game.IsShowing(UIConst.UITip_RoleInfo));
        // Full rage would have let a tap cast, so its staying full shows that lifting after a long
        // press is not taken for a tap.
        Assert.Equal(hero.Data.OriginRage, hero.Data.CurRage);
    }
}
