/*
 * Runs the video-for-supplies popup. A tap starts _ad, whose completion calls OnAdWatched; that
 * lets AdReward count the video and draw the supply, shows it, and queues the precious award if it
 * is due. UpdateUI redraws everything from AdReward, while UpdateButton alone follows the cooldown
 * ticks.
 */
namespace Emberway.Game.Economy;

/// <summary>Trades videos for supplies. Enough videos in a day, sweeps included, earn a precious award on top.</summary>
public sealed partial class UIPopup_Ad : UIPopupBase
{
    private readonly List<ConfigHelper.ParsedAwardConfig> _awardConfigs = [.. AdReward.Supplies];
    private readonly ConfigHelper.ParsedAwardConfig _preciousAwardConfig = AdReward.Precious;
    private RewardedAd _ad = null!;

    private static int Cooldown => AdReward.Cooldown;

    protected override void OnPageInit()
    {
        base.OnPageInit();
        // A loaded ad can change RewardedAd.IsAvailable, which the button depends on, so loading
        // triggers a redraw.
        _ad = new RewardedAd(AdUnitId.Award, IconPageAdEventId.ad_sqwz, OnAdWatched, onLoaded: UpdateUI);
        cdText.Ticked += _ => UpdateButton();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        UpdateUI();
        ListenWhileShown(EventManager.OnNewDay, UpdateUI);
        ListenWhileShown(_ad.Listen, _ad.StopListening);
    }

    private static string CooldownText(long seconds) =>
        seconds == 0 ? "" : Words.Format("下次物资<color=#37FF01>{0}</color>后到来", TimeUtil.TimeFormatToHMS(seconds));

    private void UpdateUI()
    {
        var watched = AdReward.Watched;
        (watchCountProImg.Max, watchCountProImg.Value) = (Config.AWARD_WATCH_AD_COUNT, watched);
        watchCountProImg.Label!.Text = $"{watched}/{Config.AWARD_WATCH_AD_COUNT}";
        preciousAwardTrans.ShowAward(_preciousAwardConfig, AdReward.IsPreciousTaken);
        UpdateButton();
    }

    private void UpdateButton()
    {
        buttonWatchAd.Enabled = Cooldown <= 0 && RewardedAd.IsAvailable;
        buttonWatchAd.ShowDot(buttonWatchAd.Enabled);
    }

    private void BtnWatchAdCallback() => _ad.Watch();

    private void OnAdWatched()
    {
        var (supply, isPreciousDue) = AdReward.Watch();
        // Watch has already raised the count, so the very video that reaches the target makes the
        // precious award due. It is marked as taken only when the supply's popup has closed, and
        // the two awards appear one after the other.
        Rewards.Present([supply], onClosed: isPreciousDue ? GivePreciousAward : null);
        UpdateUI();
    }

    private void GivePreciousAward()
    {
        Rewards.Present([AdReward.TakePrecious()]);
        UpdateUI();
    }
}
