/*
 * Splits the prompts into legs, one for a new game's tutorial and one for each guide from
 * BattleFailed upwards, which Visit runs in order. Every leg starts its own game and lets
 * CaptureEveryPrompt follow the guide until it stops.
 */
namespace Emberway.Playtest.Tour;

/// <summary>Every prompt of the tutorial and of the function guides, so that each line is checked in its bubble.</summary>
public sealed class TutorialStop : TourStop
{
    public override IEnumerable<Action<Tourist>> Legs =>
    [
        tour =>
        {
            tour.NewGame();
            CaptureEveryPrompt(tour);
        },
        .. Enum.GetValues<GuideManager.GuideId>().Where(guide => guide >= GuideManager.GuideId.BattleFailed)
            .Select(guide => (Action<Tourist>)(tour =>
            {
                tour.AtMainView(level: 30).Provoke(guide);
                CaptureEveryPrompt(tour);
            })),
    ];

    public override void Visit(Tourist tour)
    {
        foreach (var leg in Legs)
        {
            leg(tour);
        }
    }

    private static void CaptureEveryPrompt(Tourist tour)
    {
        var (game, guide) = (tour.Game, GuideManager.GetInstance());
        // The count keeps names apart when a step id comes up again: the third round at step 12
        // gives "0012-03".
        for (var count = 1; guide.IsRunning; count++)
        {
            game.FollowGuideUntil(() => FingerFollower.IsPrompting || !guide.IsRunning);
            // The wait also ends when the guide stops, and then there may be no step to picture.
            if (guide.CurrentStep is { } step)
            {
                // Finishing the text's animation puts the whole line in the bubble before it is
                // checked.
                guide.DialogText.KillTweens(complete: true);
                tour.Capture(UIConst.UIView_Guide, $"{BasicParaSaveData.instance.Data.guideStepId:0000}-{count:00}");
                // Waiting for another step keeps one prompt from being pictured twice.
                game.FollowGuideUntil(() => guide.CurrentStep != step);
            }
        }
    }
}
