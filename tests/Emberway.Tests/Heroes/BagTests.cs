/*
 * Uses items from the bag through the item popup and checks the rewards, the counts left and the
 * order and refresh of the grid. Most cases start from LookingAt, which leaves one kind of item in
 * the bag with its popup open; the popup stays open while some of that item is left, so several
 * uses can follow each other. Items are added straight to BagSaveData, and the grid is then
 * expected to catch up when it is next shown. The caller disposes the game it gets.
 */
using System.Globalization;
using static Emberway.Tests.Heroes.Crew;

namespace Emberway.Tests.Heroes;

public class BagTests
{
    private const int MixedChest = 31;
    private const int RareGearBox = 61;
    private const int TornCard = 103;
    private const int GreenCard = 112;
    private const int BrandtsLetter = 201;

    private static int Count(int itemId) => BagSaveData.instance.GetItemSaveData(itemId).count;

    private static TestGame LookingAt(int itemId, int count)
    {
        var game = TestGame.AtMainView(prepare: () =>
        {
            // The bag is emptied first so that the item under test is sure to land in cell0.
            EmptyTheBag();
            BagSaveData.instance.AddItem(itemId, count);
        });
        game.TapThrough("tabs/Bag", "bag/cell0");
        return game;
    }

    [Fact]
    public void Every_use_of_a_chest_pays_its_hours_refreshes_the_bag_and_is_saved()
    {
        using var game = LookingAt(MixedChest, 5);
        // One expected sum per use, as two separate calls: the first use opens one chest for 2
        // hours of money, the second opens two for 4 hours.
        var expected = Held(CurrencyType.Money) + IncomeSaveData.instance.GetCurrency(CurrencyType.Money, 2 * 3600)
            + IncomeSaveData.instance.GetCurrency(CurrencyType.Money, 4 * 3600);

        // The count starts at all 5 chests, so four taps on minus leave 1 to open. The next round
        // starts at 4, and two taps leave 2, which keeps 2 in the bag.
        game.TapThrough("minusBtn", "minusBtn", "minusBtn", "minusBtn", "useBtn", "UIPopup_Reward/confirmBtn");
        game.TapThrough("minusBtn", "minusBtn", "useBtn", "UIPopup_Reward/confirmBtn");
        Assert.Equal("2", game.TextOf("bag/cell0/countText"));

        game.CrashOnceSaved();
        Assert.Equal((2, expected), (Count(MixedChest), Held(CurrencyType.Money)));
    }

    [Fact]
    public void A_crate_raises_serum_by_the_very_number_it_promised()
    {
        // Serum comes at a fraction of a unit a minute, so two hours of it are not a whole number.
        using var game = LookingAt(MixedChest, 3);
        // Guards the premise: if two hours of serum came to a whole number, the rounding tested
        // here would never occur.
        Assert.NotEqual(0, IncomeSaveData.instance.GetCurrency(CurrencyType.HeroAscensionMaterials, 2 * 3600) % 1);
        for (var crate = 0; crate < 3; crate++)
        {
            // With 3 crates two taps bring the count down to 1; with 2 or 1 left it stops at 1, so
            // each round opens a single crate.
            game.TapThrough("minusBtn", "minusBtn");
            var (promised, before) = (Shown(game.TextOf("expectedGet/material/text")), HeldSerum());
            game.TapThrough("useBtn", "UIPopup_Reward/confirmBtn");
            // Compares the figures as displayed, after rounding, since that is where a promise of
            // 12 could turn into a visible gain of 11.
            Assert.Equal(promised, HeldSerum() - before);
        }

        static int Shown(string text) => int.Parse(text, CultureInfo.InvariantCulture);
        static int HeldSerum() => Shown(Global.serializeNumber(Held(CurrencyType.HeroAscensionMaterials)));
    }

    [Fact]
    public void Cards_and_boxes_give_what_they_name()
    {
        using var game = LookingAt(RareGearBox, 3);
        BagSaveData.instance.AddItem(GreenCard, 1);
        BagSaveData.instance.AddItem(BrandtsLetter, 2);
        game.TapThrough("useBtn", "UIPopup_Reward/confirmBtn");
        // The three boxes are used up and their popup has closed, so the next item has moved into
        // cell0 and must be opened from there.
        game.TapThrough("bag/cell0", "useBtn", "UIPopup_Reward/confirmBtn");
        game.TapThrough("bag/cell0", "useBtn", "UIPopup_Reward/confirmBtn");

        Assert.Equal([4, 4, 4], BagSaveData.instance.Data.Equips.Select(piece =>
            EquipmentDataConfig.EquipmentConfigDict[piece.configId].quality));
        // The card's hero joins the pool before the letter's hero 1, which makes the drawn one
        // second from the end.
        var drawn = HeroDataConfig.HeroConfigDict[BattleSaveData.instance.Data.heroPool[^2].id];
        Assert.Equal((3, (int)ColorType.Green), (drawn.quality, drawn.color));
        Assert.Equal((1, 60), (Hero(1).level, Pieces(1)));
        Assert.False(game.IsShowing(UIConst.UIPopup_ItemInfo));
    }

    [Theory]
    [InlineData(19, 2, 3)]
    [InlineData(20, 9, 3)]
    [InlineData(20, 2, 7)]
    [InlineData(20, 4, 7)]
    public void Too_few_items_or_items_that_hold_nothing_are_kept(int count, int useType, int quality)
    {
        using var game = LookingAt(TornCard, count);
        // Swaps in a copy of the card's row with another use type or quality, so that a full set
        // of 20 leads to no reward.
        ItemDataConfig.ItemConfigDict[TornCard] =
            ItemDataConfig.ItemConfigDict[TornCard] with { useType = useType, usePara = [quality, 0] };
        game.Log.ExpectsErrors = true;
        game.TapThrough("useBtn");

        Assert.Equal(count, Count(TornCard));
        Assert.False(game.IsShowing(UIConst.UIPopup_Reward));
        // 19 cards are refused for their number before anything is drawn, so no error is logged.
        // With 20 the use goes ahead, finds nothing to give and logs one error, and the cards
        // stay.
        Assert.Equal(count == 20 ? 1 : 0, game.Log.TakeErrors().Count);
    }

    [Fact]
    public void A_tapped_reward_brings_the_open_item_popup_to_the_front()
    {
        using var game = LookingAt(MixedChest, 2);
        // Opens one of two chests, so the item popup remains open behind the reward popup.
        game.TapThrough("minusBtn", "useBtn");
        game.Wait(1);
        game.Tap(game.Get<ScrollView>("UIPopup_Reward/rewardsScroll").Descendants().OfType<Button>().First());
        game.Wait(0.5f);

        Assert.Equal(CurrencyDataConfig.GetCurrencyName(CurrencyType.Money), game.TextOf("UIPopup_ItemInfo/nameText"));
        Assert.True(game.CanTouch(game.Get<Node>("UIPopup_ItemInfo/closeBtn")));
    }

    [Fact]
    public void The_bag_is_filled_anew_each_time_it_shows_by_its_tab_or_by_a_jump()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            EmptyTheBag();
            BagSaveData.instance.AddItem(MixedChest, 3);
        });
        var main = game.Get<UIVIEW_Main>("UIVIEW_Main");
        var grid = main.Descendants().OfType<BagGridView>().Single();

        game.TapThrough("tabs/Bag");
        Assert.Equal([MixedChest], Items());

        game.TapThrough("tabs/Battle");
        // Added while another tab is showing, so the grid can learn of it only by being filled
        // again on return.
        BagSaveData.instance.AddItem(RareGearBox, 1);
        game.TapThrough("tabs/Bag");
        Assert.Equal([MixedChest, RareGearBox], Items().Order());

        game.TapThrough("tabs/Battle");
        BagSaveData.instance.AddItem(BrandtsLetter, 1);
        main.SelectTab(UIVIEW_Main.MainUITab.Bag);
        game.Step();
        Assert.Equal([MixedChest, RareGearBox, BrandtsLetter], Items().Order());

        // The grid also lists currencies, gear and hero pieces, so those rows are left out. Being
        // evaluated at each call, it sees the rows of the moment.
        IEnumerable<int> Items() => grid.Items.Where(row => row.ItemType == ItemType.BagItem).Select(row => row.Id);
    }

    [Fact]
    public void A_huge_bag_is_ordered_by_kind_and_power_and_scrolls_with_a_screenful_of_cells()
    {
        using var game = TestGame.AtMainView(prepare: () =>
            Enumerable.Range(0, 2000).ToList().ForEach(i => NewPiece(1 + i % 24)));
        game.TapThrough("tabs/Bag");
        var grid = game.Get<BagGridView>("bag/gridView");
        game.Drag("bag/gridView", new Vector2(0, 400), seconds: 0.1f);
        game.Wait(2);

        // Distinct keeps the order of first appearance, so this compares the sequence of the
        // kinds.
        Assert.Equal([ItemType.BagItem, ItemType.Equip, ItemType.Currency, ItemType.HeroPiece],
            grid.Items.Select(row => row.ItemType).Distinct());
        var powers = grid.Items.Where(row => row.ItemType == ItemType.Equip)
            .Select(row => EquipmentDataConfig.GetPower(row.Id, ColorType.Default)).ToList();
        Assert.Equal(powers.OrderDescending(), powers);
        Assert.True(grid.Offset > 1000);
        // Over 2000 rows are served by 30 to 50 cells, which holds only if the grid reuses cells
        // while it scrolls.
        Assert.InRange(grid.Content.Children.Count, 30, 50);
    }
}
