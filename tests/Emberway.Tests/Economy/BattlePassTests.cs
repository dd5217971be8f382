/*
 * Plays the battle pass page through its buttons: when a free claim asks for a video, what both
 * sides pay past the last level, and how claimed levels are ticked. Each test starts from AtLevel,
 * which writes the pass into the save data before the main view comes up and then opens the page.
 * Expected gains come from Awards, so they follow the config table.
 */
using static Emberway.Game.Economy.UIPopup_Business;
using static Emberway.Tests.Economy.Shopper;

namespace Emberway.Tests.Economy;

public class BattlePassTests
{
    /// <summary>
    /// A claim takes in the levels after the claimed one up to the current one: 5 to 9 covers 6 to
    /// 9 and is free, while 3 to 7 covers 4 to 7 and so meets level 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(5, 9, false)]
    [InlineData(4, 5, true)]
    [InlineData(3, 7, true)]
    public void A_free_claim_costs_a_video_when_it_takes_in_a_fifth_level(int claimed, int level, bool needsAd)
    {
        using var game = AtLevel(level, claimed);

        AssertGains(Awards(claimed + 1, level, row => row.freeAwards), () =>
        {
            game.Tap("getAwardBtn");
            game.Wait(seconds: 1);
            Assert.Equal(needsAd, game.Find("VideoSheet") is not null);
            game.Collect();
        });
    }

    [Fact]
    public void Past_the_last_level_both_sides_still_pay_and_the_dot_goes_out()
    {
        using var game = AtLevel(level: 500, claimed: 0);
        var last = WarOrderDataConfig.MaxLv;
        game.Tap("getAwardBtn");
        // Closing the video sheet early must pay nothing and leave the levels claimable for the
        // next tap.
        AssertGains("", () => game.Tap("VideoSheet/closeBtn"));
        game.Wait(seconds: 6);
        game.Claim("getAwardBtn", Awards(1, last, row => row.freeAwards));

        game.Tap("getAwardBtn");
        game.Pay("UIPopup_PayWarOrder/buyBtn");
        game.Claim("getAwardBtn", Awards(1, last, row => row.payedAwards));

        // With both sides claimed to the last level, further points must neither enable the button
        // nor light the dot.
        BusinessSaveData.instance.AddWarOrderPoint(300);
        game.Wait(seconds: 6);
        Assert.False(game.IsEnabled("getAwardBtn"));
        Assert.Null(game.Find("tabs/WarOrder/redPoint"));
    }

    [Fact]
    public void A_claimed_level_of_a_bought_pass_ticks_each_award_once()
    {
        using var game = AtLevel(level: 4, claimed: 3, isBought: true);

        var rows = game.FindAll("levelText").Select(label => (cell: label.Parent!.Parent!, level: int.Parse(((Label)label).Text)))
            .Where(row => row.level <= 3).ToList();
        Assert.NotEmpty(rows);
        foreach (var (cell, level) in rows)
        {
            var row = WarOrderDataConfig.WarOrderConfigDict[level];
            var awards = ConfigHelper.ParseAward(row.freeAwards).Count + ConfigHelper.ParseAward(row.payedAwards).Count;
            // Only active check pictures count, so a tick drawn twice or left out on either side
            // breaks the equality.
            var ticks = cell.Descendants().OfType<Image>().Count(image => image.ActiveInScene && image.Picture?.Name == "UI/Icons/check");
            Assert.Equal(awards, ticks);
        }
    }

    private static TestGame AtLevel(int level, int claimed, bool isBought = false)
    {
        var game = TestGame.AtMainView(prepare: () =>
        {
            // Puts the points halfway between two hundreds: level 4 gets 350.
            BusinessSaveData.instance.Data.WarOrderTotalPoint = 100 * level - 50;
            BusinessSaveData.instance.Data.FreeWarOrderGotLv = claimed;
            (BusinessSaveData.instance.Data.IsPayedWarOrder, BusinessSaveData.instance.Data.PayedWarOrderGotLv) =
                (isBought, isBought ? claimed : 0);
        });
        game.Wait(seconds: 6);
        game.Open(PageName.WarOrder);
        return game;
    }

    /// <summary>
    /// Both bounds are included, and the rows are joined with the separator that award strings use,
    /// so several levels read as one award.
    /// </summary>
    private static string Awards(int from, int to, Func<WarOrderConfig, string> side) =>
        string.Join('|', WarOrderDataConfig.WarOrderConfigDict.Values
            .Where(row => row.level >= from && row.level <= to).Select(side));
}
