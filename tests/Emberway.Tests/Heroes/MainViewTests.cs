/*
 * Checks the main view: the map of levels, the counters, the timed gift, the adventure sites and
 * the developer panel. Each test starts a game at a chosen level, taps through the tabs and reads
 * the texts and world rectangles of nodes. Tests that depend on the clock move it with Away and
 * then let frames run, so that the view can catch up.
 */
using static Emberway.Tests.Heroes.Crew;

namespace Emberway.Tests.Heroes;

public class MainViewTests
{
    /// <summary>
    /// Chapters hold ten levels, so 24 is the fourth level of chapter 3. Level 201 lies past the
    /// last one: the mark stays at 20-10 and there is nothing left to fight.
    /// </summary>
    [Theory]
    [InlineData(1, "1-1", true, false)]
    [InlineData(24, "3-4", true, true)]
    [InlineData(201, "20-10", false, true)]
    public void The_map_marks_the_next_level_in_view(int level, string mark, bool canFight, bool hasIncome)
    {
        using var game = TestGame.AtMainView(level);

        Assert.Equal(mark, game.TextOf("mapBg/level"));
        Assert.True(game.Get<Node>("mapBg").ContainsWorldPoint(game.Get<Node>("mapBg/level").WorldPosition));
        Assert.Equal(10, game.FindAll("mapBg/point").Count());
        Assert.Equal((canFight, canFight), (game.Get<Button>("battleBtn").Enabled, game.Find("mapBg/arrow") is not null));
        Assert.Equal(hasIncome, game.Find("incomeBtn") is not null);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(201)]
    public void No_level_or_gate_of_the_map_goes_under_the_power_plate(int level)
    {
        using var game = TestGame.AtMainView(level);
        // Y grows upwards, so the top of the map must not pass the bottom of the plate.
        Assert.True(game.Get<Node>("mapBg").WorldRect.Max.Y <= game.Get<Node>("topBar/power").WorldRect.Y);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("cn")]
    [InlineData("tw")]
    public void A_sites_countdown_keeps_clear_of_the_ends_of_its_pill(string language)
    {
        // The width of the countdown's text depends on the language, so each one is measured.
        using var game = TestGame.AtMainView(level: 30, lang: language);
        game.TapThrough("tabs/Adventure");
        var (pill, line) = (game.Get<Node>("btn_task/Info").WorldRect, game.Get<Node>("btn_task/refresh").WorldRect);
        Assert.True(line.X - pill.X >= 12 && pill.Max.X - line.Max.X >= 12, $"{line} crowds {pill}");
    }

    [Fact]
    public void Counters_roll_all_the_way_to_what_is_held()
    {
        using var game = TestGame.AtMainView();
        // Set once the view is up, so the counter has a distance to roll; two frames later it must
        // still be on its way.
        Own(CurrencyType.Bullion, 9000);
        game.Step(2);
        Assert.NotEqual("9000", game.TextOf("counters/gold"));
        game.Wait(2);
        Assert.Equal("9000", game.TextOf("counters/gold"));
    }

    [Fact]
    public void A_timed_gift_is_offered_once_and_its_button_goes_when_the_time_is_up()
    {
        using var game = TestGame.AtMainView(level: 11);
        // The gift pops up on the first visit to Camp; once closed, it leaves only its button with
        // the countdown.
        game.TapThrough("tabs/Camp", "UIPopup_SuperGift/closeBtn", "tabs/Battle");
        Assert.False(game.IsShowing(UIConst.UIPopup_SuperGift));
        Assert.StartsWith("01:59:5", game.TextOf("gift1/timeBg"));

        game.Away(TimeSpan.FromHours(2));
        game.TapThrough("tabs/Camp");
        Assert.Null(game.Find("gift1"));
        Assert.False(game.IsShowing(UIConst.UIPopup_SuperGift));
    }

    [Fact]
    public void Sites_count_to_midnight_when_open_and_say_how_to_open_when_locked()
    {
        // Without an unlock entry the boss site counts as open, so tapping it gives no tip.
        using var game = TestGame.AtMainView(level: 8, prepare: () =>
            UnlockFeatureDataConfig.UnlockFeatureConfigDict.Remove(FeatureId.Boss));
        game.TapThrough("tabs/Adventure", "btn_boss", "btn_arena");
        Assert.False(game.IsShowing(UIConst.UITip_Normal));
        game.TapThrough("btn_survival");
        // The tip names the level that opens the site in the map's own chapter and level form.
        Assert.Contains("2-8", game.TextOf(UIConst.UITip_Normal));

        // Stops 2.5 seconds short of midnight: the countdown shows whole seconds, and the spare
        // half covers the frames that pass before it is read.
        game.Away(Time.Now.Date.AddDays(1).AddSeconds(-2.5) - Time.Now);
        Assert.Equal("00:00:02", game.TextOf("btn_task/CutdownBg"));
        // Runs past midnight, where the count must start again at a full day and not stay at zero.
        game.Wait(4);
        Assert.StartsWith("23:59:5", game.TextOf("btn_task/CutdownBg"));
    }

    [Fact]
    public void The_developer_panel_hands_out_things_but_never_takes_more_than_is_held()
    {
        using var game = TestGame.AtMainView(setup: new GameSetup { Debug = true });
        game.TapThrough("debugBtn", "item/subtractBtn");
        // Nothing is held yet, so subtracting must stop at zero.
        Assert.Equal(0, BagSaveData.instance.GetItemSaveData(1).count);
        game.TapThrough("item/addBtn", "oneHitKill");
        Assert.Equal(1000, BagSaveData.instance.GetItemSaveData(1).count);
        Assert.True(DebugConfig.IsOneHitKill);
    }
}
