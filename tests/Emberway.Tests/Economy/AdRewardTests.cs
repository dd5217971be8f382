/*
 * Checks which supply a roll earns, and what each watched video does to the cooldown, the day's
 * count and the precious award. The first test passes its rolls straight to AdReward, while the
 * second needs a game at the main view, because the count lives in the save data.
 */
using Award = Emberway.Game.Data.ConfigHelper.ParsedAwardConfig;

namespace Emberway.Tests.Economy;

public sealed class AdRewardTests
{
    /// <summary>
    /// The rolls sit on both sides of each bound: 9 still earns the first supply and 10 the next,
    /// then likewise 15 and 16, 18 and 19.
    /// </summary>
    [Theory]
    [InlineData(0, ItemType.BagItem, 1, 1)]
    [InlineData(9, ItemType.BagItem, 1, 1)]
    [InlineData(10, ItemType.BagItem, 11, 1)]
    [InlineData(15, ItemType.BagItem, 11, 1)]
    [InlineData(16, ItemType.Currency, (int)CurrencyType.Bullion, 100)]
    [InlineData(18, ItemType.Currency, (int)CurrencyType.Bullion, 100)]
    [InlineData(19, ItemType.Currency, (int)CurrencyType.RecruitMaterialsNormal, 1)]
    public void A_roll_earns_the_first_supply_whose_running_weight_is_above_it(int roll, ItemType type, int id, int count) =>
        Assert.Equal(new Award(type, id, count), AdReward.SupplyAt(roll));

    [Fact]
    public void Each_video_starts_the_cooldown_and_the_fifth_of_the_day_brings_the_precious_award_once()
    {
        using var game = TestGame.AtMainView();
        // Three views entered beforehand make the next Watch the fourth, so the award falls due on
        // the second call and, once taken, not on the third.
        BusinessSaveData.instance.AddWatchAwardAdCount();
        BusinessSaveData.instance.AddWatchAwardAdCount();
        BusinessSaveData.instance.AddWatchAwardAdCount();

        var dues = new List<bool> { AdReward.Watch().IsPreciousDue };
        Assert.Equal(Config.AWARD_AD_CD_TIME, AdReward.Cooldown);
        dues.Add(AdReward.Watch().IsPreciousDue);
        Assert.Equal(new Award(ItemType.Currency, (int)CurrencyType.RecruitMaterialsGivenColor, 5), AdReward.TakePrecious());
        dues.Add(AdReward.Watch().IsPreciousDue);

        Assert.Equal([false, true, false], dues);
        game.PassMidnight();
        Assert.Equal((0, false), (AdReward.Watched, AdReward.IsPreciousTaken));
    }
}
