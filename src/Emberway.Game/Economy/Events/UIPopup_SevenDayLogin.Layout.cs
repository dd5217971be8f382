/*
 * Lays out the login popup: a banner, two hero panels, seven day cards and a claim button. The day
 * cards and the button share one callback, and a card draws itself from a LoginCalendar that is
 * passed in. Hero panels stay hidden until they are given a hero.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_SevenDayLogin
{
    /// <summary>
    /// Four cards and three gaps make 4 * 158 + 3 * 10 = 662, the header's full width. The second
    /// row has two such cards and a double one of 326, with two gaps: again 662. A change here must
    /// keep both sums.
    /// </summary>
    private const float DayWidth = 158;
    private const float Gap = 10;

    private readonly List<SevenDayLoginItem> _items = [];
    private StackLayout heroPanels = null!;
    private GirlInfo girl1 = null!, girl2 = null!;
    private Button claimBtn = null!;

    protected override Node Build()
    {
        // Day n lands at index n - 1. The list has to be filled before the rows below slice it
        // into days 1 to 4 and 5 to 7.
        _items.AddRange(Enumerable.Range(1, LoginCalendar.Days).Select(day =>
            new SevenDayLoginItem($"day{day}", day == LoginCalendar.Days ? 2 * DayWidth + Gap : DayWidth,
                BtnAwardCallback)));
        return Skin.Popup(title: "七日登录", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 14,
                new OfferHeader("login", "天天有礼", "每天回来领一份奖励。错过一天也没关系，礼物会等着你。"),
                Row(Gap, new GirlInfo("girl2").As(out girl2), new GirlInfo("girl1").As(out girl1)).Named("heroes")
                    .As(out heroPanels),
                Row(Gap, _items[..4]),
                Row(Gap, _items[4..]),
                Skin.Button("claimBtn", "领取", BtnAwardCallback, width: 340).As(out claimBtn)));
    }

    /// <summary>The advertisement of a hero that the first week gives.</summary>
    private sealed class GirlInfo : Image
    {
        private readonly Image Bust, QualityImg;
        private readonly Label NameText, InfoText;

        public GirlInfo(string name) : base(name, "UI/Skin/well") =>
            this.Sized(2 * DayWidth + Gap, 180).Hidden().With(
                Skin.Glow("glow", 190, Skin.Gold.WithAlpha(0.6f)).Left(-16),
                new Image("bust") { Fit = ImageFit.Contain }.Sized(134, 168).Left(10).As(out Bust),
                Skin.Slot("quality", 56).At(72, 46).As(out QualityImg),
                Skin.Text("nameText", style: TextStyle.Heading).Sized(166, 40).At(72, -6).As(out NameText),
                Skin.Text("infoText", style: TextStyle.Number with { Size = 22 }).Sized(166, 34).At(72, -46)
                    .As(out InfoText));

        /// <summary>
        /// The id must exist in the hero table, as the lookup throws otherwise. The day is only
        /// worded, not checked against the calendar.
        /// </summary>
        public void Show(int heroId, int day)
        {
            var hero = HeroDataConfig.HeroConfigDict[heroId];
            Active = true;
            ResourceUtil.GetRoleHeadSprite(hero.headIcon, Bust.Expect());
            QualityImg.ShowSprite(ResourceUtil.UIPathEnum.HeroQuality, hero.quality);
            (NameText.Text, InfoText.Text) = (Words.Of(hero.name), Words.Format("第{0}日获取", day));
        }
    }

    private sealed class SevenDayLoginItem : Image
    {
        /// <summary>
        /// Carries no day, so the callback has to work out by itself which one is due.
        /// </summary>
        private readonly Action _claim;
        private readonly Label DayValueText;
        private readonly Button AwardItem;
        private readonly Node GetMask;
        private readonly Image SelectImgGo;

        public SevenDayLoginItem(string name, float width, Action claim) : base(name, "UI/Skin/card")
        {
            _claim = claim;
            // Only the double-width card of the last day gets a glow; the others pass null in its
            // place.
            this.Sized(width, 190).With(
                width > DayWidth ? Skin.Glow("glow", 220, Skin.Gold.WithAlpha(0.6f)).At(0, -14) : null,
                Row(gap: 8,
                    Skin.Icon("icon", "calendar", 36),
                    Skin.Text("dayValueText", style: TextStyle.Heading).As(out DayValueText)).At(0, 62),
                Skin.ItemCell("awardItem", 110).Bottom(20).As(out AwardItem),
                OfferSkin.TakenCover().As(out GetMask),
                new Image("selectImg", "UI/Skin/select").Fill(-6).As(out SelectImgGo),
                Skin.Dot());
        }

        public void Show(SevenLoginAwardConfig row, LoginCalendar calendar)
        {
            // With 9 claims and today's still open, GotDay is 9 % 7 = 2: days 1 and 2 are covered,
            // day 3 is due and the rest are grey. Once today's is claimed, nothing is due. At 7
            // claims the cards stay covered for the rest of that day, then day 1 is due.
            var (isGot, isDue) = (row.day <= calendar.GotDay, calendar.IsDue(row.day));
            DayValueText.Text = $"{row.day}";
            AwardItem.ShowAward(calendar.AwardOf(row));
            (GetMask.Active, SelectImgGo.Active, Grey) = (isGot, isDue, !isGot && !isDue);
            this.ShowDot(isDue);
            if (isDue)
            {
                // A tap on the award cell takes the cell itself as target, so the due one gets the
                // same action as the claim button.
                AwardItem.SetClick(_claim);
            }
        }
    }
}
