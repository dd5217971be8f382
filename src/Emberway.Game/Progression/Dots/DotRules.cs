/*
 * Pairs each dot with a condition that reads save data, config tables and other features when it
 * is called. RedPointManager builds the table once, evaluates the conditions on its timer or on
 * request, and caches the answers. A changed save therefore shows on a dot only after the next
 * evaluation.
 */
using State = Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Progression;

/// <summary>When each dot is lit. A saved entry whose table row is gone lights nothing.</summary>
internal static class DotRules
{
    private const int IdleSecondsWorthClaiming = 300;
    private const int TagsForTenDraws = 10;

    private static BusinessSaveData Business => BusinessSaveData.instance;
    private static BattleSaveData Crew => BattleSaveData.instance;

    /// <summary>
    /// Heroes without a config row for their id or star are dropped before the growth rules see
    /// them.
    /// </summary>
    private static IEnumerable<BattleSaveData.HeroData> Heroes => Holdings.Heroes.Where(hero =>
        HeroDataConfig.HeroConfigDict.ContainsKey(hero.id) && HeroStarDataConfig.HeroStarConfigDict.ContainsKey(hero.star));

    /// <summary>
    /// Building the table evaluates nothing, since the entries are delegates.
    /// </summary>
    public static Dictionary<State, Func<bool>> All() => new()
    {
        { State.AD, () => TimerSaveData.instance.GetRewardAdCd() == 0 && GameEntryUtil.AdComponent.IsLoaded(AdType.Reward) },
        { State.FreeCard, () => RecruitDraw.SecondsToFreeDraw <= 0 },
        { State.FirstPay, () => Business.Data is { FirstPayGot: false, Payment: > 0 } },
        { State.SevenLogin, () => !Business.Data.IsTodayGotSevenDayLogin },
        { State.SevenTarget, () => TargetEvent.HasAwardWaiting },
        { State.DailyTask, () => TaskLocator.Daily.HasAwardWaiting },
        { State.WeeklyTask, () => TaskLocator.Weekly.HasAwardWaiting },
        { State.MainTask, HasMainTaskAward },
        { State.OrderAward, () => BattlePass.Now.HasUnclaimedLevels },
        { State.BaseMoonCardAward, () => HasMonthlyCardAward(isBase: true) },
        { State.ProMoonCardAward, () => HasMonthlyCardAward(isBase: false) },
        { State.CrusadeAward, HasCrusadeAward },
        { State.FreeGift, () => HasSupplyLeft(SupplyPage.FreeGiftId) },
        { State.PayGift, () => Business.GetTodayPayment() > 0 && HasSupplyLeft(SupplyPage.DayGiftId) },
        { State.ReturnGift, HasLevelGift },
        { State.BountyTaskAward, () => Missions.All.Any(mission => mission.IsFinished) },
        { State.FreeHangUp, () => IncomeSaveData.instance.Data.atOnceIncomeGoldTimes == 0 },
        { State.HangUpAward, () => TimerSaveData.instance.Times.IncomeTime.Data >= IdleSecondsWorthClaiming },
        { State.ExtractHeroPiece, () => Heroes.Any(HeroGrowth.CanExtract) },
        { State.OneKeyEvolution, () => Heroes.Any(HeroGrowth.CanEvolve) },
        { State.BagItem, () => BagSaveData.instance.Data.Items.Any(IsCompleteSet) },
        { State.ResetHero, () => Heroes.Any(hero => hero.level > 1 && !IsInTeam(hero)) },
        { State.SilverDogTag, () => Holdings.Of(CurrencyType.RecruitMaterialsNormal) >= TagsForTenDraws },
        { State.GoldDogTag, () => Holdings.Of(CurrencyType.RecruitMaterialsGivenColor) >= TagsForTenDraws },
        { State.HeroLvUp, () => Heroes.Where(IsInTeam).Any(HeroGrowth.CanGrow) },
    };

    private static bool IsInTeam(BattleSaveData.HeroData hero) => Crew.GetCurTeam().Contains(hero.id);

    /// <summary>
    /// Lit by a task that is complete but whose id is not yet in the saved completed list.
    /// </summary>
    private static bool HasMainTaskAward() =>
        TaskLocator.Main.Tasks.Any(task => task.IsComplete()
            && !TaskSaveData.instance.Data.mainTaskCompletedIds.Contains(task.ID));

    /// <summary>
    /// A countdown of 0 still passes; a negative one keeps the dot dark.
    /// </summary>
    private static bool HasMonthlyCardAward(bool isBase) =>
        Business.GetMoonCardDayCutDown(isBase) >= 0 && !Business.IsGotMoonCardAwardToday(isBase);

    /// <summary>
    /// Chapters count from 1 and pages from 0, hence the minus 1: if a page held 10, chapter 10
    /// would fall on page 0 and chapter 11 on page 1. The walk stops at the first page not bought,
    /// so later pages are not looked at. Max keeps a negative chapter from making Range throw.
    /// </summary>
    private static bool HasCrusadeAward() => Enumerable.Range(1, Math.Max(0, Crew.GetCompleteChapter()))
        .TakeWhile(chapter => Business.IsBuyCrusadePage((chapter - 1) / Config.CRUSADE_ONE_PAGE_ITEM_COUNT))
        .Any(chapter => !Business.IsGotCrusadeAward(chapter));

    /// <summary>
    /// With a limit of 3, the dot is lit at 0 to 2 taken and dark at 3.
    /// </summary>
    private static bool HasSupplyLeft(int rowId) =>
        BusinessSupplyDataConfig.BusinessSupplyConfigDict.TryGetValue(rowId, out var row)
            && Business.GetSupplyGotLimit(rowId) < row.limit;

    private static bool HasLevelGift() => ReturnGiftDataConfig.ReturnGiftConfigDict.Keys
        .Any(level => level <= ReturnGiftDataConfig.GetCurLevel() && !Business.IsPayedReturnGift(level));

    /// <summary>
    /// Items with a use count below 2 do not light the dot. With a use count of 30, 29 pieces stay
    /// dark and 30 light it.
    /// </summary>
    private static bool IsCompleteSet(BagSaveData.ItemData item) =>
        ItemDataConfig.ItemConfigDict.TryGetValue(item.id, out var row) && row.useCount >= 2 && item.count >= row.useCount;
}
