namespace Emberway.Game.Services;

/// <summary>The platform's side of ads. It reports back through the module's callbacks.</summary>
public interface IAdHelper
{
    void InitAd(IAdManager adManager);

    void LoadAd(AdType adType);

    void WatchAd(AdType adType, int adUnitId, int adId, object? userdata);

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    bool IsCanWatchReward();

    /// <summary>Automatic loading waits for this.</summary>
    bool IsSdkInit();
}
