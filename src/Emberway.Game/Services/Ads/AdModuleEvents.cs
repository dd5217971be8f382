/*
 * Carries ad results from the manager to its subscribers in pooled records. AdManager fills one
 * through Create, raises the event and releases the record straight afterwards, so a subscriber
 * may read it only during the call. Clear drops the object references that a record would
 * otherwise hold on to.
 */
namespace Emberway.Game.Services;

/// <summary>What is told of a watch that went well.</summary>
public abstract class WatchedFrameWorkEventArgs<TSelf> : IReference where TSelf : WatchedFrameWorkEventArgs<TSelf>, new()
{
    public object? Userdata { get; private set; }
    public int AdId { get; private set; }

    /// <summary>Despite its name, the ad unit id.</summary>
    public int AdType { get; private set; }

    /// <summary>
    /// Stores the very object that was given to WatchAd, not a copy.
    /// </summary>
    public static TSelf Create(int adUnitId, int adId, object? userData)
    {
        var record = ReferencePool.Acquire<TSelf>();
        (record.AdType, record.AdId, record.Userdata) = (adUnitId, adId, userData);
        return record;
    }

    public void Clear() => (AdType, AdId, Userdata) = (0, 0, null);
}

public sealed class WatchAdSuccessFrameWorkEventArgs : WatchedFrameWorkEventArgs<WatchAdSuccessFrameWorkEventArgs>;

public sealed class RewardAdReceivedFrameWorkEventArgs : WatchedFrameWorkEventArgs<RewardAdReceivedFrameWorkEventArgs>;

public sealed class WatchAdFailureFrameWorkEventArgs : IReference
{
    /// <summary>
    /// The manager's ids start at 1, so -1 cannot be taken for a watch. Clear leaves the last id in
    /// place, and Create overwrites it.
    /// </summary>
    public int AdId { get; private set; } = -1;
    /// <summary>
    /// An object because the manager passes the watch's userdata here unchanged, whatever its type.
    /// </summary>
    public object? ErrorMessage { get; private set; }

    public static WatchAdFailureFrameWorkEventArgs Create(int adId, object? errorMessage)
    {
        var record = ReferencePool.Acquire<WatchAdFailureFrameWorkEventArgs>();
        (record.AdId, record.ErrorMessage) = (adId, errorMessage);
        return record;
    }

    public void Clear() => ErrorMessage = null;
}

public sealed class LoadAdSuccessFrameWorkEventArgs : IReference
{
    /// <summary>
    /// Both HostAdHelper and InstantAdHelper pass null with a successful load.
    /// </summary>
    public object? Userdata { get; private set; }

    public static LoadAdSuccessFrameWorkEventArgs Create(object? userdata)
    {
        var record = ReferencePool.Acquire<LoadAdSuccessFrameWorkEventArgs>();
        record.Userdata = userdata;
        return record;
    }

    public void Clear() => Userdata = null;
}

public sealed class LoadAdFailureFrameWorkEventArgs : IReference
{
    /// <summary>
    /// The userdata that came with the failed LoadCallback, null included.
    /// </summary>
    public object? ErrorMessage { get; private set; }

    public static LoadAdFailureFrameWorkEventArgs Create(object? errorMessage)
    {
        var record = ReferencePool.Acquire<LoadAdFailureFrameWorkEventArgs>();
        record.ErrorMessage = errorMessage;
        return record;
    }

    public void Clear() => ErrorMessage = null;
}
