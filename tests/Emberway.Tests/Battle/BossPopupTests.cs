/*
 * Tests the daily boss: the fight, the record it leaves, the rewards, the results popup and the
 * choice of boss by login count. One test fights through the real screens; others hand a damage
 * total straight to the results popup through ShowResult. BossLadder turns damage into whole
 * levels and a rest, and the tests use it to work out both the input and the expected bar. Record
 * and Holdings read the save data afresh at each use, so a copy taken beforehand can be compared
 * with the state afterwards.
 */
namespace Emberway.Tests.Battle;

[CasesSideBySide]
public class BossPopupTests
{
    private static EnemyConfig FirstBoss => EnemyEntry.Of(2001).First(entry => entry.IsBoss).Config;
    private static (int Levels, int RestHurt) Record =>
        (BasicParaSaveData.instance.Data.BossAddLevel, BasicParaSaveData.instance.Data.BossCurLevelRestHurt);

    private static (float Caps, float Bullion, int Equips) Holdings => (
        FrequentSaveData.instance.GetCurrency(CurrencyType.ExchangeCurrency),
        FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion),
        BagSaveData.instance.Data.Equips.Count);

    public static TheoryData<int, bool> Fights => new()
    {
        { 0, false }, { 2, false }, { 3, false }, { 4, false },
        { 0, true }, { 2, true }, { 3, true }, { 4, true },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void Each_boss_is_fought_to_its_end_and_pays_by_level_also_after_the_campaign(int day, bool outlastsTheClock)
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Expedition.HireVeterans(level: 30);
            BattleSaveData.instance.Data.levelId = LevelDataConfig.LastLevel.id + 1;
            TimerSaveData.instance.Times.LoginCount = day;

            // A boss outgrows any crew before the time is up, unless its teeth are drawn.
            foreach (var enemy in outlastsTheClock ? EnemyDataConfig.EnemyConfigDict.Values.ToList() : [])
            {
                EnemyDataConfig.EnemyConfigDict[enemy.id] = enemy with { atkBase = 1 };
            }
        });
        // Taken after the prepare step, so whatever hiring the veterans changed is not counted as
        // a reward.
        var before = Holdings;

        game.OpenLair();
        game.Tap("challengeBtn");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        game.WaitFor(UIConst.UIPopup_BossSettlement, seconds: 120);

        var battle = BattleManager.GetInstance();
        var (levels, _) = Record;
        Assert.True(levels > 0);
        // The rows differ in how the fight ends: with the enemies' attack cut to 1 the clock runs
        // out, otherwise the fight is over while time is left.
        Assert.Equal(outlastsTheClock, battle.BossCutDown <= 0);
        // The saved record must equal what the ladder makes of the total damage, as a pair of
        // levels and rest.
        Assert.Equal(new BossLadder(EnemyDataConfig.EnemyConfigDict[battle.BossId]).Climb(battle.BossHurtTotal), Record);
        Assert.Equal((before.Caps + 100 * levels, before.Bullion + 50 * levels, before.Equips + levels), Holdings);
    }

    /// <summary>
    /// Pay is the number of levels above the old record: 5 against 2 pays 3. A higher level brings
    /// its own rest, so 80 falls to 10 in the second row. Without a higher level the larger rest is
    /// kept, as 90 over 50 in the last row, even though that fight reached just level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 1, 0, 1)]
    [InlineData(2, 80, 5, 10, 5, 10, 3)]
    [InlineData(5, 80, 5, 10, 5, 80, 0)]
    [InlineData(3, 50, 1, 90, 3, 90, 0)]
    public void Only_levels_beyond_the_days_record_pay(
        int oldLevels, int oldRest, int levels, int rest, int newLevels, int newRest, int paid)
    {
        using var game = TestGame.AtMainView(level: 30);
        var save = BasicParaSaveData.instance.Data;
        (save.BossAddLevel, save.BossCurLevelRestHurt) = (oldLevels, oldRest);
        var (ladder, before) = (new BossLadder(FirstBoss), Holdings);

        // The damage is the sum of the hit points of each level passed plus the rest, so the popup
        // must find exactly these two numbers again.
        ShowResult(game, Enumerable.Range(0, levels).Sum(ladder.MaxHpAfter) + rest);
        // The bar replays the climb from the bottom, so it is first read against the hit points of
        // level 0 and, after the wait, against those of the level reached.
        Assert.EndsWith($"/{ladder.MaxHpAfter(0)}", game.TextOf("recordProg"));
        game.Wait(5);

        Assert.Equal((newLevels, newRest), Record);
        Assert.Equal((before.Caps + 100 * paid, before.Bullion + 50 * paid, before.Equips + paid), Holdings);
        Assert.Equal($"{rest}/{ladder.MaxHpAfter(levels)}", game.TextOf("recordProg"));
        // The row shows the two currencies and one entry for each piece of equipment: 3 paid
        // levels make 5 entries, and none paid leaves the row empty.
        Assert.Equal(paid > 0 ? 2 + paid : 0, game.FindAll("UIPopup_BossSettlement/award").Count());
        game.Tap("continueBtn");
        game.WaitFor(UIConst.UIPopup_Boss, seconds: 1);
    }

    [Fact]
    public void The_results_bar_names_its_level_and_a_row_of_rewards_too_long_to_show_says_it_goes_on()
    {
        using var game = TestGame.AtMainView(level: 30);
        var ladder = new BossLadder(FirstBoss);
        // Six full levels and no rest take the bar from LV.1 to LV.7.
        ShowResult(game, Enumerable.Range(0, 6).Sum(ladder.MaxHpAfter));
        Assert.Equal("LV.1", game.TextOf("recordProg/levelText"));

        game.Tap("continueBtn");
        Assert.Equal("LV.7", game.TextOf("recordProg/levelText"));
        // The row starts at its first entry, so there is a mark for more after it and none for
        // more before it.
        Assert.NotNull(game.Find("scrollRect/moreAfter"));
        Assert.Null(game.Find("scrollRect/moreBefore"));
    }

    [Fact]
    public void One_press_skips_the_replay_and_the_next_leaves_even_when_no_float_holds_the_damage()
    {
        using var game = TestGame.AtMainView(level: 30);
        // At a hundred million, neighbouring floats are 8 apart, so a difference of one hit point
        // is lost if the damage passes through a float.
        var boss = EnemyDataConfig.EnemyConfigDict[FirstBoss.id] = FirstBoss with { hpBase = 100_000_000 };
        var ladder = new BossLadder(boss);
        // One point short of finishing the second level: the bar must stand one below its maximum
        // and the box must still count one level.
        ShowResult(game, ladder.MaxHpAfter(0) + ladder.MaxHpAfter(1) - 1);

        game.Tap("continueBtn");
        Assert.Equal($"{ladder.MaxHpAfter(1) - 1}/{ladder.MaxHpAfter(1)}", game.TextOf("recordProg"));
        Assert.Equal("1", game.TextOf("boxLevelText"));
        game.Tap("continueBtn");

        game.WaitFor(UIConst.UIPopup_Boss, seconds: 1);
    }

    /// <summary>
    /// In these rows the team is 2001 plus the remainder of the logins divided by five: 8 leaves 3
    /// and gives 2004. One login is the exception and still gives 2001.
    /// </summary>
    [Theory]
    [InlineData(0, 2001)]
    [InlineData(1, 2001)]
    [InlineData(2, 2003)]
    [InlineData(4, 2005)]
    [InlineData(5, 2001)]
    [InlineData(8, 2004)]
    public void The_five_bosses_take_turns_by_the_days_logged_in_and_the_first_stays_two_days(int logins, int teamId) =>
        Assert.Equal(teamId, BossOfTheDay.TeamIdOn(logins));

    [Fact]
    public void The_lair_shows_the_next_boss_after_a_night_away()
    {
        // The count starts at 1 because going from 0 to 1 would show the same boss again.
        using var game = TestGame.AtMainView(level: 30, prepare: () => TimerSaveData.instance.Times.LoginCount = 1);
        game.OpenLair();
        var name = game.TextOf("UIPopup_Boss/nameText");

        game.Away(TimeSpan.FromHours(15));
        game.Wait(2);

        Assert.NotEqual(name, game.TextOf("UIPopup_Boss/nameText"));
    }

    /// <summary>
    /// Opens the results popup with a chosen damage total instead of fighting for it, and returns
    /// once it is showing.
    /// </summary>
    private static void ShowResult(TestGame game, int hurt)
    {
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_BossSettlement, new BossSettlementUIData(hurt, FirstBoss.id, 1, 1));
        game.WaitFor(UIConst.UIPopup_BossSettlement);
    }
}
