/*
 * Answers loads and watches with success from inside the call itself, so the manager's callbacks
 * and events have run before LoadAd or WatchAd returns. InitAd must come first, as it stores the
 * manager that both report to.
 */
namespace Emberway.Game.Services;

/// <summary>Grants at once and shows nothing.</summary>
public abstract class InstantAdHelper : AdHelperBase
{
    public override void InitAd(IAdManager adManager) => AdManager = adManager;

    public override void LoadAd(AdType adType) => AdManager.LoadCallback(true, adType, null);

    public override void WatchAd(AdType adType, int adUnitId, int adId, object? userdata) =>
        ReportWatch(true, adType, adUnitId, adId, userdata);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public override bool IsCanWatchReward() => true;

    public override bool IsSdkInit() => true;
}

public sealed class DefaultAdHelper : InstantAdHelper;

public sealed class InternalAdHelper : InstantAdHelper;
