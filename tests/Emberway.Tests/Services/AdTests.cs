/*
 * Checks which events the ad component raises when a video is broken off, watched to its end or
 * skipped, and when ads load by themselves. Listen turns the events into short lines in order of
 * arrival, which the tests compare as a whole. The first two tests use a full game; the loading
 * test builds the component alone in a BareRun.
 */
using Emberway.Host;

namespace Emberway.Tests.Services;

public sealed class AdTests
{
    private static AdComponent Ads => GameEntryUtil.AdComponent;

    [Fact]
    public void A_video_rewards_only_when_watched_to_its_end_even_while_game_time_stands_still()
    {
        using var game = TestGame.AtMainView();
        var heard = Listen();
        Time.Scale = 0;

        Ads.WatchAd(AdType.Reward, (int)AdUnitId.WarOrder, false);
        // Closes the sheet 0.2 seconds before the end, which must count as a failure. With
        // Time.Scale at 0, the second video ends only if it runs on a clock of its own.
        game.Wait(VideoSheet.Seconds - 0.2f);
        game.Tap("VideoSheet/closeBtn");
        // The first ad is used up even though it failed, so the next watch has to wait for another
        // to load; that one has id 2.
        game.WaitUntil(() => Ads.IsLoaded(AdType.Reward), seconds: 6);
        Ads.WatchAd(AdType.Reward, (int)AdUnitId.WarOrder, false);
        game.Wait(VideoSheet.Seconds + 0.5f);

        Assert.Equal(["failed 1", "watched 2", "reward 2 for unit 2"], heard);
        Assert.False(game.IsShowing(nameof(VideoSheet)));
        // Single fails on no line and on two, so of the two watches exactly one may be reported.
        Assert.Single(game.Log.Lines, line => line.StartsWith("游戏广告上报") && line.Contains("\"codeId\":\"2\""));
        Assert.Single(game.Log.Lines, line => line.StartsWith("PostAdData发送成功"));
    }

    [Fact]
    public void A_skipped_watch_rewards_at_once_and_leaves_an_ad_loaded()
    {
        using var game = TestGame.AtMainView();
        var heard = Listen();

        Ads.WatchAd(AdType.Reward, (int)AdUnitId.IncomeAtOnce, true);
        // One step is enough, because a skipped watch shows no sheet that has to run out.
        game.Step();

        Assert.Equal(["watched 1", "reward 1 for unit 1"], heard);
        Assert.True(Ads.IsLoaded(AdType.Reward));
        Assert.False(game.IsShowing(nameof(VideoSheet)));
    }

    [Fact]
    public void Only_the_first_automatic_load_is_immediate()
    {
        using var run = new BareRun();
        run.Root.Add(new EventComponent());
        var ads = run.Root.Add(new AdComponent { IsAutoLoad = [false, true, true, true], AutoLoadInterval = [0, 30, 2] });
        bool[] Loaded() => [.. Enum.GetValues<AdType>().Select(ads.IsLoaded)];

        // The checks stand on either side of the interval of 2 seconds: at 1.9 one type is loaded,
        // at 2.2 the next has joined it, and the last is still waiting.
        run.Wait(seconds: 1.9f);
        Assert.Equal([false, true, false, false], Loaded());

        run.Wait(seconds: 0.3f);
        Assert.Equal([false, true, true, false], Loaded());
    }

    /// <summary>
    /// Subscribes through the current game's event component, so call it once the game exists and
    /// before the first ad. The list goes on filling after it is returned.
    /// </summary>
    private static List<string> Listen()
    {
        List<string> heard = [];
        GameEntryUtil.EventComponent.Subscribe<WatchAdFailureEventArgs>(e => heard.Add($"failed {e.AdId}"));
        GameEntryUtil.EventComponent.Subscribe<WatchAdSuccessEventArgs>(e => heard.Add($"watched {e.AdId}"));
        GameEntryUtil.EventComponent.Subscribe<RewardAdReceivedEventArgs>(e => heard.Add($"reward {e.AdId} for unit {e.AdType}"));
        return heard;
    }
}
