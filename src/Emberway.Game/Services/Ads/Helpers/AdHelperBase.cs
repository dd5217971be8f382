/*
 * Gives the platform helpers one shared way to report a watch to the module. A subclass must store
 * the manager in InitAd before it reports anything.
 */
namespace Emberway.Game.Services;

public abstract class AdHelperBase : Node, IAdHelper
{
    protected IAdManager AdManager { get; set; } = null!;

    public abstract void InitAd(IAdManager adManager);

    public abstract void LoadAd(AdType adType);

    public abstract void WatchAd(AdType adType, int adUnitId, int adId, object? userdata);

    public abstract void OnUpdate(float elapseSeconds, float realElapseSeconds);

    public abstract bool IsCanWatchReward();

    public abstract bool IsSdkInit();

    protected void ReportWatch(bool isSuccess, AdType adType, int adUnitId, int adId, object? userdata)
    {
        // The result goes out first, then the reward under the same id; a failed watch brings no
        // reward.
        AdManager.WatchCallback(isSuccess, adType, adUnitId, adId, userdata);
        if (isSuccess)
        {
            AdManager.RewardAdReceivedCallBack(adUnitId, adId, userdata);
        }
    }
}
