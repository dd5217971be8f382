/*
 * Checks what the passing or shifting of the device clock does to saved progress: day and week
 * rollovers, idle income, cards, the pass and missions. A test builds its own game on a virtual
 * clock, moves that clock while the game runs, is minimised or is closed, and then usually waits a
 * few seconds so that frames can react. Results are read from the save singletons. Leave turns a
 * kind of absence into calls on the game, and EditSaved rewrites the save on disk, which takes
 * effect only when a restart loads it.
 */
using System.Text.Json.Nodes;

namespace Emberway.Tests.Data;

[CasesSideBySide]
public sealed class ClockTests
{
    // An hour ahead of UTC, and two from the last Sunday of March to the last of October.
    private static readonly TimeZoneInfo SummerTime = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "", "", "",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            LastSunday(month: 3, hour: 2), LastSunday(month: 10, hour: 3)),
    ]);

    /// <summary>
    /// The ways a span can pass without play; Leave maps each to its calls.
    /// </summary>
    public enum Absence
    {
        Minimised,
        Crashed,
        QuitWhileMinimised,
    }

    /// <summary>
    /// Whether a mission is carried through a restart, and whether the save is first stripped to
    /// the fields of an older format.
    /// </summary>
    public enum Reopened
    {
        No,
        FromItsSave,
        FromAnOlderSave,
    }

    /// <summary>
    /// Both properties ask the singleton at each read, so a test does not hold on to a record from
    /// before a restart.
    /// </summary>
    private static TimeSaveData Times => TimerSaveData.instance.Times;
    private static BountyTaskSaveData Bounty => BountyTaskSaveData.instance;

    /// <summary>
    /// 18 January 2025 is a Saturday, so its midnight starts only a day; the 19th is a Sunday, so
    /// its midnight also starts a week. The game begins 30 seconds before midnight and waits 35.
    /// </summary>
    [Theory]
    [InlineData(18, "day")]
    [InlineData(19, "day week")]
    public void Midnight_starts_the_day_over_and_on_a_Monday_the_week(int januaryDay, string announced)
    {
        using var game = TestGame.AtMainView(setup: new() { Start = new(2025, 1, januaryDay, 23, 59, 30, TimeSpan.Zero) });
        var (shop, tasks) = (ShopSaveData.instance, TaskSaveData.instance.Data);
        shop.RefreshShop(ShopType.AdventureShop);
        SurvivalSaveData.instance.StartSurvival();
        tasks.getDailyAwardCount = tasks.getWeeklyAwardCount = 2;
        List<string> heard = [];
        // Minus one means the shop event never came. The expected 0 proves both that it came and
        // that the refresh count was already reset when listeners were told.
        var refreshesWhenTold = -1;
        EventManager.OnNewDay.Subscribe(() => heard.Add("day"));
        EventManager.OnNewWeek.Subscribe(() => heard.Add("week"));
        EventManager.OnUpdateShop.Subscribe(_ => refreshesWhenTold = shop.GetRefreshCount(ShopType.AdventureShop));

        game.Wait(35);

        Assert.Equal(announced, string.Join(' ', heard));
        Assert.Equal((2, 0), (Times.LoginCount, refreshesWhenTold));
        Assert.Equal((0, heard.Contains("week") ? 0 : 2), (tasks.getDailyAwardCount, tasks.getWeeklyAwardCount));
        // One rollover replaces missions 1 to 5 with the next five ids; a second would have moved
        // on to 11.
        Assert.Equal([6, 7, 8, 9, 10], Bounty.Data.bountyTaskDict.Keys);
        Assert.True(Bounty.Data.isFreeRefresh);
        Assert.Empty(SurvivalSaveData.instance.Data.enemyDatas);
    }

    /// <summary>
    /// Thirty days from 14 March lead to 13 April. The login count rises by one, not thirty, the
    /// next day starts on 14 April, and the new season ends 30 days after the return, on 13 May.
    /// </summary>
    [Theory]
    [InlineData(Absence.Minimised)]
    [InlineData(Absence.Crashed)]
    public void A_month_away_is_one_rollover_that_ends_week_pass_and_card(Absence absence)
    {
        using var game = TestGame.AtMainView(
            setup: new() { Start = new(2025, 3, 14, 12, 0, 0, TimeSpan.Zero), Zone = SummerTime });
        BusinessSaveData.instance.AddWarOrderPoint(250);
        BusinessSaveData.instance.BuyMoonCard(isBase: true);
        TaskSaveData.instance.Data.getWeeklyAwardCount = 2;
        game.Wait(1);
        Assert.Equal(30, BusinessSaveData.instance.GetMoonCardDayCutDown(isBase: true));

        Leave(game, absence, TimeSpan.FromDays(30));
        game.Wait(2);

        Assert.Equal((2, new DateTime(2025, 4, 14).Ticks), (Times.LoginCount, Times.NewDayTime));
        Assert.Equal(new DateTime(2025, 5, 13), PackedDate.Decode(Times.NextWarOrderDay));
        Assert.Equal((1, false), (BusinessSaveData.instance.GetWarOrderLv(), BusinessSaveData.instance.IsSkipAd()));
        Assert.Equal(0, TaskSaveData.instance.Data.getWeeklyAwardCount);
    }

    /// <summary>
    /// Both dates start half an hour before the clocks change. In March the local time goes from
    /// 01:30 to 03:30 in one hour, and in October it reads 02:30 twice, so a count by wall clock
    /// would pay two hours or none. The expected value is about 3625 seconds, taken from UTC.
    /// </summary>
    [Theory]
    [InlineData(Absence.Minimised, 3, 30)]
    [InlineData(Absence.Crashed, 10, 26)]
    [InlineData(Absence.QuitWhileMinimised, 3, 30)]
    public void Idle_time_counts_once_also_when_summer_time_changes(Absence absence, int month, int day)
    {
        using var game = TestGame.AtMainView(
            setup: new() { Start = new(2025, month, day, 0, 30, 0, TimeSpan.Zero), Zone = SummerTime });
        TimerSaveData.instance.ResetIncomeTimer();
        var began = Time.UtcNow;
        game.Wait(23);
        TimerSaveData.instance.SetRewardAdCd();
        game.Wait(2);

        Leave(game, absence, TimeSpan.FromHours(1));

        var passed = (Time.UtcNow - began).TotalSeconds;
        Assert.InRange(Times.IncomeTime.Data, passed - 2, passed + 1);
        // The cooldown must run out during the hour away, whichever way the game was left.
        Assert.Equal(0, Times.AdAwardCdTime);
    }

    /// <summary>
    /// Each cycle cancels out, so only the seconds played are real. Paying for every jump forward
    /// would give 36 hours over three cycles; the lower bound of 1 shows that income has not simply
    /// stopped.
    /// </summary>
    [Fact]
    public void A_clock_set_back_and_then_right_pays_each_real_hour_once()
    {
        using var game = TestGame.AtMainView(level: 40, prepare: () => TimerSaveData.instance.ResetIncomeTimer());
        var began = Time.UtcNow;

        for (var cycle = 0; cycle < 3; cycle++)
        {
            game.QuitAndRestart(downtime: TimeSpan.FromHours(-12));
            game.Wait(5);
            game.QuitAndRestart(downtime: TimeSpan.FromHours(12));
        }

        var passed = (Time.UtcNow - began).TotalSeconds;
        Assert.InRange(Times.IncomeTime.Data, 1, passed + 1);
    }

    /// <summary>
    /// With 7 days ahead from day D, the game has seen D+7 and expects its next day at D+8. Day D+1
    /// therefore changes nothing, and only D+8 adds a login and moves the mark to D+9.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(365)]
    public void After_a_clock_that_ran_ahead_is_set_right_only_the_day_after_those_it_showed_rolls_over(int daysAhead)
    {
        using var game = TestGame.AtMainView();
        game.QuitAndRestart(downtime: TimeSpan.FromDays(daysAhead));
        game.Wait(2);
        var furthest = Time.Now.Date;
        game.QuitAndRestart(downtime: TimeSpan.FromDays(-daysAhead));
        var logins = Times.LoginCount;

        // Lands one minute past the next midnight, whatever the time of day is now.
        game.Away(Time.Now.Date.AddDays(1) - Time.Now + TimeSpan.FromMinutes(1));
        game.Wait(2);
        Assert.Equal((logins, furthest.AddDays(1).Ticks), (Times.LoginCount, Times.NewDayTime));

        game.Away(furthest.AddDays(1) - Time.Now + TimeSpan.FromMinutes(1));
        game.Wait(2);
        Assert.Equal((logins + 1, furthest.AddDays(2).Ticks), (Times.LoginCount, Times.NewDayTime));
    }

    [Fact]
    public void A_clock_moved_a_day_ahead_and_back_again_and_again_brings_one_new_day()
    {
        using var game = TestGame.AtMainView();
        // Guarded by the gift alone: the free instant income is taken only when the gift was still
        // open, so both counts follow the same days.
        static void ClaimTheDay()
        {
            if (!BusinessSaveData.instance.IsTodayGotSevenDayLogin())
            {
                BusinessSaveData.instance.GetSevenDayLoginGift();
                IncomeSaveData.instance.AddAtOnceIncomeTimes(isAd: false);
            }
        }

        ClaimTheDay();
        for (var toggle = 0; toggle < 5; toggle++)
        {
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Wait(2);
            ClaimTheDay();
            game.Clock.Advance(TimeSpan.FromDays(-1));
            game.Wait(2);
            game.QuitAndRestart();
        }

        var claims = (BusinessSaveData.instance.SevenDayLoginDays(), IncomeSaveData.instance.Data.atOnceIncomeGoldTimes);
        // Two gifts and two logins stand for the first day and the single new one. The income
        // count is 1 because it starts over with the new day.
        Assert.Equal((2, 1, 2), (claims.Item1, claims.Item2, Times.LoginCount));
        // Only ids from a rollover are compared; a repeated one would bring ids above 10.
        Assert.Equal([6, 7, 8, 9, 10], Bounty.Data.bountyTaskDict.Keys.Where(id => id > 5));
    }

    [Fact]
    public void A_clock_that_ran_ahead_and_is_set_right_costs_no_card_day_and_no_pass()
    {
        using var game = TestGame.AtMainView();
        game.Host.DeliverPurchase(PayItemId.MoonCardBase, order: "card");
        game.Host.DeliverPurchase(PayItemId.WarOrder, order: "pass");
        game.Wait(1);
        var seasonEnd = Times.NextWarOrderDay;

        // The claim is made seven days ahead, and 33 more days pass the end of the season, where
        // the pass is no longer paid.
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.Wait(2);
        BusinessSaveData.instance.GetMoonCardAward(isBase: true);
        game.Clock.Advance(TimeSpan.FromDays(33));
        game.Wait(2);
        Assert.False(BusinessSaveData.instance.IsPayedWarOrder());

        // 7 + 33 - 39 leaves the clock one day after the purchase. That day must still be
        // claimable although a later one was claimed, and the pass must be back with its first end
        // date.
        game.Clock.Advance(TimeSpan.FromDays(-39));
        game.Wait(2);

        Assert.False(BusinessSaveData.instance.IsGotMoonCardAwardToday(isBase: true));
        Assert.Equal((true, seasonEnd), (BusinessSaveData.instance.IsPayedWarOrder(), Times.NextWarOrderDay));
    }

    [Fact]
    public void A_card_from_a_save_that_kept_only_its_last_claim_holds_the_days_up_to_it_as_claimed()
    {
        using var game = TestGame.AtMainView();
        game.Host.DeliverPurchase(PayItemId.MoonCardBase, order: "card");
        game.Wait(1);
        var bought = Time.Now.Date;
        // Leaves the save with a last claim two days after the purchase and no list of claimed
        // days.
        EditSaved(game, nameof(BusinessSaveData), card =>
        {
            card.Remove(nameof(BusinessSaveData.SaveData.BaseMoonCardTerms));
            card[nameof(BusinessSaveData.SaveData.BaseMoonCardGetDay)] = PackedDate.Pack(bought.AddDays(2));
        });

        // A crash is used because a save made on quitting could overwrite the edited file.
        game.CrashAndRestart(TimeSpan.FromDays(2));
        Assert.True(BusinessSaveData.instance.IsGotMoonCardAwardToday(isBase: true));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(BusinessSaveData.instance.IsGotMoonCardAwardToday(isBase: true));
    }

    [Fact]
    public void Income_stops_at_the_cap_until_it_is_claimed()
    {
        using var game = TestGame.AtMainView();
        var income = IncomeSaveData.instance;
        // The configured duration is in hours, while the income timer counts seconds.
        var cap = ReturnGiftDataConfig.GetCurLevelConfig().hookDuration * 3600;
        var before = FrequentSaveData.instance.GetCurrency(CurrencyType.Money);
        TimerSaveData.instance.ResetIncomeTimer();

        game.Away(TimeSpan.FromSeconds(cap + 600));
        game.Wait(6);
        Assert.Equal(cap, Times.IncomeTime.Data);

        income.ClaimedIncome();
        // The currency table holds gain per minute, hence the division by 60.
        var earned = income.GetCurrencyDict()[(int)CurrencyType.Money] * cap / 60;
        Assert.Equal(before + earned, FrequentSaveData.instance.GetCurrency(CurrencyType.Money), tolerance: 0.1f);
        Assert.Equal(earned, TaskSaveData.instance.Data.moneyFromBooty, tolerance: 0.1f);
        game.Wait(5);
        // After the claim the pot fills again from zero, so it holds five seconds' worth.
        Assert.Equal(earned / cap * 5, income.Data.currencyDict[(int)CurrencyType.Money], tolerance: 0.01f);
    }

    [Fact]
    public void A_mission_gains_from_fast_battles_and_ends_while_the_game_is_away()
    {
        using var game = TestGame.AtMainView();
        var mission = Bounty.Data.bountyTaskDict[1];
        Bounty.StartTask(1, new Dictionary<int, int> { [101] = 0 });
        var end = new DateTime(mission.endTimeStamp);
        Time.Scale = 2;
        game.Wait(4);
        // Four seconds of waiting at double speed bring the mission's end two seconds nearer.
        Assert.Equal(end.AddSeconds(-2).Ticks, mission.endTimeStamp);
        Assert.True(Bounty.IsHeroSend(101));

        // Uses the end noted before the speed-up, so the earlier, shifted end has passed as well.
        game.Away(end - Time.Now);
        game.Wait(1);

        Assert.Equal(BountyTaskSaveData.Finished, mission.state);
        Assert.False(Bounty.IsHeroSend(101));
    }

    [Theory]
    [InlineData("2025-03-30T00:40Z", Reopened.No)] // the clocks go forward at 01:00 UTC
    [InlineData("2025-10-26T00:40Z", Reopened.No)] // and back
    [InlineData("2025-10-25T23:40Z", Reopened.FromItsSave)] // ends in the first of the two 02:40s
    [InlineData("2025-03-30T00:40Z", Reopened.FromAnOlderSave)] // which knew only the wall clock's 02:40
    public void A_mission_ends_an_hour_after_it_began_whatever_summer_time_does(string start, Reopened reopened)
    {
        using var game = TestGame.AtMainView(setup: new() { Start = DateTimeOffset.Parse(start), Zone = SummerTime });
        Bounty.Data.bountyTaskDict[1].taskId = 1;
        // The end is kept in UTC, since an hour added to the local time can name a moment that is
        // skipped or comes twice.
        var (began, end) = (Time.Now, Time.UtcNow.AddHours(1));
        Bounty.StartTask(1, new Dictionary<int, int> { [101] = 0 });
        if (reopened != Reopened.No)
        {
            // The edit works on the file, so the started mission needs time to be saved first.
            game.Wait(1);
            if (reopened == Reopened.FromAnOlderSave)
            {
                EditSavedMission(game, mission =>
                {
                    mission.Remove("endUtcTimeStamp");
                    // For the March case this is 02:40, a local time that does not exist that
                    // night; it must still be read as 01:40 UTC.
                    mission["endTimeStamp"] = began.AddHours(1).Ticks;
                });
            }

            game.CrashAndRestart();
        }

        // Stops 30 seconds short of the end, so the two checks catch a mission that ends an hour
        // early as well as one that ends late.
        game.Clock.Advance(end - Time.UtcNow - TimeSpan.FromSeconds(30));
        game.Wait(2);
        Assert.Equal(BountyTaskSaveData.Running, Bounty.Data.bountyTaskDict[1].state);

        game.Wait(30);
        Assert.Equal(BountyTaskSaveData.Finished, Bounty.Data.bountyTaskDict[1].state);
    }

    [Fact]
    public void A_local_date_is_packed_as_its_instant_with_the_top_bit_set()
    {
        using var run = new BareRun(
            options => options with { WallClock = new VirtualClock(DateTimeOffset.UnixEpoch, SummerTime) });

        // Midnight of 1 July is 22:00 UTC the day before, two hours ahead in summer. Ticks are
        // never negative, so adding long.MinValue sets the top bit without overflow.
        Assert.Equal(new DateTime(2025, 6, 30, 22, 0, 0).Ticks + long.MinValue, PackedDate.Pack(new DateTime(2025, 7, 1)));
        Assert.Equal(DateTime.MinValue, PackedDate.Decode(PackedDate.Pack(DateTime.MinValue)));
        // Zero and the packed minimum date both mean no date.
        Assert.Equal(DateTime.MinValue, PackedDate.Decode(0));
        // A number without the top bit is read as plain local ticks; taken as an instant, it would
        // come out at 01:00 in this zone.
        Assert.Equal(new DateTime(1970, 1, 1), PackedDate.FromText("621355968000000000"));
    }

    /// <summary>
    /// Week 5 means the last such weekday of the month, and the time of day must sit on the minimum
    /// date. Hours are local, so 2 in March and 3 in October are both 01:00 UTC.
    /// </summary>
    private static TimeZoneInfo.TransitionTime LastSunday(int month, int hour) =>
        TimeZoneInfo.TransitionTime.CreateFloatingDateRule(DateTime.MinValue.AddHours(hour), month, week: 5, DayOfWeek.Sunday);

    private static void EditSavedMission(TestGame game, Action<JsonObject> edit) =>
        EditSaved(game, nameof(BountyTaskSaveData), board => edit(board["bountyTaskDict"]!["1"]!.AsObject()));

    /// <summary>
    /// The file is a JSON object whose values are strings that hold JSON themselves, so a record is
    /// parsed a second time and written back as a string. A record that was never saved makes this
    /// throw.
    /// </summary>
    private static void EditSaved(TestGame game, string record, Action<JsonObject> edit)
    {
        var path = Path.Combine(game.DataFolder, SaveStore.FileName);
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var key = SaveFile.KeyOf(record);
        var data = JsonNode.Parse(file[key]!.GetValue<string>())!.AsObject();
        edit(data);
        file[key] = data.ToJsonString();
        File.WriteAllText(path, file.ToJsonString());
    }

    private static void Leave(TestGame game, Absence absence, TimeSpan span)
    {
        switch (absence)
        {
            case Absence.Minimised:
                game.Away(span);
                break;
            case Absence.Crashed:
                game.CrashAndRestart(span);
                break;
            case Absence.QuitWhileMinimised:
                // Half the span passes while paused and half after quitting, so an hour away is 30
                // minutes of each and either part counted twice would show.
                game.Run.SetPaused(true);
                game.Clock.Advance(span / 2);
                game.QuitAndRestart(span / 2);
                break;
        }
    }
}
