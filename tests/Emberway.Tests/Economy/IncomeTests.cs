/*
 * Checks the income popup in its two forms, the claim of what has accrued and the sweep that
 * boolValue opens, and the videos it shares with the ad popup. Amounts are read from the save data
 * just before a tap and compared just after, since income depends on the state of the game. Local
 * helpers repeat one paid sweep or one watched video, with its cooldown.
 */
using static Emberway.Tests.Economy.Shopper;

namespace Emberway.Tests.Economy;

public class IncomeTests
{
    private static float Cash => Held(CurrencyType.Money);
    /// <summary>
    /// Worked out anew at each read, so take it before the sweep whose pay it predicts.
    /// </summary>
    private static float SweptCash => IncomeSaveData.instance.GetCurrency(CurrencyType.Money, 7200);

    [Fact]
    public void The_claim_pays_what_has_accrued_once_and_a_tap_explains_a_currency()
    {
        using var game = TestGame.AtMainView(prepare: () => TimerSaveData.instance.ResetIncomeTimer());
        game.Away(TimeSpan.FromHours(9));
        game.Open(UIConst.UIPopup_Income);
        game.Tap(game.Get<Node>("incomeScroll/content").Children[0]);
        Assert.Equal(CurrencyDataConfig.GetCurrencyName(CurrencyType.Money), game.TextOf("rewardTip/nameText"));
        Assert.False(game.Get<Node>("rewardTip").WorldRect.Overlaps(game.Get<Node>("timeBar").WorldRect));
        Assert.False(game.IsShowing(UIConst.UIPopup_ItemInfo));
        // The totals are added up before the claim, as what has accrued is paid out by it. The
        // double click then shows that it is paid once.
        var accrued = IncomeSaveData.instance.Data;
        var (cash, pieces) = (Cash + accrued.currencyDict[(int)CurrencyType.Money],
            BagSaveData.instance.Data.Equips.Count + accrued.equipList.Count);

        game.DoubleClick("claimedBtn");
        game.Collect();

        Assert.Equal((cash, pieces), (Cash, BagSaveData.instance.Data.Equips.Count));
    }

    [Fact]
    public void Gold_sweeps_grow_dearer_until_midnight()
    {
        using var game = TestGame.AtMainView(prepare: () => BusinessSaveData.instance.AddPayment(6));
        // The free sweep and the one for 50 leave 99 gold, one short of the third price of 100, so
        // the next tap must bring the lack popup and take nothing.
        Hold(CurrencyType.Bullion, 149);
        game.Open(UIConst.UIPopup_Income, boolValue: true);
        Sweep(price: 0);
        Sweep(price: 50);
        AssertGains("", () => game.Tap("claimedAtOnceBtn"));
        game.Close(UIConst.UIPopup_Lack);

        game.PassMidnight();
        Assert.Equal("Free", game.TextOf("claimedAtOnceBtn"));
        // Midnight starts the prices over, and 150 gold pays for 0, 50 and 100 exactly. After the
        // third sweep the button is off.
        Hold(CurrencyType.Bullion, 150);
        Array.ForEach([0, 50, 100], Sweep);
        Assert.False(game.IsEnabled("claimedAtOnceBtn"));

        void Sweep(int price)
        {
            // Expected values must be fixed before the click, which changes both balances.
            var expected = (Gold - price, Cash + SweptCash);
            game.DoubleClick("claimedAtOnceBtn");
            game.Collect();
            Assert.Equal(expected, (Gold, Cash));
        }
    }

    [Fact]
    public void The_sweep_is_as_tall_as_its_preview_and_the_claim_keeps_its_height()
    {
        using var game = TestGame.AtMainView();
        game.Open(UIConst.UIPopup_Income);
        // The claim's height is taken before the sweep is shown, then compared after it, so a size
        // left over from the sweep would be caught.
        var claim = game.Get<Node>("UIPopup_Income/frame/panel").Height;
        game.Close(UIConst.UIPopup_Income);
        game.Open(UIConst.UIPopup_Income, boolValue: true);

        var well = game.Get<Node>("atOnceScroll").Parent!.WorldRect;
        var lowest = game.Get<Node>("atOnceScroll/content").Children.Where(cell => cell.ActiveInScene).Min(cell => cell.WorldRect.Y);
        // The lowest visible cell may end at most 40 above the bottom edge of the preview and
        // never below it, so there is neither a large gap nor a cut-off row.
        Assert.InRange(lowest - well.Y, 0, 40);
        Assert.True(game.Get<Node>("goldTimesText").WorldRect.Max.Y < well.Y, "The buttons run into the preview.");

        game.Close(UIConst.UIPopup_Income);
        game.Open(UIConst.UIPopup_Income);
        Assert.Equal(claim, game.Get<Node>("UIPopup_Income/frame/panel").Height);
    }

    [Fact]
    public void Nothing_can_be_swept_before_the_first_win()
    {
        using var game = TestGame.AtMainView(level: 1);
        game.Wait(seconds: 6);
        game.Open(UIConst.UIPopup_Income, boolValue: true);

        Assert.False(game.IsEnabled("claimedAtOnceBtn") || game.IsEnabled("buttonWatchAd"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fifth_ad_of_a_day_brings_the_precious_award_and_its_mark_lasts_until_midnight(bool skipsAds)
    {
        using var game = TestGame.AtMainView();
        // The base card makes videos play without the sheet, yet counts and cooldowns must come
        // out the same in both cases.
        if (skipsAds)
        {
            BusinessSaveData.instance.BuyMoonCard(isBase: true);
        }

        game.Open(UIConst.UIPopup_Income, boolValue: true);
        for (var sweep = 0; sweep < 3; sweep++)
        {
            var cash = Cash + SweptCash;
            Watch(cooldown: 600);
            Assert.Equal(cash, Cash, tolerance: 0.1f);
        }

        // Three videos use up the sweep's share of the day, so the fourth and fifth are watched in
        // the ad popup.
        Assert.False(game.IsEnabled("buttonWatchAd"));
        game.Close(UIConst.UIPopup_Income);
        game.Open(UIConst.UIPopup_Ad);
        Watch(cooldown: 300);
        Assert.Equal(0, Held(CurrencyType.RecruitMaterialsGivenColor));
        Watch(cooldown: 300);
        game.Collect();
        // The sixth video must bring no second award: the count reads 6/5 and the holding stays at
        // 5.
        Watch(cooldown: 300);
        Assert.Equal(5, Held(CurrencyType.RecruitMaterialsGivenColor));

        game.QuitAndRestart();
        game.Open(UIConst.UIPopup_Ad);
        Assert.Equal("6/5", game.TextOf("watchCount"));
        Assert.NotNull(game.Find("preciousAward/gotImg"));
        game.PassMidnight();
        Assert.Null(game.Find("preciousAward/gotImg"));

        // Watches one video and checks its cooldown from both sides. For 300 the button is still
        // off after 290 seconds away, and the last wait carries it past the end, ready for the
        // next call. The double click must count as one video.
        void Watch(int cooldown)
        {
            game.WaitUntil(() => game.IsEnabled("buttonWatchAd"), seconds: 10);
            game.DoubleClick("buttonWatchAd");
            game.Wait(seconds: 0.5f);
            Assert.Equal(skipsAds, game.Find("VideoSheet") is null);
            game.Collect();
            game.Away(TimeSpan.FromSeconds(cooldown - 10));
            Assert.False(game.IsEnabled("buttonWatchAd"));
            game.Wait(seconds: 11);
        }
    }
}
