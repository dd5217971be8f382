namespace Emberway.Playtest.Driver;

/// <summary>A player who does what the tutorial's overlay shows, and makes plain matches where it leaves them alone.</summary>
public static class FingerFollower
{
    private const float GlanceSeconds = 0.1f;

    private static GuideManager Guide => GuideManager.GetInstance();

    /// <summary>The overlay has something for the player to do.</summary>
    public static bool IsPrompting => Guide.CurrentStep switch
    {
        DialogGuide line => line.IsActive,
        { IsActive: true } => Guide.BgRaycastFilter.Enabled,
        _ => false,
    };

    /// <summary>Follows the running guide, and those it leads into, until the player is free.</summary>
    public static void FollowGuide(this TestGame game, float seconds = 600) =>
        game.FollowGuideUntil(() => !Guide.IsRunning, seconds);

    public static void FollowGuideUntil(this TestGame game, Func<bool> goal, float seconds = 600)
    {
        game.Run.Enter();
        for (var deadline = Time.RealElapsed + seconds; !goal(); game.FollowFinger())
        {
            if (Time.RealElapsed > deadline)
            {
                throw new PlaytestException(
                    $"Stuck in guide {BasicParaSaveData.instance.Data.guideStepId} "
                    + $"at a {Guide.CurrentStep?.GetType().Name ?? "free moment"}. "
                    + $"On screen: {string.Join(", ", game.ShowingViews)}.");
            }
        }
    }

    /// <summary>Makes the one touch that the overlay asks for, if any, and then looks again.</summary>
    public static void FollowFinger(this TestGame game)
    {
        game.Run.Enter();
        if (IsPrompting && Guide.DigGo.Active)
        {
            TouchHole(game, Guide.DigGo.WorldRect);
        }
        else if (IsPrompting)
        {
            game.TapAt(Vector2.Zero);
        }
        else if (Guide.IsRunning && !Guide.BgImg.Active)
        {
            game.SwapAnyMatch();
        }

        game.Wait(GlanceSeconds);
    }

    private static void TouchHole(TestGame game, Rect hole)
    {
        // A hole over two gems is twice as long as it is wide, and asks for a swipe along its length.
        var excess = hole.Size - new Vector2(Math.Min(hole.Width, hole.Height));
        if (Match3Manager.GetInstance().IsHaveLockGem() && excess.Length() > hole.Size.Length() / 4)
        {
            game.Drag(hole.Center - excess / 2, hole.Center + excess / 2);
        }
        else
        {
            game.TapAt(hole.Center);
        }
    }
}
