/*
 * Checks what a move clears, what it leaves behind and what it fires. Boards are laid as text, a
 * move is played, and the test waits for a named state of the board's turn before reading the
 * text, the bullets or the combo recorded for each burst gem. SupplyGemState is the moment when
 * cleared cells still show as gaps, so the expected boards are compared there. Other tests cover
 * swaps that fail or overlap, and check that pictures still stand in the cells of their gems.
 */
namespace Emberway.Tests.Match3;

public class EliminationTests
{
    // The name, the board, the player's move, and the board just before it is refilled.
    private static readonly (string Name, string Before, string Move, string After)[] Cases =
    [
        ("three in a row",
            "rr..... ..r.... ....... ....... .......", "12>02",
            "___.... ..y.... ....... ....... ......."),
        ("three in a column, by two taps",
            "....... r...... r...... .r..... .......", "31 30",
            "....... _...... _...... _y..... ......."),
        ("four leave a grenade in the swapped cell",
            "rr.r... ..r.... ....... ....... .......", "12>02",
            "__R_... ..y.... ....... ....... ......."),
        ("five leave a lightning gem",
            "rr.rr.. ..r.... ....... ....... .......", "02>12",
            "__1__.. ..y.... ....... ....... ......."),
        ("a corner counts as a cross",
            "rr.r... ..r.... ..r.... ....... .......", "03>02",
            "__1y... .._.... .._.... ....... ......."),
        ("a T",
            "..r.... .r.r... ..r.... ..r.... .......", "02>12",
            "..g.... ._1_... .._.... .._.... ......."),
        ("a tapped grenade takes its neighbours",
            "R...... ....... ....... ....... .......", "00",
            "__..... _...... ....... ....... ......."),
        ("a gem dragged onto a grenade sets it off where it lands",
            "....... ....... ..Rr... ....... .......", "23>22",
            "....... ..._... ..___.. ..._... ......."),
        ("a grenade in a line goes off",
            "....... rR..... ..r.... ....... .......", "22>12",
            "._..... ___.... ._g.... ....... ......."),
        ("lightning strikes its colour, and a struck grenade goes off",
            "1.....r ....... ...R... ....... r......", "00",
            "_....._ ..._... ..___.. ..._... _......"),
    ];

    /// <summary>
    /// In the expected boards a gem that the move pushed aside shows its own letter: in the first
    /// case the gem from 02 lands in 12 and reads y. A grenade clears its own cell and the four
    /// beside it, fewer at an edge, as the tap on 00 shows.
    /// </summary>
    [Fact]
    public void Each_shape_and_special_gem_clears_its_cells_and_fires_a_bullet_a_gem()
    {
        using var play = new BoardGame();
        foreach (var (name, before, move, after) in Cases)
        {
            play.Lay(before);
            var bullets = play.Bullets;

            play.Play(move);
            play.WaitFor<SupplyGemState>();
            play.Game.Step(3);

            // A newly made R or 1 stands where a matched gem was removed, so it counts as well:
            // __R_ is three gaps and one grenade, four gems and four bullets.
            var removed = after.Count(letter => letter is '_' or 'R' or '1');
            Assert.Equal((name, after), (name, play.Text));
            // Emptying the board before the wait keeps refilled gems from matching and adding
            // bullets, while those already fired still get two seconds to be counted.
            play.Board.ClearAllGem();
            play.Game.Wait(2);
            Assert.Equal((name, removed), (name, play.Bullets - bullets));
        }
    }

    [Fact]
    public void Gems_rise_into_a_cascade_that_raises_the_combo_and_bears_its_grenade_top_left()
    {
        using var play = new BoardGame();
        play.Lay(".rrbr.. ...b... ..b.... ...r... .......");

        // The b from 22 completes column 3 with those at 03 and 13. When the three are gone the r
        // at 33 rises to 03 and joins 01, 02 and 04 in a row of four.
        play.Play("22>23");
        play.WaitFor<CheckGemState>();
        Assert.False(play.Manager.comboPanel.Active);
        play.WaitFor<SupplyGemState>();

        Assert.StartsWith(".R___", play.Text);
        // Three gems burst at combo 1 and four at combo 2. Only the first seven are read, so a
        // later chance match does not matter.
        Assert.Equal([1, 1, 1, 2, 2, 2, 2], play.Bursts.Take(7));
        Assert.Equal(("X2", "x1.1"), (play.Game.TextOf("comboPanel/combo"), play.Game.TextOf("comboPanel/crit")));
    }

    /// <summary>
    /// The second case drags the grenade itself onto a plain gem, which goes back, whereas a gem
    /// dragged onto a grenade sets it off. The third starts its second swap from the cell where the
    /// first one ended.
    /// </summary>
    [Theory]
    [InlineData("00>01")]
    [InlineData("22>23")]
    [InlineData("00>01 01>11")]
    public void A_swap_without_a_match_goes_back_and_costs_no_turn(string moves)
    {
        const string Board = "r...... ....... ..R.... ....... .......";
        using var play = new BoardGame();
        play.Lay(Board);

        play.Play(moves);
        play.Game.Wait(1);

        Assert.Equal(Board, play.Text);
        Assert.True(play.Board.WaitsForInput);
        play.AssertPicturesAreInTheirCells();
    }

    [Fact]
    public void A_move_made_while_a_failed_swap_is_going_back_leaves_every_picture_in_its_cell()
    {
        using var play = new BoardGame();
        play.Lay("rr..... ..r.... ....... ....... .......");

        // The gems are exchanged directly, so the second swap begins two frames after the first
        // one, which matches nothing, and takes the gem that is in 02 at that moment.
        play.Manager.GetGem(0, 2)!.Exchange(play.Manager.GetGem(0, 3)!);
        play.Game.Step(2);
        play.Manager.GetGem(1, 2)!.Exchange(play.Manager.GetGem(0, 2)!);
        play.WaitFor<SupplyGemState>();

        play.AssertPicturesAreInTheirCells();
    }

    [Fact]
    public void A_move_made_while_a_skill_still_animates_starts_a_new_combo()
    {
        using var fight = new BoardGame();
        fight.Game.SwapAnyMatch();
        fight.WaitFor<WaitAnimationState>();
        // These lines build the situation by hand: the battle's routines stop, a second of skill
        // animation is left to wait for, and the board takes input again. Clearing the bursts
        // means that a 1 found later can come only from the second move.
        fight.Battle.StopAllRoutines();
        fight.Battle.SkillAniWaitTime = 1;
        fight.Board.EnterInputState();
        fight.Bursts.Clear();

        fight.Game.SwapAnyMatch();
        fight.WaitFor<SupplyGemState>();

        Assert.Contains(1, fight.Bursts);
    }

    [Fact]
    public void Gems_that_come_back_from_the_pool_have_no_combo()
    {
        using var play = new BoardGame();
        play.Manager.ExchangeHintGem();
        play.WaitFor<WaitInputState>();
        // This proves that gems burst with a combo before the next board is laid; without it the
        // zeros below would prove nothing.
        Assert.Contains(1, play.Bursts);

        play.Lay("rr..... ..r.... ....... ....... .......");

        Assert.All(play.Gems, gem => Assert.Equal(0, gem.Combo));
    }
}
