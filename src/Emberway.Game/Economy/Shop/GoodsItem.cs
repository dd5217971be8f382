/*
 * Draws the stands of a shop in a three-column grid and handles the tap that leads to a purchase.
 * UpdateContent fills a recycled cell from a ShopItemData, whose state decides which parts are
 * visible. A tap on goods that are on sale opens the item popup, and its callback checks the offer
 * again, buys, and redraws the grid through the context that the cells share.
 */
namespace Emberway.Game.Economy;

internal sealed class ShopContext
{
    public Action? OnBought { get; set; }
}

internal sealed class ShopGridView : BaseVirtualGridView<ShopItemData, ShopContext>
{
    /// <summary>
    /// One purchase can change what the other stands look like, as the colour of their prices
    /// depends on the money left, so the whole grid is redrawn and not just the tapped cell.
    /// </summary>
    public ShopGridView() : base("gridView", () => new GoodsItem(), columns: 3) => Context.OnBought = Refresh;
}

/// <summary>A stand of a shop: locked, on sale or sold out.</summary>
internal sealed class GoodsItem : RecycledCell<ShopItemData, ShopContext>
{
    private readonly Button _goods;
    private readonly Node unlockedGo;
    private readonly Box lockedGo;
    private readonly Image _discount, tipGo, typeImg;
    private readonly Label priceText, limitText;
    private ShopItemData _itemData = null!;

    public GoodsItem() =>
        this.Sized(212, 218).With(Skin.Tappable("button", OnClickItem, "UI/Skin/card").Fill().With(
            Skin.ItemCell("goods", 124).Top(18).Set(cell => cell.Touchable = false).As(out _goods),
            Group("unlocked",
                OfferSkin.Tag("discount", width: 92, height: 36).TopLeft(0, 10).As(out _discount),
                Skin.Icon("tip", "up", 48).TopRight(14, 12).As(out tipGo),
                Skin.Well("price").Sized(184, 52).Bottom(16).With(
                    Row(gap: 6,
                        Skin.Slot("typeImg", 42).As(out typeImg),
                        Skin.Text("priceText", style: OfferSkin.Price).As(out priceText)))).Fill().As(out unlockedGo),
            new Box("locked", Skin.Night.WithAlpha(0.8f), radius: 14).Fill(3).As(out lockedGo).With(
                Skin.Icon("lock", "lock", 72).Top(18),
                Skin.Text("limitText").Sized(180, 104).Bottom(12).As(out limitText))));

    public override void UpdateContent(ShopItemData item)
    {
        _itemData = item;
        // The card is the cell's one direct child. A stand without goods hides it and stops here,
        // before item.Goods looks up an id that stands for nothing.
        Children[0].Active = item.goodsId > 0;
        if (item.goodsId <= 0)
        {
            return;
        }

        var (goods, state) = (item.Goods, item.State);
        var isOnSale = state == GoodsState.OnSell;
        // Runs before the grey tint and the count are set, because SetItemInfo is given a count of
        // 1 whatever is sold; countText then gets the real outputNum.
        ShowGoods((ItemType)goods.outputType, goods.outputId);
        _goods.Grey = state == GoodsState.SellOut;
        _goods.Get<Label>("countText").ShowOrHide(isOnSale ? $"{goods.outputNum}" : null);
        (lockedGo.Active, unlockedGo.Active) = (state == GoodsState.Locked, state != GoodsState.Locked);
        if (state == GoodsState.Locked)
        {
            var level = LevelDataConfig.LevelConfigDict[item.UnlockLevelId];
            limitText.Text = Words.Format("通关\n<color=#36FF00>{0}</color>\n解锁", $"{level.chapter}-{level.section}");
            return;
        }

        _discount.Active = isOnSale && goods.discount != 0;
        tipGo.Active = isOnSale && item.IsUpgrade;
        typeImg.Active = isOnSale;
        // With a basePrice of 50 and a discount of 20 the tag reads "-20%", and item.Price gives
        // 50 - 0.2 * 50 = 40.
        _discount.Get<Label>("Text").Text = $"-{goods.discount}%";
        typeImg.ShowSprite(ResourceUtil.UIPathEnum.CurrencyIcon, item.Currency);
        priceText.Text = isOnSale ? Words.Number(item.Price) : Words.Of("售完");
        // Sold-out goods count as not affordable here, so their text takes the same colour as a
        // price above the balance.
        priceText.Color = Words.CostColor(isOnSale && Holdings.Of(item.Currency) >= item.Price);
    }

    private void ShowGoods(ItemType type, int id)
    {
        UIUtil.SetItemInfo(_goods, type, id, count: 1);
        _goods.Get<Image>("heroQuality").Active = type == ItemType.Hero;
        if (type == ItemType.HeroPiece)
        {
            HeroPictures.ShowHeroHead(_goods, _goods.Get<Image>("iconImg"), HeroDataConfig.HeroConfigDict[id]);
        }
    }

    private void OnClickItem()
    {
        // The grid may give this cell another item while the popup is open, so the callback holds
        // on to the record that was tapped instead of reading the field later.
        var shown = _itemData;
        if (shown.State != GoodsState.OnSell)
        {
            return;
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_ItemInfo, new UIPopup_ItemInfo.ItemInfoUIData
        {
            ItemType = (ItemType)shown.Goods.outputType,
            Id = shown.Goods.outputId,
            Count = shown.Goods.outputNum,
            InfoType = ItemInfoType.Shop,
            CurrencyType = shown.Goods.currencyType,
            CurrencyCount = shown.Price,
            UICallback = () => BuyCallBack(shown),
        });
    }

    private void BuyCallBack(ShopItemData shown)
    {
        // Without this check, a stand restocked behind the open popup would sell the old goods and
        // then be marked as sold out with the new ones on it.
        if (!shown.IsStillOffered)
        {
            UITip_Normal.Show(Words.Of("商品已经换新了"));
            return;
        }

        shown.Buy();
        Context.OnBought?.Invoke();
    }
}
