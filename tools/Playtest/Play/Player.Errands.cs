/*
 * Does the day's errands other than fighting: Collect claims what has accrued, Improve turns
 * holdings into recruits, levels and equipment, and SpendCaps spends one currency in the shop.
 * PlaySession runs Collect first, Improve after it, after each campaign run and once more at the
 * end, and SpendCaps near the end. Decisions come from the save data and config tables, but
 * changes go through Open, Press and PressCell. Those return false when a control is out of reach,
 * and the loops that claim or spend rely on that to end.
 */
namespace Emberway.Playtest.Play;

// Collecting and spending.
partial class Player
{
    private const int GoldKeptForSweeps = 200;
    /// <summary>
    /// Also bounds the index into Config.INCOME_AT_ONCE_COST, so that table needs at least this
    /// many prices.
    /// </summary>
    private const int SweepsADay = 3;
    private const int LevelsAheadOfTheTeam = 3;

    private static List<BattleSaveData.HeroData> Heroes => BattleSaveData.instance.Data.heroPool;

    /// <summary>Of each colour the hero who would be the strongest after catching up with the others.</summary>
    private static List<BattleSaveData.HeroData> Team =>
        [.. Heroes.GroupBy(hero => HeroDataConfig.GetHeroColor(hero.id)).Select(color => color.MaxBy(Promise)!)];

    /// <summary>
    /// Rates a hero at the pool's highest level, or at the cap for its stars if that is lower: with
    /// the best at 40 and a cap of 30 it is rated at 30. An untrained hero can therefore displace a
    /// trained one in Team.
    /// </summary>
    private static int Promise(BattleSaveData.HeroData hero)
    {
        var level = Math.Min(Heroes.Max(other => other.level), HeroGrowth.LevelCap(hero.star));
        return BattleFormula.GetHeroPower(HeroDataConfig.HeroConfigDict[hero.id], level, hero.star);
    }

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
            // The condition does all the work. If the sending popup is still up after its button
            // was pressed, the loop stops instead of trying again.
            while (Press("UIPopup_BountyTask/sendBtn") && Press("oneKeyPutBtn")
                && Press("UIPopup_SendHero/sendBtn") && !game.IsShowing(UIConst.UIPopup_SendHero))
            {
            }
        }

        ClaimTasks();
        ClaimTargets();
    }

    private void ClaimTargets()
    {
        if (TargetEvent.IsOver || !Open("Battle", "sevenTargetBtn"))
        {
            return;
        }

        for (var day = 0; day <= TargetEvent.CurrentDayIndex; day++)
        {
            Press($"UIPopup_SevenDayTarget/day{day + 1}");
            while (TargetEvent.TasksOf(day).Find(TargetEvent.IsClaimable) is { } task && Press($"task{task.id}/UIButton"))
            {
                DismissRewards();
            }
        }

        // The count of claimed tiers is also the index of the next one: with 2 claimed, Tiers[2]
        // is checked and tier3 pressed. Past the last tier the lookup gives null, and the
        // comparison is false.
        if (TargetEvent.Tiers.ElementAtOrDefault(TargetEvent.TiersClaimed)?.targetValue <= TargetEvent.Points)
        {
            Press($"tier{TargetEvent.TiersClaimed + 1}/awardItem");
        }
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
            if (game.Run.Scene.Root.Descendants().OfType<ActivityChest>()
                .FirstOrDefault(chest => chest.Find("redPoint")!.ActiveInScene) is { } reached)
            {
                game.TapAt(reached.WorldRect.Center);
                DismissRewards();
            }
        }
    }

    /// <summary>Caps buy nothing elsewhere, so they go on whatever they can pay for, the later stands first.</summary>
    private void SpendCaps()
    {
        if (!Open("Camp", "camp/shop", $"UIPopup_Shop/tabs/{ShopType.AdventureShop}"))
        {
            return;
        }

        var offers = ShopSaveData.instance.GetGoodsDict(ShopType.AdventureShop)
            .Values.Select(id => ShopDataConfig.GoodsConfigDict[id]);
        // Index comes before Reverse so that each offer keeps its own number: five offers run from
        // stand 4 down to 0 and still match the cells' names. Reverse also buffers, so purchases
        // can't disturb the loop.
        foreach (var (stand, goods) in offers.Index().Reverse())
        {
            // Enhancing adds nothing in battle.
            var isForEnhancing =
                goods is { outputType: (int)ItemType.Currency, outputId: (int)CurrencyType.WeaponAscensionMaterials };
            if (!isForEnhancing && Held(CurrencyType.ExchangeCurrency) >= goods.basePrice
                && Press($"UIPopup_Shop/cell{stand}/button"))
            {
                Press("UIPopup_ItemInfo/buyBtn");
                DismissRewards();
            }
        }
    }

    /// <summary>
    /// Recruiting comes before Retrain and the levelling because a new hero can change who belongs
    /// to Team.
    /// </summary>
    private void Improve()
    {
        UseItems();
        Recruit(RecruitType.Normal, CurrencyType.RecruitMaterialsNormal);
        Recruit(RecruitType.GivenColor, CurrencyType.RecruitMaterialsGivenColor);
        if (Heroes.Exists(HeroGrowth.CanEvolve))
        {
            Open("Detail", "oneKeyUpStarBtn", "confirmBtn");
        }

        Retrain();

        // The weakest first, and each only a little past the others, so that the team grows evenly.
        var team = Team;
        // With levels 10, 12 and 20, all below their caps, the 10 rises to 13, then the 12 aims
        // for 15. A hero stuck at 5 holds the others to 8: LevelUp returns false for one already
        // past its target, and that ends the loop.
        while (team.Where(HeroGrowth.CanLevelUp).MinBy(hero => hero.level) is { } hero
            && LevelUp(hero, team.Where(HeroGrowth.IsBelowCap).Min(other => other.level) + LevelsAheadOfTheTeam))
        {
        }

        // Team is worked out again after the levelling. Where is lazy, so each hero is checked
        // only after those before have been outfitted.
        foreach (var hero in Team.Where(hero => Outfitting.Slots.Any(slot => Outfitting.BetterPiece(hero, slot) is not null)))
        {
            _ = OpenHero(hero) && Press("autoEquipBtn");
        }
    }

    /// <summary>Takes back the levels of those whom a better hero has replaced.</summary>
    private void Retrain()
    {
        var replaced = Heroes.Except(Team).Where(hero => hero.level > 1).Select(hero => hero.id).ToList();
        if (replaced.Count == 0 || !Open("Detail", "resetBtn"))
        {
            return;
        }

        var grid = game.Get<HeroSquareGridView>("UIPopup_Reset/gridView");
        // Taps only cells whose selection differs from what is wanted, so a replaced hero who is
        // already selected is left alone. The copy lets the items change while the loop runs.
        foreach (var (index, item) in grid.Items.Index().ToList())
        {
            _ = item.IsSelected != replaced.Contains(item.HeroId) && PressCell(grid, index);
        }

        Press("UIPopup_Reset/resetBtn");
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

        // If ten draws cost 1000, this stops once less than 1200 is held.
        while (type == RecruitType.Normal && Held(CurrencyType.Bullion) >= GoldKeptForSweeps + TenDrawPrice
            && Draw(type, "recruitX10Btn"))
        {
        }
    }

    private static int TenDrawPrice => RecruitDataConfig.RecruitConfigDict[(int)RecruitType.Normal + 1].price10;

    private bool Draw(RecruitType type, string button) => Open("Camp", "bar", $"UIPopup_Recruit/{type}", $"recruitView/{button}");

    private void UseItems()
    {
        var held = BagSaveData.instance.Data.Items.Select(item => ItemDataConfig.ItemConfigDict[item.id]);
        // The ids are copied first because using an item can change the bag, and the grid is
        // fetched anew for each because positions can shift.
        foreach (var id in held.Where(item => ItemUse.UsesLeft(item) > 0).Select(item => item.id).ToList())
        {
            Open("Bag");
            var grid = game.Get<BagGridView>("UIVIEW_Main/gridView");
            _ = PressCell(grid, grid.Items.ToList().FindIndex(item => item.ItemType == ItemType.BagItem && item.Id == id));
            ClaimAll(null, "useBtn");
        }
    }
}
