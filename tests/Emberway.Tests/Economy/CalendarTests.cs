/*
 * Runs the game over days and hours to check what the calendar governs: login awards, the
 * seven-day targets, the cards and the battle pass. Time moves only through the game's own clock,
 * by midnights, absences and short waits. The popups are opened and read as a player would, and
 * gains are compared with the config rows.
 */
using static Emberway.Game.Economy.UIPopup_Business;
using static Emberway.Tests.Economy.Shopper;

namespace Emberway.Tests.Economy;

[CasesSideBySide]
public class CalendarTests
{
    [Fact]
    public void Thirty_five_days_see_the_login_week_repeat_and_the_event_the_cards_and_the_season_end()
    {
        using var game = TestGame.AtMainView();
        game.Open(PageName.WarOrder);
        game.Tap("payWarOrderBtn");
        game.Pay("UIPopup_PayWarOrder/buyBtn");
        game.Tap("tabs/MoonCard");
        game.Buy("baseCard/getBtn", "1,3,300|1,21,30");
        game.Buy("proCard/getBtn", "1,3,680|1,22,45");
        Assert.False(game.IsEnabled("baseCard/getBtn"));

        // Day 0 is the day of purchase. The login row repeats every seven days, but the first
        // award is paid only in the first week: day 8 takes row 1 with its normal award.
        for (var day = 0; day < 35; day++)
        {
            var row = SevenLoginAwardDataConfig.SevenLoginAwardConfigList[day % 7];
            game.Open(UIConst.UIPopup_SevenDayLogin);
            game.Claim("UIPopup_SevenDayLogin/claimBtn", day < 7 ? row.firstAward : row.normalAward);
            Assert.Equal(day < 6, game.Find("UIPopup_SevenDayLogin/heroes") is not null);
            game.Close(UIConst.UIPopup_SevenDayLogin);
            // The pass lasts for days 0 to 29, the day of purchase included.
            Assert.Equal(day < 30, BusinessSaveData.instance.IsPayedWarOrder());
            // The purchase already paid for day 0, so daily claims run from day 1, with 29 days
            // left, to day 29, with 1. From day 30 the buttons show prices again.
            if (day is > 0 and < 30)
            {
                Assert.Equal($"{30 - day}d", game.TextOf("baseCard/dayText"));
                game.Claim("baseCard/getBtn", "1,21,10");
                game.Claim("proCard/getBtn", "1,22,15");
            }
            else if (day >= 30)
            {
                Assert.Equal(["$4.99", "$9.99"], [game.TextOf("baseCard/getBtn"), game.TextOf("proCard/getBtn")]);
            }

            if (day == 8)
            {
                game.Open(UIConst.UIPopup_SevenDayTarget);
                Assert.True(game.Get<Toggle>("days/day7").IsOn);
                game.Close(UIConst.UIPopup_SevenDayTarget);
            }

            // On the event's last day the countdown starts just under 24 hours. The popup is left
            // open on purpose, so that midnight has to close it.
            if (day == 9)
            {
                game.Open(UIConst.UIPopup_SevenDayTarget);
                Assert.Matches(@"23:5\d:\d\d$", game.TextOf("endTimeText"));
            }

            game.PassMidnight();
            Assert.False(game.IsShowing(UIConst.UIPopup_SevenDayTarget));
        }
    }

    [Fact]
    public void Missed_days_skip_no_login_award()
    {
        using var game = TestGame.AtMainView();
        var rows = SevenLoginAwardDataConfig.SevenLoginAwardConfigList;
        game.Tap("sevenLoginBtn");
        game.Claim("day1/awardItem", rows[0].firstAward);

        // The next award is still the second row's: days away delay the sequence but use up none
        // of it.
        game.Away(TimeSpan.FromDays(3));
        game.Wait(seconds: 2);

        AssertGains(rows[1].firstAward, () => game.Tap("day2/awardItem"));
    }

    [Fact]
    public void The_targets_day_count_stands_until_the_next_show_even_when_under_a_day_is_left()
    {
        // Of the 30 hours 23 remain after the absence, which would already call for a countdown.
        // The open popup keeps its day count, and only showing it again gives 22:59, a few seconds
        // having passed.
        using var game = TestGame.AtMainView(prepare: () =>
            TaskSaveData.instance.Data.sevenTaskEndDate = PackedDate.Pack(Time.Now.AddHours(30)));
        game.Open(UIConst.UIPopup_SevenDayTarget);
        var days = game.TextOf("endTimeText");

        game.Away(TimeSpan.FromHours(7));
        game.Wait(seconds: 2);
        Assert.Equal(days, game.TextOf("endTimeText"));

        game.Close(UIConst.UIPopup_SevenDayTarget);
        game.Open(UIConst.UIPopup_SevenDayTarget);
        Assert.Matches(@"22:59:\d\d$", game.TextOf("endTimeText"));
    }

    [Fact]
    public void A_claimed_target_stays_claimed_after_a_crash()
    {
        using var game = TestGame.AtMainView();
        game.Tap("sevenTargetBtn");
        game.Claim("task101/UIButton", "1,3,20");
        Assert.Equal("1", game.TextOf("scoreText"));
        // A claimed target moves to the end of the list.
        Assert.Equal("task101", game.Get<Node>("UIPopup_SevenDayTarget/tasks/content").Children[^1].Name);
        Assert.False(game.IsEnabled("days/day2"));
        game.Wait(seconds: 2);
        var gold = Gold;

        game.CrashAndRestart();
        game.Open(UIConst.UIPopup_SevenDayTarget);

        // The gold and the claimed mark must both survive, or the target could be paid twice or
        // lost.
        Assert.Equal(gold, Gold);
        Assert.NotNull(game.Find("task101/checked"));
    }

    [Fact]
    public void One_tap_claims_every_tier_that_is_reached()
    {
        // Thirteen completed targets reach two tiers, so one tap on the second must pay the first
        // as well and count both.
        using var game = TestGame.AtMainView(prepare: () => TaskSaveData.instance.Data.sevenTaskCompletedIds.AddRange(
            SevenDayTargetDataConfig.SevenDayTargetConfigList.Take(13).Select(task => task.id)));
        var tiers = SevenDayTargetDataConfig.SvenDayTargetAwardConfigList;
        game.Tap("sevenTargetBtn");

        game.Claim("tier2/awardItem", $"{tiers[0].award}|{tiers[1].award}");

        Assert.Equal(2, TaskSaveData.instance.Data.getSevenAwardCount);
    }
}
