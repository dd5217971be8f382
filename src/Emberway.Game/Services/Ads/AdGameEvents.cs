/*
 * Carries ad results to the game's listeners in pooled records. A Create method takes a record
 * from the pool and copies the values out of the module's event, which is released once its
 * handlers return, so the game event does not depend on it. The setters are private, so a record
 * gets its values only through Create.
 */
namespace Emberway.Game.Services;

/// <summary>A watch that went well. A feature acts only on the <see cref="AdId"/> that its own request returned.</summary>
public abstract class WatchedEventArgs<TSelf> : GameEventArgs where TSelf : WatchedEventArgs<TSelf>, new()
{
    public object? Userdata { get; private set; }
    public int AdId { get; private set; }

    /// <summary>Despite its name, the ad unit id.</summary>
    public int AdType { get; private set; }

    /// <summary>
    /// Takes either kind of watched module event. The compiler does not pair the kinds, so a reward
    /// source would also make a WatchAdSuccessEventArgs; the caller has to match them.
    /// </summary>
    public static TSelf Create<TSource>(WatchedFrameWorkEventArgs<TSource> source)
        where TSource : WatchedFrameWorkEventArgs<TSource>, new()
    {
        var record = ReferencePool.Acquire<TSelf>();
        (record.Userdata, record.AdType, record.AdId) = (source.Userdata, source.AdType, source.AdId);
        return record;
    }

    // The next Create overwrites every value.
    public override void Clear() { }
}

public sealed class WatchAdSuccessEventArgs : WatchedEventArgs<WatchAdSuccessEventArgs>;

public sealed class RewardAdReceivedEventArgs : WatchedEventArgs<RewardAdReceivedEventArgs>;

public sealed class WatchAdFailureEventArgs : GameEventArgs
{
    /// <summary>
    /// On a failed watch the manager passes the watch's userdata as the message, so this is null
    /// unless that was a string.
    /// </summary>
    public string? ErrorMessage { get; private set; }
    public int AdId { get; private set; }

    public static WatchAdFailureEventArgs Create(WatchAdFailureFrameWorkEventArgs source)
    {
        var record = ReferencePool.Acquire<WatchAdFailureEventArgs>();
        (record.ErrorMessage, record.AdId) = (source.ErrorMessage as string, source.AdId);
        return record;
    }

    /// <summary>
    /// Drops the text so that a pooled record does not hold on to it. AdId can stay, as Create
    /// overwrites it.
    /// </summary>
    public override void Clear() => ErrorMessage = null;
}

public sealed class LoadAdSuccessEventArgs : GameEventArgs
{
    public object? Userdata { get; private set; }

    public static LoadAdSuccessEventArgs Create(LoadAdSuccessFrameWorkEventArgs source)
    {
        var record = ReferencePool.Acquire<LoadAdSuccessEventArgs>();
        record.Userdata = source.Userdata;
        return record;
    }

    public override void Clear() => Userdata = null;
}

public sealed class LoadAdFailureEventArgs : GameEventArgs
{
    /// <summary>
    /// The userdata given to LoadCallback if it is a string, otherwise null.
    /// </summary>
    public string? ErrorMessage { get; private set; }

    public static LoadAdFailureEventArgs Create(LoadAdFailureFrameWorkEventArgs source)
    {
        var record = ReferencePool.Acquire<LoadAdFailureEventArgs>();
        record.ErrorMessage = source.ErrorMessage as string;
        return record;
    }

    public override void Clear() => ErrorMessage = null;
}
