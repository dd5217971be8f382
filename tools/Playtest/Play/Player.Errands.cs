namespace Emberway.Playtest.Play;

// Collecting and spending.
partial class Player
{
    private const int GoldKeptForSweeps = 200;
    private const int SweepsADay = 3;

    private static List<BattleSaveData.HeroData> Team =>
        [.. AutoTeam.Pick(BattleSaveData.instance.Data.heroPool.Select(hero => hero.id)).Select(BattleSaveData.instance.RequireHero)];

    private static float Held(CurrencyType currency) => FrequentSaveData.instance.GetCurrency(currency);

    private void Collect()
    {
        Open("Battle", "incomeBtn", "claimedBtn");
        for (var sweep = 0; sweep < SweepsADay && Held(CurrencyType.Bullion) >= Config.INCOME_AT_ONCE_COST[sweep]; sweep++)
        {
            Open("Battle", "incomeAtOnceBtn", "claimedAtOnceBtn", "UIPopup_Confirm/confirmBtn");
        }

        Open("Battle", "sevenLoginBtn", "claimBtn");
        if (Open("Battle", "businessBtn"))
        {
            ClaimAll("UIPopup_Business/WarOrder", "getAwardBtn");
            ClaimAll("UIPopup_Business/Supply", "claimBtn");
        }

        if (UnlockFeatureDataConfig.IsUnlock(FeatureId.BountyTask) && Open("Adventure", "btn_task"))
        {
            ClaimAll(null, "oneKeyClaimBtn");
            while (Press("UIPopup_BountyTask/sendBtn") && Press("oneKeyPutBtn") && Press("UIPopup_SendHero/sendBtn") && !game.IsShowing(UIConst.UIPopup_SendHero))
            {
            }
        }

        ClaimTasks();
    }

    private void ClaimTasks()
    {
        if (!Open("Battle", "taskBtn"))
        {
            return;
        }

        foreach (var tab in new[] { "dailyTab", "weeklyTab", "mainTab" })
        {
            ClaimAll(tab, "UIPopup_Task/getBtn");
            if (game.Run.Scene.Root.Descendants().OfType<ActivityChest>().FirstOrDefault(chest => chest.Find("redPoint")!.ActiveInScene) is { } reached)
            {
                game.TapAt(reached.WorldRect.Center);
                DismissRewards();
            }
        }
    }

    private void Improve()
    {
        UseItems();
        Recruit(RecruitType.Normal, CurrencyType.RecruitMaterialsNormal);
        Recruit(RecruitType.GivenColor, CurrencyType.RecruitMaterialsGivenColor);
        if (BattleSaveData.instance.Data.heroPool.Exists(HeroGrowth.CanEvolve))
        {
            Open("Detail", "oneKeyUpStarBtn", "confirmBtn");
        }

        Retrain();

        // The weakest first, and each only a little past the others, so that the team grows evenly.
        while (Team.Where(HeroGrowth.CanLevelUp).MinBy(hero => hero.level) is { } hero && LevelUp(hero, Team.Min(other => other.level) + 4))
        {
        }

        foreach (var hero in Team.Where(hero => Outfitting.Slots.Any(slot => Outfitting.BetterPiece(hero, slot) is not null)))
        {
            _ = OpenHero(hero) && Press("autoEquipBtn");
        }
    }

    /// <summary>When a better hero of a colour has joined, takes back all levels and gives the best of each colour a head start.</summary>
    private void Retrain()
    {
        var best = BattleSaveData.instance.Data.heroPool.GroupBy(hero => HeroDataConfig.GetHeroColor(hero.id))
            .Select(color => color.MaxBy(hero => BattleFormula.GetHeroPower(HeroDataConfig.HeroConfigDict[hero.id], 1, hero.star))!).ToList();
        if (best.Except(Team).Any() && Open("Detail", "resetBtn", "UIPopup_Reset/resetBtn"))
        {
            best.ForEach(hero => LevelUp(hero, 2));
        }
    }

    private bool LevelUp(BattleSaveData.HeroData hero, int toLevel)
    {
        var before = hero.level;
        if (before < toLevel && OpenHero(hero))
        {
            while (hero.level < toLevel && HeroGrowth.CanLevelUp(hero) && Press("lvUpBtn", settleSeconds: 0.1f))
            {
                _ = game.IsShowing(UIConst.UIPopup_HeroUpgrade) && Press("UIPopup_HeroUpgrade/confirmBtn");
            }
        }

        return hero.level > before;
    }

    private bool OpenHero(BattleSaveData.HeroData hero)
    {
        Open("Detail");
        var grid = game.Get<HeroGridView>("UIVIEW_Main/detail/list/gridView");
        return PressCell(grid, grid.Items.Select(item => item.SaveId).ToList().IndexOf(hero.id));
    }

    private void Recruit(RecruitType type, CurrencyType tags)
    {
        var isFree = type == RecruitType.Normal && RedPointManager.GetInstance().IsShowRed(RedPointManager.RedPointState.FreeCard);
        if (isFree)
        {
            Draw(type, "recruitBtn");
        }

        while (Held(tags) >= 1 && Draw(type, Held(tags) >= 10 ? "recruitX10Btn" : "recruitBtn"))
        {
        }

        while (type == RecruitType.Normal && Held(CurrencyType.Bullion) >= GoldKeptForSweeps + TenDrawPrice && Draw(type, "recruitX10Btn"))
        {
        }
    }

    private static int TenDrawPrice => RecruitDataConfig.RecruitConfigDict[(int)RecruitType.Normal].price10;

    private bool Draw(RecruitType type, string button) => Open("Camp", "bar", $"UIPopup_Recruit/{type}", $"recruitView/{button}");

    private void UseItems()
    {
        for (var before = -1f; BagSaveData.instance.Data.Items.Sum(item => item.count) is > 0 and var count && count != before; before = count)
        {
            Open("Bag");
            var grid = game.Get<BagGridView>("UIVIEW_Main/gridView");
            _ = PressCell(grid, grid.Items.ToList().FindIndex(item => item.ItemType == ItemType.BagItem)) && Press("useBtn");
        }
    }
}
