/*
 * Plays the survival mode: a daily run over layers of cells, with supplies, wounds carried between
 * fights, and a reset at midnight. AtTheMap seeds the save and opens the map; Enter then takes one
 * cell from its tap to its reward. Tests of the reset move the clock on with PastMidnight and end
 * in AssertFreshRun. Progress is read through Today, Layer and Caps, which look up the save data
 * at each use and so stay right after a restart.
 */
namespace Emberway.Tests.Battle;

[CasesSideBySide]
public class SurvivalTests
{
    /// <summary>
    /// Reaches midnight only from 09:00 or later, so the tests rely on the game's clock standing
    /// there when they move it.
    /// </summary>
    private static readonly TimeSpan PastMidnight = TimeSpan.FromHours(15);

    private static SurvivalSaveData.SaveData Today => SurvivalSaveData.instance.Data;
    private static int Layer => SurvivalSaveData.instance.GetCurLayerId();
    private static float Caps => FrequentSaveData.instance.GetCurrency(CurrencyType.ExchangeCurrency);

    [Fact]
    public void A_run_goes_from_its_first_cell_to_its_last_and_survives_a_restart()
    {
        using var game = AtTheMap();
        var expectedCaps = Caps;
        // Layer is the last one entered, so the loop ends once the final cell is done.
        while (Layer < SurvivalDataConfig.LastLayerId)
        {
            // This dialog stands between two areas. It is used as the moment to quit, so the run
            // must come back unchanged and the dialog must reopen with the map.
            if (game.IsShowing(UIConst.UIPopup_UniversalDialog))
            {
                var before = Json.Write(Today);
                game.QuitAndRestart();
                Assert.Equal(before, Json.Write(Today));
                game.OpenMaze();
                game.Tap("confirmBtn");
                game.Wait(0.5f);
            }

            // Chests and houses where there is a choice keep the story short.
            var cell = Expedition.CellsAhead().MaxBy(cell => cell.GridId);
            Enter(game, cell);
            // A safe house pays nothing; fights and chests pay what the table gives for their
            // layer.
            expectedCaps += cell.GridId == (int)SurvivalCellKind.SafeHouse
                ? 0
                : SurvivalDataConfig.SurvivalConfigDict[cell.LayerId].coinEarn;
            Assert.Equal((cell.LayerId, expectedCaps), (Layer, Caps));
        }

        Assert.Empty(Today.willGetSupplies);
        Assert.NotEmpty(Today.supplies);
        Assert.Distinct(Today.supplies.Select(supply => supply.id));
        game.Tap("confirmBtn");
        game.Wait(0.5f);
        Assert.Equal([UIConst.UIVIEW_Main], game.ShowingViews);
    }

    [Fact]
    public void Opening_the_map_starts_one_run_a_day_whose_areas_are_entered_only_while_it_lasts()
    {
        using var game = TestGame.AtMainView(level: 30);
        Assert.Equal("", SurvivalRun.Stamp);
        SurvivalRun.Open();
        var run = SurvivalRun.Stamp;
        // A second opening on the same day must keep the stamp and layer of the first.
        SurvivalRun.Open();
        Assert.Equal((run, 1), (SurvivalRun.Stamp, Layer));

        List<int?> next = [SurvivalRun.NextArea()];
        SurvivalSaveData.instance.SetPath(7, 1);
        next.Add(SurvivalRun.NextArea());
        Assert.True(SurvivalRun.EnterArea(8, run));
        next.Add(SurvivalRun.NextArea());
        SurvivalSaveData.instance.SetPath(SurvivalDataConfig.LastLayerId, 1);
        next.Add(SurvivalRun.NextArea());
        // In order: layer 1 is inside its area, so null; 7 ends an area, so the next starts at
        // layer 8; once 8 is entered, null again; the last layer gives 0.
        Assert.Equal([null, 8, null, 0], next);

        game.Away(PastMidnight);
        game.Wait(2);
        Assert.Equal("", SurvivalRun.Stamp);
        // The stamp is yesterday's, so the entry is refused and the layer must not move either.
        Assert.False(SurvivalRun.EnterArea(15, run));
        Assert.NotEqual(15, Layer);
    }

    [Fact]
    public void A_supply_that_was_picked_survives_a_crash()
    {
        // The supply is produced before the map opens, so the choice is already waiting there.
        using var game = AtTheMap(prepare: () => SurvivalSaveData.instance.ProduceSupply((int)SurvivalCellKind.Chest));
        game.Wait(seconds: 2);
        game.PickSupply();
        game.Wait(seconds: 1);

        game.CrashAndRestart();

        // The picked supply is kept, and the offer it came from is gone and cannot be picked
        // twice.
        Assert.Equal((1, 0), (Today.supplies.Count, Today.willGetSupplies.Count));
    }

    [Fact]
    public void Wounds_and_rage_go_into_the_next_fight_and_the_fallen_stay_behind_also_after_the_campaign()
    {
        // AtTheMap caps 9999 at one past the last level, which stands for a finished campaign.
        using var game = AtTheMap(level: 9999);
        // The arguments are hero, health and rage as shares of the full value; health 0 means
        // fallen.
        SurvivalSaveData.instance.SetHeroData(1, 0, 0);
        SurvivalSaveData.instance.SetHeroData(2, 0.5f, 0.5f);

        game.OpenCell(0);
        game.FightOpenCell();

        var heroes = BattleManager.GetInstance().GetRoles(Camp.Us);
        // Hero 101 takes the place of the fallen hero 1, so the team is still five strong.
        Assert.Equal([101, 2, 3, 4, 5], heroes.Select(hero => hero.ID));
        Assert.Equal(0.5, (double)heroes[1].CurHp / heroes[1].OriginHp, precision: 2);
        Assert.Equal(0.5, (double)heroes[1].CurRage / heroes[1].OriginRage, precision: 1);
    }

    [Fact]
    public void A_safe_house_heals_the_living_by_a_fifth_and_offers_nothing()
    {
        // A fresh run stands on layer 1. Walking layers 2 to 4 brings it to where a safe house
        // lies ahead.
        using var game = AtTheMap(prepare: () => Array.ForEach([2, 3, 4], layer => SurvivalSaveData.instance.SetPath(layer, 1)));
        foreach (var (id, hp) in new[] { (1, 0f), (2, 0.5f), (3, 0.9f) })
        {
            SurvivalSaveData.instance.SetHeroData(id, hp, 0);
        }

        Enter(game, Expedition.CellsAhead().Single(cell => cell.GridId == (int)SurvivalCellKind.SafeHouse));

        // The heal is a fifth of full health: 0.5 becomes 0.7, 0.9 stops at 1, and the fallen stay
        // at 0.
        Assert.Equal([0, 0.7f, 1], Today.battledHeros.Select(hero => hero.hpPercent));
        // Enter picks a supply whenever one is offered, so an empty list shows that none was.
        Assert.Empty(Today.supplies);
    }

    [Fact]
    public void A_fight_won_after_midnight_pays_and_leaves_the_new_run_untouched()
    {
        using var game = AtTheMap();
        var caps = Caps;
        game.OpenCell(0);
        game.FightOpenCell();

        // Midnight passes during the fight, and the victory is only settled afterwards.
        game.Away(PastMidnight);
        game.WaitFor(UIConst.UIPopup_Settlement, seconds: 200);
        game.Tap("nextButton");

        AssertFreshRun(game);
        // The first cell lies on layer 2, so its coins are still owed although the run they belong
        // to is over.
        Assert.Equal(caps + SurvivalDataConfig.SurvivalConfigDict[2].coinEarn, Caps);
    }

    [Fact]
    public void Restarting_yesterdays_fight_leads_to_the_map()
    {
        using var game = AtTheMap();
        game.OpenCell(0);
        game.FightOpenCell();
        game.Tap("pauseBtn");

        game.Away(PastMidnight);
        // The restart is asked for on the new day, so the old fight must be left and not begun
        // again.
        game.Tap("restartBtn");

        AssertFreshRun(game);
        Assert.False(BattleManager.GetInstance().IsGaming);
    }

    [Fact]
    public void The_crews_health_bars_leave_the_names_clear()
    {
        using var game = AtTheMap();
        game.OpenCell(0);
        game.Tap("enemyBtn");
        game.WaitFor(UIConst.UIPopup_TeamConfig, seconds: 1);
        var bars = game.FindAll("UIPopup_TeamConfig/gridView/hpBg").ToList();
        Assert.NotEmpty(bars);
        foreach (var bar in bars)
        {
            Assert.False(bar.WorldRect.Overlaps(bar.Parent!.Get<Node>("nameText").WorldRect), bar.Path);
        }
    }

    [Fact]
    public void The_chosen_supply_holds_its_button_inside_its_frame()
    {
        using var game = AtTheMap(prepare: () => SurvivalSaveData.instance.ProduceSupply((int)SurvivalCellKind.Chest));
        game.WaitFor(UIConst.UIPopup_SurvivalSupply, seconds: 1);
        foreach (var slot in new[] { 1, 2, 0 })
        {
            game.Tap($"UIPopup_SurvivalSupply/slot{slot}");
            game.Wait(0.3f);
            var (card, button) = (game.Get<Node>($"slot{slot}").WorldRect, game.Get<Node>($"slot{slot}/selectBtn").WorldRect);
            // With both opposite corners inside, the whole button is.
            Assert.True(card.Contains(button.Min) && card.Contains(button.Max), $"slot{slot}: {button} leaves {card}");
        }
    }

    [Theory]
    [InlineData(UIConst.UIPopup_TeamConfig)]
    [InlineData(UIConst.UIPopup_SurvivalSupply)]
    [InlineData(UIConst.UIPopup_UniversalDialog)]
    public void Midnight_closes_the_popups_of_the_run_and_redraws_the_map(string popup)
    {
        using var game = AtTheMap(prepare: () =>
        {
            // The supply choice and the area dialog open by themselves from saved state, so they
            // are seeded before the map. The dialog needs the last layer of an area, here of area
            // 2.
            if (popup == UIConst.UIPopup_SurvivalSupply)
            {
                SurvivalSaveData.instance.ProduceSupply((int)SurvivalCellKind.Chest);
            }
            else if (popup == UIConst.UIPopup_UniversalDialog)
            {
                SurvivalSaveData.instance.SetPath(SurvivalDataConfig.SurvivalAreaIDToConfigDict[2][^1].LayerId, 1);
            }
        });
        // The team popup is opened by hand from a cell, which needs the map to be there first.
        if (popup == UIConst.UIPopup_TeamConfig)
        {
            game.OpenCell(0);
            game.Tap("enemyBtn");
        }

        game.WaitFor(popup, seconds: 1);
        game.Away(PastMidnight);

        AssertFreshRun(game);
    }

    /// <summary>
    /// Seeds level, heroes and then the caller's own state, so that `prepare` can build on the
    /// first two or override them. All of it happens before the map opens, as opening it may react
    /// to what is saved.
    /// </summary>
    private static TestGame AtTheMap(int level = 20, Action? prepare = null)
    {
        var game = TestGame.AtMainView(prepare: () =>
        {
            BattleSaveData.instance.Data.levelId = Math.Min(level, LevelDataConfig.LastLevel.id + 1);
            Expedition.HireVeterans(level: 150);
            prepare?.Invoke();
        });
        game.OpenMaze();
        return game;
    }

    /// <summary>
    /// Takes a cell through to its end: ids up to Boss are fought and settled, others need one tap.
    /// A supply offered afterwards is picked, so the map is free for the next cell.
    /// </summary>
    private static void Enter(TestGame game, SurvivalDataConfig.ParsedSurvivalConfig cell)
    {
        game.OpenCell(cell.GridIdx);
        if (cell.GridId <= (int)SurvivalCellKind.Boss)
        {
            game.FightOpenCell();
            game.WaitFor(UIConst.UIPopup_Settlement, seconds: 200);
            game.Tap("nextButton");
        }
        else
        {
            game.Tap(cell.GridId == (int)SurvivalCellKind.Chest ? "chestBtn" : "safeHouseBtn");
        }

        game.Wait(0.5f);
        if (game.IsShowing(UIConst.UIPopup_SurvivalSupply))
        {
            game.PickSupply();
        }
    }

    /// <summary>
    /// Expects the map of a new run with no popup left over it. It also opens the first cell, to
    /// show that the redrawn map answers, so the game is not left as it was found.
    /// </summary>
    private static void AssertFreshRun(TestGame game)
    {
        game.Wait(2);
        Assert.Equal([UIConst.UIVIEW_Main, UIConst.UIPopup_Survival], game.ShowingViews);
        Assert.Equal("Survival: Area 1", game.TextOf("UIPopup_Survival/ribbon"));
        Assert.Equal((1, 0, 0), (Layer, Today.battledHeros.Count, Today.willGetSupplies.Count));
        game.OpenCell(0);
    }
}
