/*
 * Changes the game's save records directly and checks the rules they keep on currencies, hero
 * stars, payments, survival runs, supplies and shop stock. Each test logs in a game of its own,
 * calls one or two records through their static `instance`, and reads the outcome back from the
 * records at once, with no frame stepped in between. Expected figures come mostly from the config
 * tables, so a rebalanced row moves the expectation along with the result.
 */
namespace Emberway.Tests.Data;

public sealed class RecordTests
{
    [Fact]
    public void Spending_stops_at_nothing_and_activity_goes_to_the_pass()
    {
        using var game = TestGame.LoggedIn();
        var wallet = FrequentSaveData.instance;

        // Overspending ends at zero, and adding NaN afterwards must leave that zero alone. The
        // activity amount never rests in the wallet: its 112.7 arrives in the war order as 112
        // points, the fraction dropped, which is enough for level 2.
        wallet.AddCurrency(CurrencyType.Money, -1e9f);
        wallet.AddCurrency(CurrencyType.Money, float.NaN);
        wallet.AddCurrency(CurrencyType.ActiveValue, 112.7f);

        Assert.Equal((0, 0), (wallet.GetCurrency(CurrencyType.Money), wallet.GetCurrency(CurrencyType.ActiveValue)));
        Assert.Equal((112, 2), (BusinessSaveData.instance.GetWarOrderTotalPoint(), BusinessSaveData.instance.GetWarOrderLv()));
    }

    [Fact]
    public void Stars_are_bought_at_each_stars_price_up_to_the_last()
    {
        using var game = TestGame.LoggedIn();
        var (battle, wallet) = (BattleSaveData.instance, FrequentSaveData.instance);
        var from = battle.RequireHero(101).star;
        // The row keyed by a star prices the step up from that star, so two steps cost this row
        // plus the next. The one spare piece must survive the purchase, which shows that exactly
        // `price` was taken.
        var price = HeroStarDataConfig.HeroStarConfigDict[from].selfCardCount
            + HeroStarDataConfig.HeroStarConfigDict[from + 1].selfCardCount;
        wallet.Data.heroPieceDict[101] = price + 1;

        Assert.Equal((2, price), (battle.GetHeroCanUpStarLv(101, out var cost), cost));
        Assert.Equal((from + 2, 1), (battle.UpHeroStar(101).star, wallet.GetHeroPieceCount(101)));

        wallet.AddHeroPiece(101, 1_000_000);
        Assert.Equal(HeroDataConfig.HeroConfigDict[101].maxStar, battle.UpHeroStar(101).star);
    }

    [Fact]
    public void Paying_exactly_a_levels_threshold_moves_past_it()
    {
        using var game = TestGame.LoggedIn();
        var levels = ReturnGiftDataConfig.ReturnGiftConfigDict.Values.ToList();

        BusinessSaveData.instance.AddPayment(levels[0].upgradeValue);
        Assert.Equal(levels[1].level, ReturnGiftDataConfig.GetCurLevel());

        BusinessSaveData.instance.AddPayment(1e10f);
        Assert.Equal(levels[^1].level, ReturnGiftDataConfig.GetCurLevel());
    }

    [Fact]
    public void A_survival_run_starts_once_and_leaves_a_finished_campaign_finished()
    {
        using var game = TestGame.LoggedIn();
        var survival = SurvivalSaveData.instance;
        // One past the last level's id is how a finished campaign looks. No level row has to exist
        // for it, so the run takes its enemy level from the last level instead.
        var beyond = BattleSaveData.instance.Data.levelId = LevelDataConfig.LastLevel.id + 1;

        survival.StartSurvival();
        // A second start must change nothing. If it filled the enemy list again, the layer and
        // grid pairs checked below would repeat.
        survival.StartSurvival();

        Assert.Equal(beyond, BattleSaveData.instance.Data.levelId);
        Assert.Equal(LevelDataConfig.LastLevel.enemyLevel, survival.Data.startEnemyLevel);
        Assert.Distinct(survival.Data.enemyDatas.Select(enemy => (enemy.layerId, enemy.gridIdx)));
        Assert.False(survival.SetPath(2, 0));
        Assert.True(survival.SetPath(SurvivalDataConfig.LastLayerId, 1));
        Assert.Equal(1, TaskSaveData.instance.Data.completeMazeCount);
    }

    [Fact]
    public void A_supply_is_offered_once_a_level_up_and_never_beyond_its_last()
    {
        using var game = TestGame.LoggedIn();
        var survival = SurvivalSaveData.instance;
        survival.Data.supplies.AddRange(
            SurvivalDataConfig.SupplyConfigDict.Values.Select(
                row => new SurvivalSaveData.SupplyData { id = row.id, level = row.maxLv }));
        // With every supply at its top level, lowering this one by a level leaves it as the only
        // possible offer. Five chests must therefore yield one entry, not five.
        var open = survival.Data.supplies.First(supply => SurvivalDataConfig.SupplyConfigDict[supply.id].quality == 3);
        open.level--;

        for (var chest = 0; chest < 5; chest++)
        {
            survival.ProduceSupply(gridId: 4);
        }

        Assert.Equal([(open.id, open.level + 1)], survival.Data.willGetSupplies.Select(supply => (supply.id, supply.level)));
    }

    [Fact]
    public void A_refresh_restocks_only_its_own_shop()
    {
        using var game = TestGame.LoggedIn();
        var shop = ShopSaveData.instance;
        ShopType[] shops = [ShopType.AdventureShop, ShopType.DismissShop];
        var stands = shops.ToDictionary(type => type, type => shop.GetGoodsDict(type).Keys.First());
        Array.ForEach(shops, type => shop.SetGoodsSell(type, stands[type]));

        shop.RefreshShop(ShopType.AdventureShop);

        // The pairs read (sold, refresh count): the refreshed shop has its stand back and counts
        // one refresh, while the other stays sold with none.
        Assert.Equal([(false, 1), (true, 0)],
            shops.Select(type => (shop.GetGoodsSellState(type, stands[type]), shop.GetRefreshCount(type))));
        Assert.Throws<ArgumentOutOfRangeException>("shopType", () => shop.RefreshShop(ShopType.Default));
    }
}
