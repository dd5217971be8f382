/*
 * Offers one timed gift for sale and counts down the time it has left. Build runs without knowing
 * the gift, so it leaves title, pitch and price blank, and OnPageFill loads the config and writes
 * them. The countdown, OnUpdate and the purchase all read _config when they run, so they follow
 * the gift last filled in. TimedGifts owns the end times.
 */
namespace Emberway.Game.Economy;

/// <summary>One time-limited gift, named by the context's <c>IntValue</c>. It closes itself when the offer is over.</summary>
public sealed class UIPopup_SuperGift : UIPopupBase
{
    /// <summary>
    /// An empty config stands in until OnPageFill, so that code reading the id earlier finds an
    /// object rather than null.
    /// </summary>
    private SuperGiftConfig _config = new();
    private OfferHeader _header = null!;
    private Label offText = null!;
    private AwardRow awardItems = null!;
    private Button buyButton = null!;

    private PayItemId PayItem => PayUtil.SuperGiftItem(_config.id);

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Checked on each update. A gift that was never offered has the default date as its end,
        // so it counts as over and closes the popup too.
        if (!TimedGifts.IsRunning(_config.id))
        {
            HideUI();
        }
    }

    protected override Node Build() =>
        Skin.Popup(title: "限时礼包", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 20,
                new OfferHeader("timed-gift", "", footer: OfferHeader.Clock(new Countdown(
                    "countDownText",
                    () => TimedGifts.SecondsLeft(_config.id),
                    seconds => Words.Format("{0}后礼包消失", TimeUtil.TimeFormatToHMS(seconds))))).As(out _header),
                Skin.Well("goods").Sized(OfferHeader.FullWidth, 250).With(
                    Skin.Glow("glow", 240, Skin.Gold.WithAlpha(0.45f)).Sized(640, 240),
                    new AwardRow("awardItems", 132, gap: 18).At(0, -18).As(out awardItems),
                    OfferSkin.Tag("discount", width: 220, height: 56).TopLeft(-6, 8).With(
                        Row(gap: 8,
                            Skin.Text("caption", "立省", TextStyle.Heading),
                            Skin.Text("offText", style: TextStyle.Number with { Size = 34 }).As(out offText)).At(-6, 2))),
                Skin.Button("buyButton", "", BtnBuyClick, width: 340, height: 100).As(out buyButton)));

    protected override void OnPageFill()
    {
        // The popup must be opened with a UIContext whose IntValue is an id in the dictionary; an
        // unknown id throws here.
        _config = SuperGiftDataConfig.SuperGiftConfigDict[RequireUIData<UIContext>().IntValue];
        (_header.Title.Text, _header.Pitch.Text) = (Words.Of(_config.name), Words.Of(_config.des));
        offText.Text = $"{_config.off}%";
        awardItems.Show(_config.awards);
        buyButton.ShowPrice(PayItem, _config.price);
    }

    private void BtnBuyClick() => Store.Buy(PayItem);
}
