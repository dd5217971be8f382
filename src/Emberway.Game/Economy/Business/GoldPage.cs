/*
 * Lists the gold packs from the config as cards in three columns. ShowUpdateUI refills the cards
 * whenever the base page redraws, so a payment for one of the listed items also takes away that
 * pack's double offer.
 */
namespace Emberway.Game.Economy;

/// <summary>Packs of gold. The first purchase of each counts double.</summary>
internal sealed class GoldPage : OfferPage
{
    private readonly GridLayout goldItemContent;

    public GoldPage() : base(PayUtil.GoldPayItemIds) =>
        this.With(
            new OfferHeader("gold", "黄金金库", "每种黄金包的首次购买都可获得双倍黄金。").Top(),
            Grid(columns: 3, gap: 10).Named("packs").Top(BelowHeader + 4).As(out goldItemContent));

    protected override void ShowUpdateUI()
    {
        goldItemContent.ShowEach(BusinessGoldDataConfig.BusinessGoldConfigDict.Values, () => new GoldItemStruct(),
            (item, row) => item.SetItem(row));
        // Runs after ShowEach, because it finds the buttons by name among the cards that call has
        // put in the grid.
        OfferSkin.FeatureFirst(goldItemContent.Children.Select(pack => pack.Get<Button>("UIButton")));
    }

    private sealed class GoldItemStruct : Image
    {
        private readonly Image ShowImg, DoubleTipGo;
        private readonly Label TitleText, GoldNumText, DoubleInfoText;
        private readonly Button BuyButton;

        /// <summary>
        /// Builds the frame only; the button has neither caption nor action until SetItem passes
        /// the pack's pay item and price to Sell.
        /// </summary>
        public GoldItemStruct() : base("pack", "UI/Skin/card") =>
            this.Sized(214, 384).With(
                Skin.Text("title").Sized(190, 36).Top(12).As(out TitleText),
                Skin.Glow("glow", 210, Skin.Gold.WithAlpha(0.4f)).Top(22),
                new Image("Image") { Fit = ImageFit.Contain }.Sized(180, 150).Top(50).As(out ShowImg),
                OfferSkin.Tag("info", "双倍", width: 104, height: 34).TopLeft(0, 52).As(out DoubleTipGo),
                Skin.Text("awards", style: TextStyle.Number with { Size = 34 }).Sized(190, 44).Top(192).As(out GoldNumText),
                Skin.Text("limitBg", style: TextStyle.Caption with { Size = 18 }).Sized(190, 54).Top(236)
                    .As(out DoubleInfoText),
                Skin.Button("UIButton", "", null, width: 184, height: 76).Bottom(16).As(out BuyButton));

        /// <summary>
        /// Sets whatever depends on the pack, the name included, so a card can be filled again with
        /// another row. For a pack of 100, the card reads X100 and, until the first purchase,
        /// promises 100 more.
        /// </summary>
        public void SetItem(BusinessGoldConfig row)
        {
            Name = $"pack{row.id}";
            ShowImg.Show($"UI/Images/Business/Gold/gold_{row.id}");
            (TitleText.Text, GoldNumText.Text) = (Words.Of(row.name), $"X{row.goldNum}");
            DoubleTipGo.Active = DoubleInfoText.Active = !Business.IsPayedGold(row.id);
            DoubleInfoText.Text = Words.Format("首次额外获得<color=#DDAC5A>{0}</color>黄金", row.goldNum);
            BuyButton.Sell(PayUtil.GoldPackItem(row.id), row.price);
        }
    }
}
