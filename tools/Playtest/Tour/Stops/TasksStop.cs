/*
 * Raises the task counters directly instead of playing, then claims awards and pictures the daily,
 * weekly and main tabs, the counters coming first so that there is something to claim.
 */
namespace Emberway.Playtest.Tour;

public sealed class TasksStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView(level: 12);
        TaskUtils.UpdateValueAllService(TaskType.CompleteLevel, 0);
        TaskUtils.UpdateValueAllService(TaskType.BattleLevel, 3);
        TaskUtils.UpdateValueAllService(TaskType.RecruitHero, 4);
        TaskUtils.UpdateValueAllService(TaskType.GetBooty, 1);
        game.Tap("taskBtn");
        game.Wait(seconds: 1);
        game.Tap("UIPopup_Task/getBtn");
        // The path is looked up anew, so this tap takes whichever button answers to it after the
        // first claim.
        game.Tap("UIPopup_Task/getBtn");
        tour.Capture(UIConst.UIPopup_Task);

        game.Tap("weeklyTab");
        game.Tap("chest100");
        tour.Capture(UIConst.UIPopup_Task, "weekly");

        game.Tap("mainTab");
        tour.Capture(UIConst.UIPopup_Task, "main");
    }
}
