using static Emberway.Tests.Progression.TutorialTests;

namespace Emberway.Tests.Progression;

/// <summary>
/// A crash at each step of the tutorial. Each case replays the tutorial up to its steps, so they stand apart, beside the
/// other tutorial tests.
/// </summary>
[CasesSideBySide]
public sealed class TutorialCrashTests
{
    public static TheoryData<int> NewGameGuides => [.. Enumerable.Range(2, 14)];

    [Theory]
    [MemberData(nameof(NewGameGuides))]
    public void A_crash_at_any_step_resumes_to_the_end_without_another_free_draw(int guideId)
    {
        for (int stepsDone = 0, stepCount = 1; stepsDone < stepCount; stepsDone++)
        {
            using var game = TestGame.NewGame();
            stepCount = GuideDataConfig.mGuideDic[guideId].steps.Count;
            game.FollowGuideUntil(() => Progress.guideStepId == guideId);
            for (var i = 0; i < stepsDone; i++)
            {
                var step = Guide.CurrentStep;
                game.FollowGuideUntil(() => Guide.CurrentStep != step);
            }

            SaveUtil.SaveAll();
            game.Step();
            game.CrashAndRestart();
            game.FollowGuide();

            Assert.Equal(LastGuide + 1, Progress.guideStepId);
            Assert.Equal(5, Crew.heroPool.Count);
            Assert.Equal(2, RecruitSaveData.instance.GetRecruitTimes(RecruitType.Normal));
        }
    }
}
