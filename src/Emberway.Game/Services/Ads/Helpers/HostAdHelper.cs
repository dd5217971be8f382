namespace Emberway.Game.Services;

/// <summary>Shows the host's videos, and keeps asking the host whether the next one is ready.</summary>
public abstract class HostAdHelper : AdHelperBase
{
    private const float PollSeconds = 5;

    private bool _isRewardLoad;
    private float _timer;

    public override void InitAd(IAdManager adManager)
    {
        AdManager = adManager;
        IsCanWatchReward();
    }

    // A skipped watch uses up the module's ad but not the host's, so no poll would ever report it again.
    public override void LoadAd(AdType adType)
    {
        if (_isRewardLoad && adType == AdType.Reward)
        {
            AdManager.LoadCallback(true, adType, null);
        }
    }

    public override void WatchAd(AdType adType, int adUnitId, int adId, object? userdata)
    {
        _isRewardLoad = false;
        NativeBridgeManager.ShowReward(adUnitId, adId, watched => ReportWatch(watched, adType, adUnitId, adId, userdata));
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        _timer = _isRewardLoad ? 0 : _timer + realElapseSeconds;
        if (_timer >= PollSeconds)
        {
            _timer = 0;
            IsCanWatchReward();
        }
    }

    public override bool IsCanWatchReward()
    {
        if (!_isRewardLoad && NativeBridgeManager.IsRewardLoad())
        {
            _isRewardLoad = true;
            AdManager.LoadCallback(true, AdType.Reward, null);
        }

        return _isRewardLoad;
    }

    public override bool IsSdkInit() => true;
}

public sealed class OverSeaAdHelper : HostAdHelper;

public sealed class MiniGameAdHelper : HostAdHelper;
