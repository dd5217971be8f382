/*
 * Plays the campaign's way from the main view through level info, team choice and settlement, and
 * checks what the popups show, save and start. A test builds its own TestGame, seeds the save,
 * taps nodes by their path and lets game time pass with Wait or WaitFor. OpenTeam taps its way to
 * the team popup, while ShowVictory opens a won settlement with no fight before it. Results are
 * read back from the game's singletons, such as the save data and BattleManager, as well as from
 * the nodes on screen.
 */
using Emberway.Playtest.Tour;
using SkiaSharp;

namespace Emberway.Tests.Battle;

public class CampaignPopupTests
{
    /// <summary>
    /// Looked up at each use, since a reference kept across CrashAndRestart could still point at
    /// the data from before it.
    /// </summary>
    private static BattleSaveData.SaveData Save => BattleSaveData.instance.Data;

    [Fact]
    public void Team_edits_are_stored_only_by_the_battle_button()
    {
        using var game = TestGame.AtMainView(level: 5, prepare: () => Expedition.HireVeterans(level: 20));
        OpenTeam(game);
        var team = game.Get<UIPopup_TeamConfig>(UIConst.UIPopup_TeamConfig);

        // Takes hero 2 out of the first team. The popup shows the change at once, but the saved
        // team must not have it yet.
        game.Tap("slot1/button");
        Assert.Equal([1, 3, 4, 5], team.GetOnlyShowTeam());
        // The second preset is empty, so its power is 0 and the battle button must start nothing.
        game.Tap("presets/team1");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        Assert.Equal("0", game.TextOf("UIPopup_TeamConfig/powerText"));
        Assert.False(BattleManager.GetInstance().IsGaming);

        game.Tap("UIPopup_TeamConfig/autoBtn");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        game.WaitUntil(() => BattleManager.GetInstance().IsGaming);
        // The index counts from zero. The first team still has hero 2, because switching presets
        // dropped the edit, and only the team that went to battle was written.
        Assert.Equal(1, Save.selectTeamIdx);
        Assert.Equal([[1, 2, 3, 4, 5], [1, 2, 3, 4, 5], []], Save.battleHeroTeams);
    }

    [Fact]
    public void The_auto_team_takes_each_colours_strongest_before_stronger_heroes_of_a_colour_it_has()
    {
        using var game = TestGame.LoggedIn();
        foreach (var (id, level) in new[] { (1, 30), (6, 50), (106, 20), (201, 1), (5, 1) })
        {
            BattleSaveData.instance.AddNewHero(id);
            BattleSaveData.instance.RequireHero(id).level = level;
        }

        // Hero 1 at level 30 comes after hero 5 at level 1, because an earlier pick already has
        // its colour. Five of the six candidates are taken, and 201 is the one left out.
        Assert.Equal([6, 102, 5, 1, 106], AutoTeam.Pick([5, 201, 106, 1, 6, 102]));
    }

    [Fact]
    public void The_preview_gives_each_enemy_a_card_of_its_own_kind_and_ends_with_the_boss()
    {
        using var game = TestGame.AtMainView();
        foreach (var level in new[] { 10, 39, 1, 40 })
        {
            // The level has to be set before the tap, as the popup is opened for the saved level.
            Save.levelId = level;
            game.Tap("battle/battleBtn");
            game.WaitFor(UIConst.UIPopup_LevelInfo);
            var entries = LevelDataConfig.LevelConfigDict[level].enemyFormationIds.SelectMany(EnemyEntry.Of).ToList();
            var cards = game.Get<CardStrip>("enemyScroll").Cards.Children.Cast<EnemyCard>().Where(card => card.Active).ToList();

            // Only the expected side is made distinct, so a second card for the same enemy and
            // boss flag fails the comparison. Both sides are sorted, which leaves the order of the
            // cards to the next check.
            Assert.Equal(
                entries.Select(entry => (entry.Config.id, entry.IsBoss)).Distinct().Order(),
                cards.Select(card => (card.Enemy.id, card.IsBoss)).Order());
            Assert.Equal(entries.Exists(entry => entry.IsBoss), cards[^1].IsBoss);
            game.Tap("UIPopup_LevelInfo/closeBtn");
        }
    }

    [Fact]
    public void A_victory_pays_each_row_by_its_type_keeps_it_over_a_crash_and_goes_on_after_five_seconds()
    {
        using var game = TestGame.AtMainView(level: 5, prepare: () => Expedition.HireVeterans(level: 40));
        var levels = LevelDataConfig.LevelConfigDict;
        // One row of each type: 7 bullion, two of item 31, and a piece of equipment. The last row
        // adds a single entry to Equips, whatever its final 9.
        levels[5] = levels[5] with { rewards = "1,3,7|2,31,2|3,2,9" };
        var before = Holdings();

        OpenTeam(game);
        game.Tap("UIPopup_TeamConfig/battleBtn");
        game.WaitFor(UIConst.UIPopup_Settlement, seconds: 200);
        // The two waits close in on the five seconds: at 4.5 no battle may run, at 5.5 the next
        // one must.
        game.Wait(4.5f);
        Assert.False(BattleManager.GetInstance().IsGaming);
        game.Wait(1);
        Assert.True(BattleManager.GetInstance().IsGaming);

        game.CrashAndRestart();
        // The crash comes when the next battle is already running, so both the step from level 5
        // to 6 and the rewards must have been stored by then.
        Assert.Equal(6, Save.levelId);
        Assert.Equal((before.Bullion + 7, before.Items + 2, before.Equips + 1), Holdings());

        static (float Bullion, int Items, int Equips) Holdings() => (
            FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion),
            BagSaveData.instance.GetItemSaveData(31).count,
            BagSaveData.instance.Data.Equips.Count);
    }

    [Fact]
    public void A_result_that_is_hidden_from_outside_starts_no_battle()
    {
        using var game = TestGame.AtMainView(level: 6);
        ShowVictory(game);
        // Proves that the countdown was running; without it the missing battle below would show
        // nothing.
        Assert.NotNull(game.Find("autoNextText"));

        UIManager.GetInstance().HideUI(UIConst.UIPopup_Settlement);
        game.Wait(7);

        Assert.False(BattleManager.GetInstance().IsGaming);
    }

    [Fact]
    public void A_due_gift_is_offered_once_in_place_of_the_countdown()
    {
        using var game = TestGame.AtMainView(level: 11);
        ShowVictory(game);
        game.WaitFor(UIConst.UIPopup_SuperGift);
        Assert.Null(game.Find("autoNextText"));

        // The second victory comes in the same game at the same level, so only the earlier offer
        // can keep the gift away and let the countdown return.
        UIManager.GetInstance().HideUI(UIConst.UIPopup_SuperGift);
        game.Tap("backButton");
        ShowVictory(game);
        Assert.False(game.IsShowing(UIConst.UIPopup_SuperGift));
        Assert.NotNull(game.Find("autoNextText"));
    }

    [Fact]
    public void The_last_level_has_no_next_one()
    {
        // One past the last level is where the save stands once the whole campaign is won.
        using var game = TestGame.AtMainView(prepare: () => Save.levelId = LevelDataConfig.LastLevel.id + 1);
        ShowVictory(game);

        Assert.Null(game.Find("nextButton"));
        Assert.Null(game.Find("autoNextText"));
    }

    [Fact]
    public void The_confetti_of_a_victory_flies_behind_its_title()
    {
        using var game = TestGame.AtMainView(level: 6);
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        ShowVictory(game);

        // Every frame of the throw, as each draw moves the particles that the check looks at.
        var covered = new List<string>();
        // Twelve steps of 0.1 seconds follow the first 1.2 seconds of the throw. Faults are
        // gathered over all frames, so a single covered frame is enough to fail.
        for (var frame = 0; frame < 12; frame++)
        {
            game.Wait(seconds: 0.1f);
            Run.Current.Draw(surface.Canvas, new SKRect(0, 0, 75, 133), waitForPictures: true);
            var sight = new Sight(Run.Current.Scene);
            var title = sight.Texts.Single(text => text.Label.Path.EndsWith("successGroup/banner/ribbon/titleText", StringComparison.Ordinal));
            // Other faults of the title are ignored here; only those that speak of covering count.
            covered.AddRange(Placing.FaultsOf(title, sight).Where(fault => fault.Contains("covered", StringComparison.Ordinal)));
        }

        Assert.Empty(covered);
    }

    private static void OpenTeam(TestGame game)
    {
        game.Tap("battle/battleBtn");
        game.Tap("UIPopup_LevelInfo/continueBtn");
        game.WaitFor(UIConst.UIPopup_TeamConfig);
    }

    /// <summary>
    /// Shows the settlement directly, so the saved level must already stand where the test needs
    /// it.
    /// </summary>
    private static void ShowVictory(TestGame game)
    {
        UIManager.GetInstance().ShowUI(
            UIConst.UIPopup_Settlement, new SettlementUIData(isSuccessful: true, isSurvival: false, 0, 0, 0));
        game.WaitFor(UIConst.UIPopup_Settlement);
    }
}
