/*
 * Builds a page with two gift cards that are claimed in place, above a list of cards sold for
 * money. Claiming a gift books it, presents its reward and calls back to redraw the page, while a
 * paid card only starts the purchase through Store. Texts, covers and buttons derive from a row's
 * limit less its booked count, so a redraw brings them in line. Each frame the day gift is tested
 * again before the highlight is given out, because the highlight goes by which buttons are
 * enabled.
 */
using static Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Economy;

/// <summary>A free gift each day, another on a day with a purchase, and paid ones that are limited for life.</summary>
internal sealed class SupplyPage : OfferPage
{
    public const int FreeGiftId = 1;
    public const int DayGiftId = 2;
    /// <summary>
    /// Rows with a lower id stay out of the paid list.
    /// </summary>
    private const int FirstPaidId = PayUtil.FirstPaidSupplyRow;

    private readonly DailyGift _freeItem, _dayItem;
    private readonly StackLayout supplyItemContent;

    public SupplyPage() : base(PayUtil.GiftPayItemIds, FreeGift, PayGift) =>
        this.With(
            new OfferHeader("supply", "空投物资", "免费物资每天送达，超值礼包数量有限。", OfferHeader.Clock(new Countdown(
                "supplyFreeGiftCutDownText",
                Countdown.SecondsToMidnight,
                seconds => OfferSkin.Captioned("补货倒计时", TimeUtil.TimeFormatToHMS(seconds))))).Top(),
            OfferSkin.List("gifts", Column(gap: 10,
                Row(gap: 10, new DailyGift(FreeGiftId, Refresh).As(out _freeItem), new DailyGift(DayGiftId, Refresh)
                    .As(out _dayItem)),
                Column(gap: 10).Named("paid").As(out supplyItemContent))).Fill(0, BelowHeader, 0, 0));

    private static OrderedDictionary<int, BusinessSupplyConfig> Rows => BusinessSupplyDataConfig.BusinessSupplyConfigDict;

    /// <summary>Any payment opens the day's gift, also one for an offer of another page that arrives late.</summary>
    public override void OnUpdate(float dt)
    {
        // Only the button and the dot are polled here, since a payment changes nothing else on
        // this card. The allowance and the cover follow the booked count and wait for
        // ShowUpdateUI.
        _dayItem.ShowClaimable();
        Feature();
    }

    protected override void ShowUpdateUI()
    {
        _freeItem.Refresh();
        _dayItem.Refresh();
        supplyItemContent.ShowEach(Rows.Values.Where(row => row.id >= FirstPaidId), () => new PaidGift(),
            (item, row) => item.SetItem(row));
        // Has to come last: it reads the enabled states that the refreshes and SetItem have just
        // set.
        Feature();
    }

    /// <summary>
    /// The order is the priority. With the free gift claimed and no payment today, both gift
    /// buttons are off, so the first paid card that is not sold out gets the highlight. "UIButton"
    /// must match the name given in PaidGift.
    /// </summary>
    private void Feature() => OfferSkin.FeatureFirst(
        [_freeItem.ClaimButton, _dayItem.ClaimButton, .. supplyItemContent.Children.Select(gift => gift.Get<Button>("UIButton"))]);

    /// <summary>
    /// A limit of 3 with 1 booked leaves 2, shown as 2/3. Callers test for zero or less, so a count
    /// beyond the limit also reads as used up.
    /// </summary>
    private static int Left(BusinessSupplyConfig row) => row.limit - Business.GetSupplyGotLimit(row.id);

    private static string LimitOf(BusinessSupplyConfig row) => OfferSkin.Allowance("限购", Left(row), row.limit);

    /// <summary>The whole card is the button.</summary>
    private sealed class DailyGift : Button
    {
        private readonly BusinessSupplyConfig _row;
        private readonly Action _onClaimed;
        private readonly Label LimitText;
        private readonly Node MaskGo;
        private readonly Image RedPoint;
        private readonly Button _claimBtn;

        public DailyGift(int id, Action onClaimed) : base($"gift{id}", "UI/Skin/card")
        {
            (_row, _onClaimed) = (Rows[id], onClaimed);
            // The card and its inner button both lead to Claim, which tests the conditions itself,
            // so tapping the card of a locked gift does nothing.
            Clicked += Claim;
            this.Sized(322, 290).With(
                Skin.Text("title", _row.name, TextStyle.Heading).Sized(290, 40).Top(12),
                Skin.Text("info", _row.tip, TextStyle.Label with { Size = 20 }).Sized(296, 30).Top(52),
                new AwardRow("awards", 92).At(0, 6).Set(awards => awards.Show(_row.content)),
                Skin.Text("limit", "", TextStyle.Caption).Sized(120, 32).BottomLeft(14, 38).As(out LimitText),
                Skin.Button("claimBtn", "领取", Claim, Tone.Secondary, 160, 70).BottomRight(18, 18).As(out _claimBtn),
                OfferSkin.TakenCover().As(out MaskGo),
                Skin.Dot().TopRight(-2, -6).As(out RedPoint));
        }

        public Button ClaimButton => _claimBtn;

        /// <summary>
        /// The free gift needs only an allowance that is left. The day gift with 1 left stays
        /// locked at a payment of 0 and opens at any amount above it.
        /// </summary>
        private bool IsClaimable => Left(_row) > 0 && (_row.id == FreeGiftId || Business.GetTodayPayment() > 0);

        public void Refresh()
        {
            (LimitText.Text, MaskGo.Active) = (LimitOf(_row), Left(_row) <= 0);
            // A used-up card stops taking taps. Grey is cleared afterwards, so the cover alone
            // marks it as taken.
            Enabled = !MaskGo.Active;
            Grey = false;
            ShowClaimable();
        }

        /// <summary>
        /// One value drives both the dot and the button, so they cannot disagree.
        /// </summary>
        public void ShowClaimable() => RedPoint.Active = _claimBtn.Enabled = IsClaimable;

        private void Claim()
        {
            if (IsClaimable)
            {
                // Booked before the callback, because the redraw reads this count. In the other
                // order the card would still look claimable.
                Business.AddSupplyGotLimit(_row.id);
                Rewards.Present(ConfigHelper.ParseAward(_row.content));
                _onClaimed();
            }
        }
    }

    private sealed class PaidGift : Image
    {
        private readonly Image ShowImg;
        private readonly Label InfoText, TitleText, LimitText;
        private readonly AwardRow AwardItems;
        private readonly Button BuyButton;
        private readonly Box MaskGo;

        public PaidGift() : base("gift", "UI/Skin/card")
        {
            this.Sized(OfferHeader.FullWidth - 8, 214).With(
                Skin.Glow("glow", 220, Skin.Gold.WithAlpha(0.35f)).Left(),
                new Image("Image") { Fit = ImageFit.Contain }.Sized(204, 170).Left(10, -6).As(out ShowImg),
                OfferSkin.Tag("info").TopLeft(0, 10).As(out var tag),
                Skin.Text("title", "", TextStyle.Heading, TextAnchor.MiddleLeft).Sized(230, 40).TopLeft(226, 14)
                    .As(out TitleText),
                Skin.Text("limit", "", TextStyle.Label, TextAnchor.MiddleLeft).Sized(220, 30).TopLeft(226, 54)
                    .As(out LimitText),
                new AwardRow("awards", 94).BottomLeft(226, 20).As(out AwardItems),
                Skin.Button("UIButton", "", null, width: 176, height: 76).TopRight(18, 14).As(out BuyButton),
                new Box("Mask", Skin.Night.WithAlpha(0.5f), radius: 14).Fill(3).As(out MaskGo));
            InfoText = tag.Get<Label>("Text");
        }

        /// <summary>
        /// Fills the whole card from the row, and sets the cover both ways, so calling it again
        /// after a purchase is enough to update it.
        /// </summary>
        public void SetItem(BusinessSupplyConfig row)
        {
            Name = $"gift{row.id}";
            (TitleText.Text, InfoText.Text, LimitText.Text) = (Words.Of(row.name), row.tip, LimitOf(row));
            AssetsUtils.LoadAsset($"{AssetLibrary.AddressPrefix}UI/Images/Business/Supply/{row.icon}.png",
                ShowImg.Expect());
            AwardItems.Show(row.content);
            // Sets the price and the tap and also enables the button, so the sold-out case below
            // must follow it.
            BuyButton.Sell(PayUtil.SupplyGiftItem(row.id), row.price);
            MaskGo.Active = Left(row) <= 0;
            if (MaskGo.Active)
            {
                // Replaces the price that Sell has just written and switches the button off again.
                BuyButton.Offer("已售罄", isEnabled: false);
            }
        }
    }
}
