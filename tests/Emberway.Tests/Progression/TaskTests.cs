/*
 * Follows tasks from progress to payment, partly through TaskUtils and the TaskLocator families
 * and partly by taps in the task popup. Progress raised for a task type reaches the daily, weekly,
 * story and seven-day families, each with its own rule on what counts. Several tests move the
 * clock, restart the game or click at a fixed spot, so the waits between their steps belong to
 * what is tested: shortening one can change which click or which save counts.
 */
namespace Emberway.Tests.Progression;

public class TaskTests
{
    private static float Gold => FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion);

    [Fact]
    public void Progress_is_clamped_and_only_the_story_reads_its_totals_from_the_save()
    {
        using var game = TestGame.AtMainView(level: 2);
        var battles = TaskLocator.Daily.Tasks.First(task => task.Type == TaskType.BattleLevel);
        var levels = TaskLocator.Main.Tasks.Single(task => task.Type == TaskType.CompleteLevel);
        var runs = TaskLocator.Weekly.Tasks.First(task => task.Type == TaskType.CompleteMaze);

        // Progress stops at both ends: 5 below zero stays 0, and 999 stops at the task's target.
        TaskUtils.UpdateValueAllService(TaskType.BattleLevel, -5);
        Assert.Equal(0, battles.CurValue);
        TaskUtils.UpdateValueAllService(TaskType.BattleLevel, 999);
        Assert.Equal(battles.TargetValue, battles.CurValue);

        TaskUtils.UpdateValueAllService(TaskType.CompleteLevel, 50);
        // The 50 passed in is ignored, because the story task reads the save, where a player at
        // level 2 has completed one level.
        Assert.Equal(1, levels.CurValue);

        // The opposite case: the save's total of 40 must not leak into the weekly task, which
        // counts just the 1 it is told of.
        TaskSaveData.instance.Data.completeMazeCount = 40;
        TaskUtils.UpdateValueAllService(TaskType.CompleteMaze, 1);
        Assert.Equal(1, runs.CurValue);
    }

    [Fact]
    public void A_burst_of_progress_is_announced_once_by_each_family_it_moved()
    {
        using var game = TestGame.AtMainView();
        // Lets announcements from the start of the game pass before the counting begins.
        game.Wait(seconds: 1);
        var announcements = 0;
        EventManager.OnUpdateTask.AddEventHandler(() => announcements++);

        TaskLocator.Weekly.UpdateValue(TaskType.BattleLevel, 1);
        game.Wait(seconds: 0.4f);
        TaskLocator.Weekly.UpdateValue(TaskType.BattleLevel, 1);
        // An update by 0 moves nothing, so the daily family must add no announcement of its own.
        TaskLocator.Daily.UpdateValue(TaskType.BattleLevel, 0);
        game.Wait(seconds: 0.5f);
        // Nothing has been announced 0.9 seconds after the first update and 0.5 after the second;
        // later both come out as one.
        Assert.Equal(0, announcements);

        game.Wait(seconds: 2);
        Assert.Equal(1, announcements);
    }

    [Fact]
    public void Claiming_a_story_task_pays_it_and_opens_the_next_of_its_kind()
    {
        using var game = TestGame.AtMainView(level: 5);
        var first = TaskLocator.Main.Tasks.Single(task => task.Type == TaskType.CompleteLevel);
        var (award, purse) = (first.AwardList[0], FrequentSaveData.instance);
        var before = purse.GetCurrency((CurrencyType)award.ID);

        first.GetAward();
        Assert.Equal(before + award.Count, purse.GetCurrency((CurrencyType)award.ID));

        // Gives the claim time to reach the save, from which the game must rebuild its tasks after
        // the crash.
        game.Wait(seconds: 2);
        game.CrashAndRestart();
        var next = TaskLocator.Main.Tasks.Single(task => task.Type == TaskType.CompleteLevel);
        Assert.Equal(first.ID + 1, next.ID);
        // The save at level 5 already satisfies the next task, so it opens complete.
        Assert.True(next.IsComplete());
    }

    [Theory]
    [InlineData("chest20")]
    [InlineData("chest60")]
    [InlineData("chest100")]
    public void A_chests_bubble_points_at_it_from_beneath_the_row_and_hides_no_chest_the_bar_the_countdown_or_a_task(string chest)
    {
        using var game = TestGame.AtMainView(level: 30);
        game.Tap("taskBtn");
        game.Wait(seconds: 1);
        game.Tap("weeklyTab");
        // Measured before the bubble opens, since the bubble pushes the task list down and the
        // list must come back to this height.
        var tasksTop = game.Get<Node>("periodPage/tasks").WorldRect.Max.Y;
        game.Tap(chest);

        var bubble = game.Get<ChestBubble>("bubble");
        var paper = bubble.WorldRect;
        foreach (var part in new[] { "chest20", "chest40", "chest60", "chest80", "chest100", "activity/bar", "cutDownText", "periodPage/tasks" })
        {
            Assert.False(paper.Overlaps(game.Get<Node>(part).WorldRect), part);
        }

        // The tip may miss the chest by no more than the bubble's own slack.
        Assert.True(game.Get<Node>(chest).WorldRect.Grown(bubble.Slack).Contains(bubble.Tip!.Value));
        Assert.True(game.Get<Node>("periodPage/tasks").WorldRect.Max.Y < tasksTop);

        // Tapping the tab that is already open closes the bubble.
        game.Tap("weeklyTab");
        Assert.False(bubble.Active);
        Assert.Equal(tasksTop, game.Get<Node>("periodPage/tasks").WorldRect.Max.Y, 0.5f);
    }

    [Theory]
    [InlineData("dailyTab", 1)]
    [InlineData("weeklyTab", 5)]
    public void One_tap_opens_all_reached_chests_and_a_new_period_does_not_pay_them_again(string tab, int daysToReset)
    {
        using var game = TestGame.AtMainView(level: 30);
        var period = tab == "dailyTab" ? TaskLocator.Daily : TaskLocator.Weekly;
        foreach (var task in period.Tasks)
        {
            task.UpdateValue(task.TargetValue);
        }

        game.Tap("taskBtn");
        game.Wait(seconds: 1);
        game.Tap(tab);
        // Claims task by task until 60 points are there, which reaches the chests at 20, 40 and 60
        // and explains the 3 opened below.
        while (period.Points < 60)
        {
            game.Tap("UIPopup_Task/getBtn");
        }

        // Read after the task claims, so the difference is what the chests pay.
        var before = Gold;
        game.Tap("chest20");
        game.Tap("UIPopup_Reward/confirmBtn");
        var paid = Gold;
        Assert.Equal(3, period.OpenedChests);
        Assert.True(paid > before);

        // An opened chest answers a tap with its bubble and the mark for claimed, not with a
        // payment.
        game.Tap("chest60");
        Assert.NotNull(game.Find("bubble/gotImg"));

        game.Clock.Advance(TimeSpan.FromDays(daysToReset));
        game.Wait(seconds: 2);
        // In the new period the points are back at 0, so the same tap must neither pay nor open a
        // chest.
        game.Tap("chest60");
        Assert.Equal("0", game.TextOf("UIPopup_Task/activity/points"));
        Assert.Equal((paid, 0), (Gold, period.OpenedChests));
    }

    /// <summary>The daily tasks open with every one of them done, and where the first claim button is.</summary>
    private static TestGame AtDailyTasksAllDone(out Vector2 claim)
    {
        // The caller owns the game and has to dispose it.
        var game = TestGame.AtMainView(level: 30);
        foreach (var task in TaskLocator.Daily.Tasks)
        {
            task.UpdateValue(task.TargetValue);
        }

        game.Tap("taskBtn");
        game.Wait(seconds: 1);
        // Kept as a position, not a node, so that later clicks hit the same spot whatever has
        // moved there.
        claim = game.Get<Node>("UIPopup_Task/getBtn").WorldRect.Center;
        return game;
    }

    [Fact]
    public void A_double_click_on_claim_claims_one_task_although_the_next_moves_under_the_cursor()
    {
        using var game = AtDailyTasksAllDone(out var claim);
        game.TapAtOnce(claim);
        game.Wait(seconds: 0.1f);
        // A tenth of a second after the first click this one is dropped, although another claim
        // button may lie there by now; half a second later the spot answers again.
        game.TapAtOnce(claim);
        Assert.Single(TaskLocator.Daily.Tasks, task => task.IsGotAward());

        game.Wait(seconds: 0.5f);
        game.TapAtOnce(claim);
        Assert.Equal(2, TaskLocator.Daily.Tasks.Count(task => task.IsGotAward()));
    }

    [Fact]
    public void A_popup_takes_no_click_until_it_has_come_up_and_a_double_click_has_passed()
    {
        using var game = AtDailyTasksAllDone(out var claim);
        // Closed and opened again so that the popup's arrival can be timed from the tap.
        game.Tap("UIPopup_Task/closeBtn");
        game.Wait(seconds: 1);

        game.Tap("taskBtn");
        game.Wait(seconds: 0.1f);
        // This click comes while the popup is still arriving and must be lost; the one a second
        // later makes the single claim.
        game.TapAtOnce(claim);
        game.Wait(seconds: 1);
        game.TapAtOnce(claim);

        Assert.Single(TaskLocator.Daily.Tasks, task => task.IsGotAward());
    }

    [Fact]
    public void The_battle_task_leads_to_the_map_once_the_campaign_is_won()
    {
        using var game = TestGame.AtMainView(
            prepare: () => BattleSaveData.instance.Data.levelId = LevelDataConfig.LastLevel.id + 1);
        // Leaves the battle tab, so that the jump has to lead back to it.
        game.Tap("tabs/Camp");

        TaskUtils.JumpToUI(TaskType.BattleLevel);
        game.Wait(seconds: 1);

        Assert.False(game.IsShowing(UIConst.UIPopup_TeamConfig));
        Assert.NotNull(game.Find("battle/battleBtn"));
    }

    [Fact]
    public void A_run_that_starts_after_the_seven_day_event_does_not_count_for_it()
    {
        using var game = TestGame.AtMainView();
        game.QuitAndRestart(downtime: TimeSpan.FromDays(11));
        // Read after the restart, so that progress made by starting the game is not mistaken for
        // progress from the updates below.
        var before = TaskLocator.Seven.Tasks.Sum(task => task.CurValue);

        // Goes through all task types, so no kind of seven-day task is left out.
        foreach (var kind in Enum.GetValues<TaskType>())
        {
            TaskUtils.UpdateValueAllService(kind, 1);
        }

        Assert.Equal(before, TaskLocator.Seven.Tasks.Sum(task => task.CurValue));
    }
}
