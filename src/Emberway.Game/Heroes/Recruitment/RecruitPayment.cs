namespace Emberway.Game.Heroes;

/// <summary>
/// Pays for a draw with what the pressed button shows (the free draw, gold or tags) and draws the heroes. While the
/// tutorial runs, a single draw that the gold cannot pay for is free.
/// </summary>
public static class RecruitPayment
{
    /// <summary>The free single draw is there once a day of the normal kind.</summary>
    public static bool IsFreeDrawDue(RecruitType type) => type == RecruitType.Normal && RecruitDraw.SecondsToFreeDraw <= 0;

    /// <summary>The tags that a draw of this kind takes before gold does.</summary>
    public static CurrencyType MaterialOf(RecruitType type) =>
        type == RecruitType.Normal ? CurrencyType.RecruitMaterialsNormal : CurrencyType.RecruitMaterialsGivenColor;

    /// <param name="isFree">The button offers the free draw.</param>
    /// <param name="price">What the button asks for, if anything.</param>
    /// <returns>The heroes drawn; none when nothing was paid.</returns>
    public static List<int> Pay(RecruitDraw draw, int times, bool isFree, (CurrencyType Currency, int Amount)? price)
    {
        if (!draw.CanDraw(times))
        {
            Log.Error($"{draw.Type} recruitment has no hero of a quality it can draw; nothing was charged.");
            return [];
        }

        if (isFree)
        {
            TimerSaveData.instance.SetFreeRecruitTime();
            var heroes = draw.Recruit(1);
            RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.FreeCard);
            return heroes;
        }

        return price switch
        {
            (CurrencyType.Bullion, var gold) => PayGold(draw, gold, times),
            var (material, cost) => PayMaterial(draw, material, cost, times),
            null => [],
        };
    }

    private static List<int> PayGold(RecruitDraw draw, int price, int times)
    {
        if (GuideManager.GetInstance().IsRunning && !Holdings.Covers(CurrencyType.Bullion, price))
        {
            // The tutorial must go on, whatever the purse holds.
            return draw.Recruit(1);
        }

        return Wallet.TrySpend(CurrencyType.Bullion, price, logLine: Wallet.GoldShortLog) ? draw.Recruit(times) : [];
    }

    private static List<int> PayMaterial(RecruitDraw draw, CurrencyType material, int cost, int times)
    {
        if (!Holdings.Covers(material, cost))
        {
            Log.Warning(material == CurrencyType.RecruitMaterialsNormal ? "一般招募材料不足" : "特定性格招募材料不足");
            return [];
        }

        Holdings.Spend(material, cost);
        var heroes = draw.Recruit(times);
        RedPointManager.GetInstance().UpdateResult(material == CurrencyType.RecruitMaterialsNormal
            ? RedPointManager.RedPointState.SilverDogTag : RedPointManager.RedPointState.GoldDogTag);
        return heroes;
    }
}
