using State = Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Progression;

/// <summary>When each dot is lit. A saved entry whose table row is gone lights nothing.</summary>
internal static class DotRules
{
    private const int IdleSecondsWorthClaiming = 300;
    private const int TagsForTenDraws = 10;
    private const int ChaptersPerCrusadePage = 10;
    private const int FreeSupplyRow = 1;
    private const int PayersSupplyRow = 2;
    private const int MissionFinished = 2;

    private static BusinessSaveData Business => BusinessSaveData.instance;
    private static BattleSaveData Crew => BattleSaveData.instance;
    private static FrequentSaveData Purse => FrequentSaveData.instance;

    public static Dictionary<State, Func<bool>> All() => new()
    {
        { State.AD, () => TimerSaveData.instance.GetRewardAdCd() == 0 && GameEntryUtil.AdComponent.IsLoaded(AdType.Reward) },
        { State.FreeCard, IsFreeDrawDue },
        { State.FirstPay, () => Business.Data is { FirstPayGot: false, Payment: > 0 } },
        { State.SevenLogin, () => !Business.Data.IsTodayGotSevenDayLogin },
        { State.SevenTarget, HasSevenDayAward },
        { State.DailyTask, () => TaskLocator.Daily.HasAwardWaiting },
        { State.WeeklyTask, () => TaskLocator.Weekly.HasAwardWaiting },
        { State.MainTask, HasMainTaskAward },
        { State.OrderAward, HasPassAward },
        { State.BaseMoonCardAward, () => HasMonthlyCardAward(isBase: true) },
        { State.ProMoonCardAward, () => HasMonthlyCardAward(isBase: false) },
        { State.CrusadeAward, HasCrusadeAward },
        { State.FreeGift, () => HasSupplyLeft(FreeSupplyRow) },
        { State.PayGift, () => Business.Data.TodayPayment > 0 && HasSupplyLeft(PayersSupplyRow) },
        { State.ReturnGift, HasLevelGift },
        { State.BountyTaskAward, () => BountyTaskSaveData.instance.Data.bountyTaskDict.Values
            .Any(mission => mission.state == MissionFinished) },
        { State.FreeHangUp, () => IncomeSaveData.instance.Data.atOnceIncomeGoldTimes == 0 },
        { State.HangUpAward, () => TimerSaveData.instance.Times.IncomeTime.Data >= IdleSecondsWorthClaiming },
        { State.ExtractHeroPiece, () => Crew.Data.heroPool.Any(HasSparePieces) },
        { State.OneKeyEvolution, () => Crew.Data.heroPool.Any(CanEvolve) },
        { State.BagItem, () => BagSaveData.instance.Data.Items.Any(IsCompleteSet) },
        { State.ResetHero, () => Crew.Data.heroPool.Any(hero => hero.level >= 2 && !Crew.GetCurTeam().Contains(hero.id)) },
        { State.SilverDogTag, () => Purse.GetCurrency(CurrencyType.RecruitMaterialsNormal) >= TagsForTenDraws },
        { State.GoldDogTag, () => Purse.GetCurrency(CurrencyType.RecruitMaterialsGivenColor) >= TagsForTenDraws },
        { State.HeroLvUp, () => Crew.GetCurTeam().Any(id => Crew.GetHeroData(id) is { } hero
            && (CanEquip(hero) || CanLevelUp(hero))) },
    };

    private static bool IsFreeDrawDue() =>
        PackedDate.Since(PackedDate.Parse(TimerSaveData.instance.Times.FreeRecruitTime)) >= TimeSpan.FromDays(1);

    private static bool HasSevenDayAward()
    {
        var save = TaskSaveData.instance.Data;
        var end = PackedDate.Decode(save.sevenTaskEndDate);
        if (Time.Now.Date >= end)
        {
            return false;
        }

        var day = (Time.Now.Date - end.AddDays(-Config.SEVEN_TARGET_DAY)).Days + 1;
        var hasTarget = SevenDayTargetDataConfig.SevenDayTargetConfigList.Zip(TaskLocator.Seven.Tasks)
            .Any(target => target.First.day <= day && target.Second.IsComplete() && !target.Second.IsGotAward());
        return hasTarget || SevenDayTargetDataConfig.SvenDayTargetAwardConfigList
            .Skip(save.getSevenAwardCount).Any(chest => save.sevenTaskCompletedIds.Count >= chest.targetValue);
    }

    private static bool HasMainTaskAward() =>
        TaskLocator.Main.Tasks.Any(task => task.IsComplete()
            && !TaskSaveData.instance.Data.mainTaskCompletedIds.Contains(task.ID));

    private static bool HasPassAward() => BattlePass.Now.HasUnclaimedLevels;

    private static bool HasMonthlyCardAward(bool isBase) =>
        Business.GetMoonCardDayCutDown(isBase) >= 0 && !Business.IsGotMoonCardAwardToday(isBase);

    private static bool HasCrusadeAward() => Enumerable.Range(1, Math.Max(0, Crew.GetCompleteChapter()))
        .TakeWhile(chapter => Business.IsBuyCrusadePage((chapter - 1) / ChaptersPerCrusadePage))
        .Any(chapter => !Business.IsGotCrusadeAward(chapter));

    private static bool HasSupplyLeft(int rowId) =>
        BusinessSupplyDataConfig.BusinessSupplyConfigDict.TryGetValue(rowId, out var row)
            && Business.GetSupplyGotLimit(rowId) < row.limit;

    private static bool HasLevelGift() => ReturnGiftDataConfig.ReturnGiftConfigDict.Keys
        .Any(level => level <= ReturnGiftDataConfig.GetCurLevel() && !Business.IsPayedReturnGift(level));

    private static bool IsCompleteSet(BagSaveData.ItemData item) =>
        ItemDataConfig.ItemConfigDict.TryGetValue(item.id, out var row) && row.useCount >= 2 && item.count >= row.useCount;

    private static bool HasSparePieces(BattleSaveData.HeroData hero) =>
        HeroDataConfig.HeroConfigDict.TryGetValue(hero.id, out var row)
            && hero.star == row.maxStar && Purse.GetHeroPieceCount(hero.id) > 0;

    private static bool CanEvolve(BattleSaveData.HeroData hero) =>
        HeroDataConfig.HeroConfigDict.TryGetValue(hero.id, out var row) && hero.star < row.maxStar
        && HeroStarDataConfig.HeroStarConfigDict.TryGetValue(hero.star, out var star)
            && Purse.GetHeroPieceCount(hero.id) >= star.selfCardCount;

    private static bool CanEquip(BattleSaveData.HeroData hero) =>
        hero.equipments.Index().Any(slot => slot.Item == 0
            && BagSaveData.instance.IsHaveIdleEquipByType((EquipType)(slot.Index + 1)));

    private static bool CanLevelUp(BattleSaveData.HeroData hero) =>
        hero.level < HeroUpgradeDataConfig.HeroMaxLv
        && HeroStarDataConfig.HeroStarConfigDict.TryGetValue(hero.star, out var star) && hero.level < star.maxLv
        && HeroUpgradeDataConfig.HeroUpgradeConfigDict.TryGetValue(hero.level, out var step)
        && Purse.GetCurrency(CurrencyType.Money) >= step.coinCost
        && Purse.GetCurrency(CurrencyType.HeroExp) >= step.expCost
        && Purse.GetCurrency(CurrencyType.HeroAscensionMaterials) >= step.materialCost;
}
