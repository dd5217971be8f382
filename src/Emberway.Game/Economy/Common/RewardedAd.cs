/*
 * Ties a request for a rewarded video to the event that later answers it. Watch keeps the id of
 * the request, and the reward handler pays only when an event carries that id. The owner must call
 * Listen before an answer can arrive and StopListening when it closes.
 */
namespace Emberway.Game.Economy;

/// <summary>One place that trades a video for a reward. It takes only the reward of the ad it asked for last, once.</summary>
internal sealed class RewardedAd(AdUnitId adUnit, IconPageAdEventId placement, Action onReward, Action? onLoaded = null)
{
    /// <summary>
    /// Null while no reward is awaited, which no event's id equals.
    /// </summary>
    private int? _AdId;

    /// <summary>
    /// A player who skips ads needs no loaded video.
    /// </summary>
    public static bool IsAvailable => IsSkipped || GameEntryUtil.AdComponent.IsLoaded(AdType.Reward);

    private static bool IsSkipped => BusinessSaveData.instance.IsSkipAd();

    /// <summary>Even a skipped ad answers through the event queue, so its id is known by then.</summary>
    public void Watch() => _AdId = GameEntryUtil.AdComponent.WatchAd(AdType.Reward, (int)adUnit, IsSkipped);

    public void Listen()
    {
        GameEntryUtil.EventComponent.Subscribe<LoadAdSuccessEventArgs>(LoadAdSuccessEvent);
        GameEntryUtil.EventComponent.Subscribe<WatchAdFailureEventArgs>(WatchAdFailureEvent);
        GameEntryUtil.EventComponent.Subscribe<RewardAdReceivedEventArgs>(RewardAdReceivedEvent);
    }

    public void StopListening()
    {
        GameEntryUtil.EventComponent.Unsubscribe<LoadAdSuccessEventArgs>(LoadAdSuccessEvent);
        GameEntryUtil.EventComponent.Unsubscribe<WatchAdFailureEventArgs>(WatchAdFailureEvent);
        GameEntryUtil.EventComponent.Unsubscribe<RewardAdReceivedEventArgs>(RewardAdReceivedEvent);
    }

    private void LoadAdSuccessEvent(LoadAdSuccessEventArgs e) => onLoaded?.Invoke();

    private void WatchAdFailureEvent(WatchAdFailureEventArgs e)
    {
        if (!IsSkipped)
        {
            EventTrackingUtil.SendIconPageADEvent(placement, true, false, IconPageFromType.video);
        }
    }

    private void RewardAdReceivedEvent(RewardAdReceivedEventArgs e)
    {
        // If Watch gave 7 and then 8, an answer for 7 is dropped, 8 pays, and a second 8 finds
        // null.
        if (e.AdId != _AdId)
        {
            return;
        }

        // Cleared before onReward runs, so a callback that calls Watch again keeps its new id.
        _AdId = null;
        if (!IsSkipped)
        {
            NativeBridgeManager.VideoOver(placement.ToString());
        }

        EventTrackingUtil.SendIconPageADEvent(placement, true, true,
            IsSkipped ? IconPageFromType.direct : IconPageFromType.video);
        onReward();
    }
}
