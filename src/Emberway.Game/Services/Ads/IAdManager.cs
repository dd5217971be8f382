/*
 * Serves two sides: features request ads and listen to the events, while the ad helper reports its
 * outcomes through the three callback methods. A helper has to be set before InitAdSDK and the
 * other calls that reach it.
 */
namespace Emberway.Game.Services;

public interface IAdManager
{
    event EventHandler<LoadAdSuccessFrameWorkEventArgs> LoadAdSuccess;
    event EventHandler<LoadAdFailureFrameWorkEventArgs> LoadAdFailure;
    event EventHandler<WatchAdSuccessFrameWorkEventArgs> WatchAdSuccess;
    event EventHandler<WatchAdFailureFrameWorkEventArgs> WatchAdFailure;
    event EventHandler<RewardAdReceivedFrameWorkEventArgs> RewardAdReceived;

    Dictionary<AdType, bool> IsAutoLoad { get; set; }

    /// <summary>Real seconds between automatic loads.</summary>
    Dictionary<AdType, int> AutoLoadInterval { get; set; }

    /// <summary>
    /// AdManager ignores the call while the kind is loading or already loaded.
    /// </summary>
    void LoadAd(AdType adType);

    /// <param name="userdata">The boolean true grants the reward without an ad.</param>
    /// <returns>The id that this watch's events will carry.</returns>
    int WatchAd(AdType adType, int adUnitId, object? userdata);

    /// <summary>
    /// AdManager refuses null with an ArgumentException.
    /// </summary>
    void SetAdHelper(IAdHelper? adHelper);

    bool IsLoaded(AdType adType);

    void LoadCallback(bool isSuccess, AdType adType, object? userdata);

    void WatchCallback(bool isSuccess, AdType adType, int adUnitId, int adId, object? userdata);

    void RewardAdReceivedCallBack(int adUnitId, int adId, object? userdata);

    bool IsLoading(AdType adType);

    void InitAdSDK();

    bool IsCanWatchReward();
}
