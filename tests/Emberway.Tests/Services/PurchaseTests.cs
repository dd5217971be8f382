/*
 * Checks that a purchase reported by the host is granted exactly once, whatever is repeated,
 * broken off or malformed. DeliverPurchase only hands over a result, and the grant follows in
 * later frames, so tests step or wait before they look at bullion or payments. The cases run side
 * by side, so each one that plays creates its own TestGame.
 */
namespace Emberway.Tests.Services;

[CasesSideBySide]
public sealed class PurchaseTests
{
    private static BusinessSaveData Business => BusinessSaveData.instance;

    [Fact]
    public void Each_kind_of_goods_holds_every_item_of_its_kind_and_only_those()
    {
        var kinds = new[]
        {
            PayUtil.MoonCardPayItemIds, PayUtil.CrusadePayItemIds, PayUtil.GiftPayItemIds, PayUtil.GoldPayItemIds,
            PayUtil.SuperGiftPayItemIds,
        };
        var sold = Enum.GetValues<PayItemId>().Except([PayItemId.Default, PayItemId.WarOrder]);

        Assert.All(kinds.SelectMany(kind => kind), item => Assert.True(Enum.IsDefined(item), $"{(int)item} is no item"));
        // Both sides are sorted but keep duplicates, so an item missing from the lists fails here,
        // and so does one listed twice. WarOrder is left out above because it belongs to none of
        // the five kinds.
        Assert.Equal(sold.Order(), kinds.SelectMany(kind => kind).Order());
    }

    [Fact]
    public void Every_item_is_granted_once_per_order_also_across_a_crash()
    {
        using var game = TestGame.AtMainView();
        var items = Enum.GetValues<PayItemId>().Except([PayItemId.Default]).ToList();
        foreach (var item in items)
        {
            var (paid, heard) = (Business.GetPayment(), 0);
            PayUtil.AddCallback(item, (_, _) => heard++);
            game.Host.DeliverPurchase(item, order: $"{item}");
            // The same order is sent again before a frame has passed, so the repeat arrives while
            // the first may still be waiting. The callback must still be heard once.
            game.Host.DeliverPurchase(item, order: $"{item}");
            game.Wait(seconds: 0.5f);

            Assert.Equal(1, heard);
            Assert.True(Business.GetPayment() > paid, $"{item} was not booked");
        }

        Assert.True(Business.IsPayedWarOrder() && Business.IsSkipAd() && Business.IsBuyCrusadePage(1));
        var before = (game.Bullion, Business.GetPayment());

        game.CrashAndRestart();
        // The restarted game gets every order again under its old id. Equal totals show that the
        // completed orders were stored along with what they granted.
        items.ForEach(item => game.Host.DeliverPurchase(item, order: $"{item}"));
        game.Wait(seconds: 1);

        Assert.Equal(before, (game.Bullion, Business.GetPayment()));
    }

    [Fact]
    public void Whenever_the_game_crashes_a_repeated_order_ends_up_granted_exactly_once()
    {
        // Each round crashes one frame later, from 0 to 9 frames after the delivery, to hit the
        // points before, during and after the grant. The first pack counts double, so the total is
        // the start plus two packs; a second grant would add a third, and a lost one would leave
        // the start.
        for (var frames = 0; frames < 10; frames++)
        {
            using var game = TestGame.AtMainView();
            var expected = game.Bullion + 2 * GoldOfPack(1);
            game.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
            game.Step(frames);

            game.CrashAndRestart();
            game.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
            game.Wait(seconds: 1);

            Assert.Equal(expected, game.Bullion);
        }
    }

    [Fact]
    public void The_sheet_grants_on_confirm_only_and_the_first_pack_is_doubled()
    {
        using var game = TestGame.AtMainView();
        var start = game.Bullion;

        // The packs are totals since the start: cancelling gives 0 and leaves the doubling unused,
        // the first confirmation gives 2, and the next adds a single one to make 3.
        foreach (var (button, packs) in new[] { ("cancelBtn", 0), ("confirmBtn", 2), ("confirmBtn", 3) })
        {
            NativeBridgeManager.Pay((int)PayItemId.Gold300, "Gold", "gold");
            game.Tap("PaymentSheet/" + button);
            game.Wait(seconds: 1);
            Assert.Equal(start + packs * GoldOfPack(2), game.Bullion);
        }

        Assert.Contains(game.Log.Lines, line => line.StartsWith("PostPayData发送成功"));
    }

    [Fact]
    public void A_result_that_arrives_during_loading_is_granted_when_the_game_begins()
    {
        using var game = TestGame.LoggedIn();
        var start = game.Bullion;
        game.Host.DeliverPurchase(PayItemId.Gold60, order: "early");
        // The game is logged in but has not begun, so the result has to be held back over these
        // frames rather than granted or dropped.
        game.Step(3);
        Assert.Equal(start, game.Bullion);

        game.WaitForStart();

        Assert.Equal(start + 2 * GoldOfPack(1), game.Bullion);
    }

    [Fact]
    public void A_broken_result_grants_nothing_and_does_not_use_up_its_order()
    {
        using var game = TestGame.AtMainView();
        // Each payload lacks one thing a grant needs, such as the code, a usable itemId, the payId
        // or an object as payInfo. All of them are passed over without an error, since the only
        // one logged below comes from item 25.
        string[] broken =
        [
            """{"payInfo":{"itemId":14,"payId":"A"}}""",
            """{"code":0,"payInfo":{"itemId":0,"payId":"A"}}""",
            """{"code":0,"payInfo":{"itemId":14}}""",
            """{"code":0,"payInfo":7}""",
            """{"code":0}""",
            "[]",
            "not JSON",
        ];
        Array.ForEach(broken, payload => game.Host.Send(OrvikFuncName.PayCallback, payload));
        game.Wait(seconds: 1);
        game.Log.ExpectsErrors = true;
        game.Host.DeliverPurchase((PayItemId)25, order: "A");
        game.Wait(seconds: 1);

        Assert.Contains("payItemId", Assert.Single(game.Log.TakeErrors()));
        Assert.Equal(0, Business.GetPayment());
        // Order A must not be recorded as used, or a later valid result with the same id would be
        // taken for a repeat.
        Assert.Empty(Business.Data.OrderIds);
    }

    [Fact]
    public void A_bought_gift_leaves_the_sale_although_its_popup_is_closed()
    {
        using var game = TestGame.AtMainView();
        var offers = TimerSaveData.instance.Times.SuperGiftTimeDict;
        // The offer is given an hour to run, so that the 0 at the end can come only from the
        // purchase. No popup is opened in between.
        offers[3] = PackedDate.Pack(Time.Now.AddHours(1));

        game.Host.DeliverPurchase(PayItemId.SuperGift3, order: "A");
        game.Wait(seconds: 1);

        Assert.Equal(0, offers[3]);
    }

    /// <summary>
    /// Row 1 belongs to Gold60 and row 2 to Gold300, as the tests above use them.
    /// </summary>
    private static int GoldOfPack(int row) => BusinessGoldDataConfig.BusinessGoldConfigDict[row].goldNum;
}
