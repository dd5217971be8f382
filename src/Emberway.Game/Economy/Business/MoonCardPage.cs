/*
 * Shows the base and the pro card, each in a CardPanel that reads its own state from the save
 * data. The page's ShowUpdateUI refreshes both panels. A panel's button either buys the card or
 * claims the day's award; after a claim the panel calls the page's Refresh, handed to it at
 * construction, which redraws both cards and renews the tab's dots. After a purchase the base
 * page's pay callback does the same.
 */
using static Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Economy;

/// <summary>The two monthly cards: awards at the purchase, one more on each of thirty days, and no videos meanwhile.</summary>
internal sealed class MoonCardPage : OfferPage
{
    private readonly CardPanel _base, _pro;

    public MoonCardPage() : base(PayUtil.MoonCardPayItemIds, BaseMoonCardAward, ProMoonCardAward) =>
        this.With(Column(gap: 10,
            new OfferHeader("monthly", "月卡", "连续30天每天领奖。月卡生效期间，广告奖励无需观看，直接到手。"),
            new CardPanel(isBase: true, Refresh).As(out _base),
            new CardPanel(isBase: false, Refresh).As(out _pro)).Top());

    protected override void ShowUpdateUI()
    {
        _base.Refresh();
        _pro.Refresh();
        // Follows both refreshes, so that the choice is made on buttons that already show their
        // new state.
        OfferSkin.FeatureFirst(_base.GetButton, _pro.GetButton);
    }

    private sealed class CardPanel : Image
    {
        // Brass rather than a browner gold: the pill is dark and its text has no ink to stand on.
        private static readonly Color Running = Color.Hex("#f5b43c");

        private readonly bool _isBase;
        private readonly Action _onChanged;
        /// <summary>
        /// The last entry is the daily award and those before it are given at the purchase: of
        /// three entries, the first two are immediate and the third is daily. The config must hold
        /// at least one entry, or the slices in Refresh throw.
        /// </summary>
        private readonly List<ConfigHelper.ParsedAwardConfig> _awards;
        private readonly AwardRow _atPurchase, _daily;
        private readonly Label _dayText;
        private readonly Button _getBtn;
        /// <summary>
        /// What the button offered at the last Refresh, kept so that a tap acts on what the player
        /// saw.
        /// </summary>
        private bool _isForSale;

        public CardPanel(bool isBase, Action onChanged) : base(isBase ? "baseCard" : "proCard", "UI/Skin/card")
        {
            (_isBase, _onChanged) = (isBase, onChanged);
            _awards = ConfigHelper.ParseAward(isBase ? Config.BASE_MOON_CARD_AWARD : Config.PRO_MOON_CARD_AWARD);
            this.Sized(OfferHeader.FullWidth, 386).With(
                Skin.Rays("rays", 290, (isBase ? Skin.Cream : Skin.Gold).WithAlpha(0.3f)).At(-190, 4),
                new Image("picture", "UI/Images/Business/Monthly/card_" + (isBase ? 1 : 2)).At(-190, 4),
                Skin.Text("title", isBase ? "白银月卡" : "黄金月卡", TextStyle.Title).Sized(260, 52).At(-190, 144),
                Skin.Pill("days", 220, 50).At(-190, -134)
                    .With(Skin.Text("dayText", style: TextStyle.Heading with { Outlined = false }).Fill(10, 2, 10, 2)
                        .As(out _dayText)),
                Shelf("atPurchase", "购买立得", out _atPurchase).TopRight(20, 18),
                Shelf("daily", "每日领取", out _daily).TopRight(20, 142),
                Skin.Button("getBtn", "", BtnMoonCallback, width: 300).BottomRight(45, 24).With(Skin.Dot())
                    .As(out _getBtn));
        }

        public Button GetButton => _getBtn;

        private PayItemId PayItem => _isBase ? PayItemId.MoonCardBase : PayItemId.MoonCardPro;

        public void Refresh()
        {
            // Zero still counts as active, so a card can read 0 days and be claimed; only a
            // negative count means that none is running.
            var days = Business.GetMoonCardDayCutDown(_isBase);
            var isActive = days >= 0;
            // The day's claim is asked about only while a card runs, so an inactive card shows its
            // daily award as unclaimed.
            var isGotToday = isActive && Business.IsGotMoonCardAwardToday(_isBase);
            (_dayText.Text, _dayText.Color) = isActive ? (Words.Format("{0}天", days), Running) : (Words.Of("未激活"), Words.Short);
            // The awards of the purchase count as received for as long as the card is active.
            _atPurchase.Show(_awards[..^1], isActive);
            _daily.Show(_awards[^1..], isGotToday);
            // The dot marks an award waiting to be claimed, never a card that is merely for sale.
            _getBtn.ShowDot(isActive && !isGotToday);
            _isForSale = !isActive;
            if (isActive)
            {
                _getBtn.Offer(isGotToday ? "已领取" : "领取", !isGotToday);
            }
            else
            {
                _getBtn.ShowPrice(PayItem, _isBase ? Config.PRICE_BASE_MOON_CARD : Config.PRICE_PRO_MOON_CARD);
            }
        }

        private static Image Shelf(string name, string caption, out AwardRow awards) =>
            Skin.Well(name).Sized(350, 116).With(
                Skin.Text("caption", caption, TextStyle.Label, TextAnchor.MiddleLeft).Sized(112, 90).Left(18),
                new AwardRow("awards", 92).Right(16).As(out awards));

        /// <summary>Does what the button showed, even if the card has run out since.</summary>
        private void BtnMoonCallback()
        {
            if (_isForSale)
            {
                Store.Buy(PayItem);
            }
            else
            {
                GetMoonCardAward();
            }
        }

        private void GetMoonCardAward()
        {
            // The card may have run out in the second before the clock announces the new day.
            if (Business.GetMoonCardDayCutDown(_isBase) >= 0)
            {
                Business.GetMoonCardAward(_isBase);
                // Presents the daily entry only, the same slice that Refresh shows on the daily
                // shelf.
                Rewards.Present(_awards[^1..]);
            }

            // Runs even when nothing was claimed, so that a card which has run out is redrawn as
            // one for sale.
            _onChanged();
        }
    }
}
