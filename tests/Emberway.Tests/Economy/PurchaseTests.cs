/*
 * Plays the offer pages of the business popup through the interface and checks what the player's
 * possessions gain or lose. Each test starts its own game at the main view, opens a page or popup,
 * then goes through Buy for offers with a payment sheet or Claim for those without; both wrap the
 * action in AssertGains, which compares possessions before and after. Awards are written as
 * type,id,count and joined by '|', where 1,3 is bullion and a negative count is a price. Order
 * matters inside a test, because limits, payments and bought plans carry over from one step to the
 * next.
 */
using static Emberway.Game.Economy.UIPopup_Business;
using static Emberway.Tests.Economy.Shopper;

namespace Emberway.Tests.Economy;

[CasesSideBySide]
public class PurchaseTests
{
    [Fact]
    public void Every_gold_pack_pays_double_the_first_time_only()
    {
        using var game = TestGame.AtMainView();
        game.Open(PageName.Gold);
        Assert.Equal("$0.99", game.TextOf("pack1/UIButton"));

        foreach (var pack in BusinessGoldDataConfig.BusinessGoldConfigDict.Values)
        {
            // A pack's first purchase pays twice its goldNum and takes away its info node. Pack 1
            // holds 60, so it pays 120 here and plain 60 when bought again after the loop.
            game.Buy($"pack{pack.id}/UIButton", $"1,3,{2 * pack.goldNum}");
            Assert.Null(game.Find($"pack{pack.id}/info"));
        }

        game.Buy("pack1/UIButton", "1,3,60");
        game.Wait(seconds: 3);
        Assert.Equal(Global.serializeNumber(Gold), game.TextOf("UIPopup_Business/counters/gold"));
    }

    [Fact]
    public void Daily_supplies_return_at_midnight_but_paid_ones_are_limited_for_life()
    {
        using var game = TestGame.AtMainView();
        var gifts = BusinessSupplyDataConfig.BusinessSupplyConfigDict;
        game.Open(PageName.Supply);
        game.Claim("gift1/claimBtn", gifts[1].content);
        Assert.Equal("Left: 0/1", game.TextOf("gift1/limit"));
        // An empty award list demands that nothing changes, so a tap beside the claim button must
        // not hand out the gift.
        AssertGains("", () => game.Tap("gift2/title"));

        game.Buy("gift3/UIButton", gifts[3].content);
        game.Claim("gift2/claimBtn", gifts[2].content);
        game.PassMidnight();
        // PassMidnight stops one second before midnight and then waits three, so the clock reads
        // about 00:00:02 and some 23:59:58 remain. The match leaves the last digit open.
        Assert.Contains("23:59:5", game.TextOf("supplyFreeGiftCutDownText"));
        Assert.False(game.IsEnabled("gift2/claimBtn") || game.IsEnabled("gift3/UIButton"));
        game.Claim("gift1/claimBtn", gifts[1].content);

        // Gifts 1 to 3 were taken above and are skipped, which relies on the dictionary yielding
        // them first.
        foreach (var gift in gifts.Values.Skip(3))
        {
            game.ScrollTo("gifts", $"gift{gift.id}/UIButton");
            game.Buy($"gift{gift.id}/UIButton", gift.content);
        }
    }

    [Fact]
    public void Every_timed_gift_can_be_bought_once_and_an_expired_one_closes()
    {
        using var game = TestGame.AtMainView();
        var expiries = TimerSaveData.instance.Times.SuperGiftTimeDict;
        foreach (var gift in SuperGiftDataConfig.SuperGiftConfigDict.Values)
        {
            // The popup reads its deadline from this shared save data, so the expiry has to be set
            // before the gift is opened. An hour leaves ample time to buy.
            expiries[gift.id] = PackedDate.Pack(Time.Now.AddHours(1));
            game.Open(UIConst.UIPopup_SuperGift, gift.id);
            game.Buy("buyButton", gift.awards);
            Assert.False(game.IsShowing(UIConst.UIPopup_SuperGift));
        }

        expiries[1] = PackedDate.Pack(Time.Now.AddSeconds(3));
        game.Open(UIConst.UIPopup_SuperGift, 1);
        // Less than three seconds are left by the time the text is read, so the whole seconds
        // shown are 2.
        Assert.Equal("Gone in 00:00:02", game.TextOf("countDownText"));
        game.WaitUntil(() => !game.IsShowing(UIConst.UIPopup_SuperGift), seconds: 4);
    }

    [Fact]
    public void The_first_purchase_gift_leads_to_the_offers_and_then_pays_once()
    {
        using var game = TestGame.AtMainView();
        game.Tap("firstBtn");
        // With nothing paid yet the button gives nothing and leads to the offers: the next tap
        // already needs the business popup to be open.
        AssertGains("", () => game.Tap("UIPopup_FirstPay/btn"));
        game.Tap("UIPopup_Business/counters/gold");
        // Any reward here is the doubled first purchase of pack 1, 2 * 60; the payment is also
        // what makes the gift claimable below.
        game.Buy("pack1/UIButton", "1,3,120");
        game.Close(UIConst.UIPopup_Business);

        game.Tap("firstBtn");
        game.Claim("UIPopup_FirstPay/btn", "5,6,1|2,61,1|1,5,200");

        game.Open(UIConst.UIPopup_FirstPay);
        Assert.False(game.IsEnabled("UIPopup_FirstPay/btn"));
    }

    [Fact]
    public void The_second_crusade_page_opens_when_the_first_is_bought_and_emptied()
    {
        using var game = TestGame.AtMainView(level: 125);
        game.Open(PageName.Crusade);
        game.Tap("row0/UIButton");
        // Paying for the plan hands out nothing by itself, so this uses Pay; Buy would go on to
        // wait for a reward popup.
        AssertGains("", () => game.Pay("UIPopup_UniversalDialog/confirmBtn"));

        for (var row = 0; row < 10; row++)
        {
            // Checked before each claim, the last time with nine of the ten rows emptied, so the
            // page switch may appear only after the tenth.
            Assert.Null(game.Find("CrusadePage/pages"));
            game.ScrollTo("chapters", $"row{row}/UIButton");
            game.Claim($"row{row}/UIButton", "1,22,20");
        }

        game.Tap("buyCrusadeBtn");
        game.Pay("UIPopup_UniversalDialog/confirmBtn");
        // The claims have scrolled the list down to its last row, so it must return to the top
        // before row 0 can be touched.
        game.Get<ScrollView>("chapters").JumpToOffset(0);
        game.Claim("row0/UIButton", "1,22,40");
        // The two plans cost 98 and 198, and both have to be counted in the player's payments, 296
        // in all.
        Assert.Equal(98 + 198, BusinessSaveData.instance.GetPayment());
        Assert.False(game.IsEnabled("row2/UIButton"));
    }

    [Fact]
    public void A_level_gift_needs_its_level_and_its_price()
    {
        using var game = TestGame.AtMainView(prepare: () => BusinessSaveData.instance.AddPayment(6));
        var gift = ReturnGiftDataConfig.ReturnGiftConfigDict[2];
        Hold(CurrencyType.Bullion, gift.giftPrice - 1);
        game.Open(PageName.ReturnGift);
        AssertGains("", () => game.Tap("giftBuyBtn"));
        // Being one bullion short brings up a passing tip and not the lack popup.
        game.WaitFor(UIConst.UITip_Normal, seconds: 1);
        Assert.False(game.IsShowing(UIConst.UIPopup_Lack));

        // Enough for ten gifts, so that the second click of Claim could afford another one; the
        // exact loss of one price shows that it did not buy.
        Hold(CurrencyType.Bullion, 10 * gift.giftPrice);
        game.Claim("giftBuyBtn", $"{gift.giftAward}|1,3,{-gift.giftPrice}");
        game.Tap("level3");
        Assert.False(game.IsEnabled("giftBuyBtn"));
        // Level 1's gift is still waiting and keeps its dot, while level 2 lost its dot with the
        // purchase.
        Assert.NotNull(game.Find("level1/redPoint"));
        Assert.Null(game.Find("level2/redPoint"));
    }

    [Fact]
    public void Every_page_gives_amber_to_one_button_only_also_once_the_plan_is_bought()
    {
        using var game = TestGame.AtMainView(level: 35);
        // Searches the scene anew at each call, so the result follows the page now open. It
        // returns paths, which lets a failure name the buttons at fault.
        string[] Amber() => [.. game.Find("UIPopup_Business")!.Descendants().OfType<Button>()
            .Where(button => button.ActiveInScene && button.Picture?.Name == "UI/Skin/button-primary")
            .Select(button => button.Path)];

        foreach (var page in Enum.GetValues<PageName>())
        {
            game.Open(page);
            game.Wait(seconds: 0.5f);
            Assert.True(Amber().Length == 1, $"{page}: {string.Join(", ", Amber())}");
            game.Close(UIConst.UIPopup_Business);
        }

        game.Open(PageName.Crusade);
        game.Tap("buyCrusadeBtn");
        game.Pay("UIPopup_UniversalDialog/confirmBtn");
        // Single fails unless there is exactly one amber button and then returns it, so both the
        // count and the place are checked.
        Assert.EndsWith("row0/UIButton", Assert.Single(Amber()));
    }

    // Pure red stands only where the rules give it: a monthly card not in force, and a chapter of the crusade plan not
    // yet reached.
    [Fact]
    public void No_page_paints_a_text_in_pure_red_but_an_inactive_monthly_card_and_a_chapter_not_reached()
    {
        using var game = TestGame.AtMainView(level: 35);
        foreach (var page in Enum.GetValues<PageName>())
        {
            game.Open(page);
            game.Wait(seconds: 0.5f);
            // Red can come from the label's own colour or from a colour tag inside its text, by
            // name or by hex code, so all three are searched.
            var glaring = game.Find("UIPopup_Business")!.Descendants().OfType<Label>()
                .Where(label => label.ActiveInScene && (label.Color == new Color(1, 0, 0)
                    || label.Text.Contains("=red>", StringComparison.OrdinalIgnoreCase)
                    || label.Text.Contains("#ff0000", StringComparison.OrdinalIgnoreCase)))
                .Select(label => label.Text).ToList();
            if (page == PageName.Crusade)
            {
                // Assert.All passes on an empty list, so the presence of red text needs its own
                // check.
                Assert.NotEmpty(glaring);
                // Level 35 lies in chapter 3, so red may stand only where chapter 4 to 10 is asked
                // for: "(3/7)" with a red 3 passes, "(3/3)" fails.
                Assert.All(glaring, text => Assert.Matches(@"^\(<color=red>3</color>/([4-9]|10)\)$", text));
            }
            else
            {
                Assert.Equal(page == PageName.MoonCard ? ["Inactive", "Inactive"] : [], glaring);
            }

            game.Close(UIConst.UIPopup_Business);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("cn")]
    [InlineData("tw")]
    public void The_level_tabs_mark_their_level_as_the_page_title_does_in_every_language(string language)
    {
        using var game = TestGame.AtMainView(lang: language);
        game.Open(PageName.ReturnGift);
        Assert.Equal("LV.3", game.TextOf("level3"));
    }

    [Fact]
    public void The_store_sheet_names_the_price_that_the_button_shows()
    {
        using var game = TestGame.AtMainView();
        game.Open(PageName.Gold);
        foreach (var pack in BusinessGoldDataConfig.BusinessGoldConfigDict.Keys)
        {
            game.Tap($"pack{pack}/UIButton");
            Assert.Equal(game.TextOf($"pack{pack}/UIButton"), game.TextOf("PaymentSheet/priceText"));
            game.Tap("PaymentSheet/cancelBtn");
            // The cancelled sheet gets time to leave before the next pack is tapped.
            game.Wait(seconds: 0.5f);
        }
    }

    [Fact]
    public void Without_a_request_the_popup_opens_on_the_first_page_with_news()
    {
        using var game = TestGame.AtMainView(level: 5, prepare: () => BusinessSaveData.instance.GetWarOrderAward());
        game.Open(PageName.Gold);
        Assert.Null(game.Find("tabs/Crusade"));
        game.Close(UIConst.UIPopup_Business);
        game.Wait(seconds: 5);

        // Called without a context on purpose: the Open helper passes an IntValue with every call,
        // which would count as a request for a page.
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Business);

        Assert.NotNull(game.Find("SupplyPage"));
    }
}
