/*
 * Lays out the popup that trades videos for supplies: the possible awards, a card with the day's
 * progress towards the precious award, the cooldown and the video button. The award row is filled
 * here, since its configs are ready when the object is made. Progress, precious cell and button
 * state are left for UpdateUI.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_Ad
{
    private ProgressBar watchCountProImg = null!;
    private Button preciousAwardTrans = null!, buttonWatchAd = null!;
    /// <summary>
    /// Also drives the button: OnPageInit hooks its Ticked event, so the button is checked again as
    /// the cooldown runs.
    /// </summary>
    private Countdown cdText = null!;

    protected override Node Build() =>
        Skin.Popup(title: "神奇物资", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 14,
                new OfferHeader("ad", "收到信号", "看一段广告，就有一份物资送到营地。"),
                Skin.Section("随机获得一份", OfferHeader.FullWidth),
                new AwardRow("awards", 128, gap: 22).Set(row => row.Show(_awardConfigs)),
                Space(0, 0),
                Skin.Card("precious").Sized(OfferHeader.FullWidth, 164).With(
                    Skin.Text("des2Text", alignment: TextAnchor.MiddleLeft).Sized(460, 72).TopLeft(28, 16)
                        .Set(text => text.Text = Words.Format("每天观看{0}次广告，可额外领取一份贵重奖励", Config.AWARD_WATCH_AD_COUNT)),
                    Skin.Bar("watchCount", 460, 36).BottomLeft(28, 28).As(out watchCountProImg),
                    Skin.Rays("rays", 190, Skin.Gold.WithAlpha(0.5f)).Right(-10, 2),
                    Skin.ItemCell("preciousAward", 112).Right(29, 2).As(out preciousAwardTrans)),
                new Countdown("cdText", () => Cooldown, CooldownText).Sized(600, 34).As(out cdText),
                OfferSkin.AdButton("buttonWatchAd", "观看广告", BtnWatchAdCallback, Tone.Primary, 340).With(Skin.Dot())
                    .As(out buttonWatchAd)));
}
