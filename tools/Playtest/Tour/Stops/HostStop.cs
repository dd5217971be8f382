using Emberway.Host;

namespace Emberway.Playtest.Tour;

/// <summary>The loading view and the host's two sheets.</summary>
public sealed class HostStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        tour.Launch();
        tour.Capture(nameof(GameLoading));

        var game = tour.AtMainView();
        var item = PayItemInfoDataConfig.PayItemInfoConfigDict[PayItemId.Gold680];
        NativeBridgeManager.Pay(item.itemid, item.desc, item.icon);
        tour.Capture(nameof(PaymentSheet));
        game.Tap("PaymentSheet/cancelBtn");

        GameEntryUtil.AdComponent.WatchAd(AdType.Reward, (int)AdUnitId.Award, false);
        tour.Capture(nameof(VideoSheet), settleSeconds: 1.5f);
    }
}
