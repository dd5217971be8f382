/*
 * Checks how heroes grow: levelling, resetting, evolving, trading pieces, new marks and the order
 * of cards. Most tests fill the save in the prepare callback of TestGame.AtMainView, tap through
 * the screens, then compare what is shown with what is held. Others call the game's own code, such
 * as PieceExchange or HeroItemDataUtil, without opening a screen. Two tests also crash the game
 * after a save, so that levels and their costs are read back from storage.
 */
using static Emberway.Tests.Heroes.Crew;

namespace Emberway.Tests.Heroes;

public class GrowthTests
{
    /// <summary>
    /// The tests subtract recorded costs from these amounts, so a change here must be carried into
    /// their sums.
    /// </summary>
    private static void Rich()
    {
        Own(CurrencyType.Money, 100_000);
        Own(CurrencyType.HeroExp, 100_000);
        Own(CurrencyType.HeroAscensionMaterials, 100);
    }

    [Fact]
    public void Holding_the_button_levels_up_to_a_breakthrough_and_levels_survive_a_crash_with_their_costs()
    {
        using var game = TestGame.AtMainView(prepare: Rich);
        game.OpenFirstHero();
        game.Tap("lvUpBtn");
        Assert.Equal(2, Hero().level);

        // The hold goes on past level 10, yet the level stops there: the step to 11 is a
        // breakthrough and needs the popup's confirmation.
        game.Hold(game.Get<Node>("lvUpBtn").WorldRect.Center, seconds: 3);
        Assert.Equal(10, Hero().level);
        game.TapThrough("UIPopup_HeroUpgrade/confirmBtn");
        Assert.Equal("11", game.TextOf("UIPopup_HeroDetail/level/value"));

        game.CrashOnceSaved();
        // The one breakthrough takes all 100 materials from Rich, and the hero records them as its
        // cost, so 100 spent and 0 held must both come back.
        Assert.Equal((11, 100f, 0f), (Hero().level, Hero().costMaterial, Held(CurrencyType.HeroAscensionMaterials)));
        // The price is read from the hero's own record, so the sum fails if the level's cost and
        // the purse are not saved together.
        Assert.Equal(100_000 - Hero().costCoin, Held(CurrencyType.Money));
    }

    /// <summary>
    /// Level 5 is an ordinary step, paid with money and experience; level 10 is a breakthrough,
    /// paid with ascension materials. Each row leaves just one of them short.
    /// </summary>
    [Theory]
    [InlineData(5, CurrencyType.Money)]
    [InlineData(5, CurrencyType.HeroExp)]
    [InlineData(10, CurrencyType.HeroAscensionMaterials)]
    public void A_level_that_cannot_be_paid_is_not_offered(int level, CurrencyType lacking)
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Rich();
            // Has to follow Rich, which would fill the lacking currency again.
            Own(lacking, 1);
            Hero().level = level;
        });
        game.OpenFirstHero();
        game.TapThrough("lvUpBtn");

        Assert.False(game.Get<Button>("lvUpBtn").Enabled);
        Assert.Equal(level, Hero().level);
        Assert.False(game.IsShowing(UIConst.UIPopup_HeroUpgrade));
    }

    [Fact]
    public void A_reset_refunds_the_chosen_heroes_lowers_the_power_shown_and_is_saved()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Rich();
            BattleSaveData.instance.AddNewHero(1);
            // Cinder and 102 are levelled once and hero 1 three times, so the refund has to cover
            // heroes with different costs.
            Array.ForEach([Cinder, 102, 1, 1, 1], id => HeroGrowth.LevelUp(Hero(id)));
        });
        // Read before the reset, as the later check only asks that the figure has changed.
        var power = game.TextOf("ecNum");

        // The team is not chosen at first; the tap adds Cinder.
        game.TapThrough("tabs/Detail", "resetBtn", "UIPopup_Reset/cell0", "UIPopup_Reset/resetBtn");
        Assert.NotEqual(power, game.TextOf("ecNum"));
        Assert.False(game.Get<Button>("UIPopup_Reset/resetBtn").Enabled);

        game.CrashOnceSaved();
        // Hero 1 and Cinder were chosen and fall back to level 1; 102 was left out and keeps level
        // 2.
        Assert.Equal((1, 1, 2), (Hero(1).level, Hero().level, Hero(102).level));
        // Only the cost of 102 is still missing from the purse, which proves that the other two
        // were refunded in full.
        Assert.Equal(100_000 - Hero(102).costCoin, Held(CurrencyType.Money));
    }

    [Fact]
    public void The_reset_list_is_as_tall_as_its_heroes_and_names_a_refund_only_once_one_is_chosen()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Rich();
            Array.ForEach([Cinder, 102], id => HeroGrowth.LevelUp(Hero(id)));
        });

        // Both are in the team, so neither is chosen at first.
        game.TapThrough("tabs/Detail", "resetBtn");
        var grid = game.Get<HeroSquareGridView>("UIPopup_Reset/gridView");
        // Precision 0 compares whole units, so a fraction left by the layout does not matter.
        Assert.Equal(grid.Content.Height, grid.Height, precision: 0);
        Assert.Null(game.Find("UIPopup_Reset/refundGroup"));

        game.Tap("UIPopup_Reset/cell0");
        Assert.NotNull(game.Find("UIPopup_Reset/refundGroup"));
    }

    [Fact]
    public void Heroes_evolve_as_far_as_their_pieces_reach_and_spare_pieces_become_coins()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            (Hero().star, Hero(102).star, Hero(103).star) = (2, 2, HeroDataConfig.HeroConfigDict[103].maxStar);
            // Cinder needs 100 pieces to go from star 2 to 4, which leaves 5. The 40 of 102 pay
            // for exactly one star, and 103 has all its stars, so its 400 are spare.
            OwnPieces(Cinder, 105);
            OwnPieces(102, 40);
            OwnPieces(103, 400);
        });
        game.OpenFirstHero();
        game.TapThrough("upStarBtn");
        Assert.Equal("105/100", game.TextOf("pieceText"));
        game.TapThrough("confirmBtn", "closeBtn", "oneKeyUpStarBtn");
        // Cinder's 5 pieces reach no further star, so 102 is the one hero left to evolve.
        Assert.EndsWith(": 1", game.TextOf("heroCountText"));
        game.TapThrough("confirmBtn", "extractBtn", "confirmBtn");

        Assert.Equal((4, 3), (Hero().star, Hero(102).star));
        Assert.Equal((5, 0, 0), (Pieces(Cinder), Pieces(102), Pieces(103)));
        // The 400 spare pieces of 103 bring 5 coins each; Cinder keeps its 5 pieces because it can
        // still gain stars.
        Assert.Equal(2000, Held(CurrencyType.SeveranceCoin));
    }

    [Fact]
    public void Only_heroes_with_all_their_stars_trade_their_pieces_each_at_its_qualitys_rate()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            (Hero().star, Hero(103).star) = (HeroDataConfig.HeroConfigDict[Cinder].maxStar, HeroDataConfig.HeroConfigDict[103].maxStar);
            OwnPieces(Cinder, 3);
            OwnPieces(102, 40);
            OwnPieces(103, 7);
        });
        var heroes = PieceExchange.Heroes();
        var granted = 0;
        // Worked out before the exchange, which empties the piles it is counted from. Qualities
        // start at 1 and the rates at index 0, hence the minus one.
        var worth = heroes.Sum(hero => Pieces(hero.id) * Config.HERO_PIECE_TO_SEVERANCE[HeroDataConfig.HeroConfigDict[hero.id].quality - 1]);

        PieceExchange.Exchange(heroes, () => granted++);

        // Sorted by id, so the test does not depend on the order in which the heroes are listed.
        Assert.Equal([Cinder, 103], heroes.Select(hero => hero.id).Order());
        Assert.Equal((0, 40, 0), (Pieces(Cinder), Pieces(102), Pieces(103)));
        // The callback runs once for the whole exchange, not once for each of the two heroes.
        Assert.Equal(((float)worth, 1), (Held(CurrencyType.SeveranceCoin), granted));
    }

    // The sheet is filled before it shows, while it gets ready; only the show marks the hero seen and saves it.
    [Fact]
    public void A_new_hero_is_seen_when_its_sheet_shows_and_the_list_hears_of_it_when_the_sheet_closes()
    {
        using var game = TestGame.AtMainView(prepare: () => BattleSaveData.instance.AddNewHero(2));
        // Reads the save and not the screen, so the tests below can tell when the two differ.
        static bool IsNew() => BattleSaveData.instance.Data.heroPool.Single(hero => hero.id == 2).isNew;
        game.TapThrough("tabs/Detail");
        // The cell is looked up by hero id because its place depends on how the list is sorted.
        var cell = game.Get<HeroGridView>("gridView").Items.ToList().FindIndex(item => item.SaveId == 2);
        Assert.True(IsNew());
        Assert.NotNull(game.Find($"gridView/cell{cell}/newImg"));

        game.TapThrough($"gridView/cell{cell}");
        Assert.False(IsNew());
        // The save already counts the hero as seen, but the list behind the sheet keeps its mark
        // until the sheet closes.
        Assert.NotNull(game.Find($"gridView/cell{cell}/newImg"));

        game.TapThrough("closeBtn");
        Assert.Null(game.Find($"gridView/cell{cell}/newImg"));
    }

    [Fact]
    public void The_colour_filter_opens_the_hero_tapped_and_is_dropped_with_the_new_marks_on_leaving()
    {
        using var game = TestGame.AtMainView(prepare: () => BattleSaveData.instance.AddNewHero(2));
        game.TapThrough("tabs/Detail", "colors/Green", "gridView/cell1");
        Assert.Equal("Kestrel", game.TextOf("UIPopup_HeroDetail/titleText"));
        // The next button moves on from the hero that was tapped in the filtered list.
        game.TapThrough("btnNext");
        Assert.Equal("Moss", game.TextOf("UIPopup_HeroDetail/titleText"));

        game.TapThrough("closeBtn", "tabs/Bag", "tabs/Detail");
        Assert.True(game.Get<Toggle>("colors/All").IsOn);
        Assert.Equal(4, game.Get<HeroGridView>("gridView").Items.Count);
        Assert.DoesNotContain(BattleSaveData.instance.Data.heroPool, hero => hero.isNew);
    }

    [Fact]
    public void Cards_are_ordered_by_team_place_then_life_then_strength_with_empty_ones_last()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Array.ForEach([1, 2, 201], id => BattleSaveData.instance.AddNewHero(id));
            BattleSaveData.instance.SetCurTeam([103, Cinder]);
            // Level 60 makes 201 the stronger of the living heroes outside the team.
            Hero(201).level = 60;
        });
        List<HeroItemData> cards =
            [new(0, 0), new(1, 0, hpPercent: 0), new(201, 0), new(Cinder, 0), new(2, 0), new(103, 0)];

        cards.Sort(HeroItemDataUtil.SortList);
        Assert.Equal([103, Cinder, 201, 2, 1, 0], cards.Select(card => card.SaveId));
        // Reversed so that SortForTeam starts from the opposite order and cannot pass by leaving
        // the cards alone.
        cards.Reverse();
        HeroItemDataUtil.SortForTeam(cards);
        Assert.Equal([103, Cinder, 201, 2, 1, 0], cards.Select(card => card.SaveId));
        cards.Sort(HeroItemDataUtil.SortListInHeroDetail);
        // Here 2 comes before 201 in spite of the latter's level 60, so this order differs from
        // the two above outside the team.
        Assert.Equal([103, Cinder, 2, 201, 1, 0], cards.Select(card => card.SaveId));
    }
}
