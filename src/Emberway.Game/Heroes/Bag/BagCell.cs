/*
 * Draws one bag row and opens its details on a tap. UpdateContent first hides the optional marks,
 * then hands over to one method per item type, which paints the picture and turns on the marks it
 * needs. The row carries only type and id; amounts are read from the player's holdings while
 * drawing, so redrawing the same row shows the current number. Subclasses can replace the tap and
 * the wording of the amount.
 */
namespace Emberway.Game.Heroes;

/// <summary>A square that shows one owned thing and tells more about it when tapped.</summary>
public class BagCell : RecycledCell<BagItemData, BagContext>
{
    private const string barBlue = "UI/Skin/bar-fill-blue";
    private const string barGreen = "UI/Skin/bar-fill-green";

    private readonly Button cellBg;
    private readonly Image iconImg;
    private readonly Image equipColorImg;
    private readonly Label countText;
    private readonly ProgressBar progressor;
    private readonly Node redPoint;

    public BagCell(float size) =>
        this.Sized(size).With(Skin.Tappable("button", ClickMeCallBack).Fill().As(out cellBg).With(
            Skin.Slot("iconImg", size * 0.76f).As(out iconImg),
            Skin.Slot("equipColorImg", size * 0.34f).TopLeft(-2, -2).As(out equipColorImg),
            Skin.Text("countText", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(size - 20, 32).Bottom(7)
                .As(out countText),
            Skin.Bar("progressor", size - 12, 32).Bottom(4).As(out progressor),
            Skin.Dot().As(out redPoint)));

    /// <summary>
    /// Null until the first UpdateContent; a tap before that does nothing.
    /// </summary>
    public BagItemData? ItemData { get; private set; }

    public override void UpdateContent(BagItemData itemData)
    {
        ItemData = itemData;
        // Cells are reused, so a bar or red dot left over from the previous row would stay visible
        // if it were not cleared here.
        redPoint.Active = progressor.Active = equipColorImg.Active = countText.Active = false;
        switch (itemData.ItemType)
        {
            case ItemType.Equip:
                UpdateEquipItem(itemData.Id);
                break;
            case ItemType.BagItem:
                UpdateBagItem(ItemDataConfig.ItemConfigDict[itemData.Id]);
                break;
            case ItemType.Currency:
                UpdateCurrencyItem((CurrencyType)itemData.Id, Holdings.Of((CurrencyType)itemData.Id));
                break;
            case ItemType.HeroPiece:
                UpdatePieceItem(HeroDataConfig.HeroConfigDict[itemData.Id]);
                break;
        }
    }

    /// <summary>
    /// The popup gets the callback from the grid's context, which lets the page that owns the grid
    /// react to what was done there.
    /// </summary>
    public virtual void ClickMeCallBack()
    {
        if (ItemData is { } item)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_ItemInfo, new UIPopup_ItemInfo.ItemInfoUIData
            {
                ItemType = item.ItemType,
                Id = item.Id,
                InfoType = ItemInfoType.Bag,
                UICallback = Context.BagUICallBack,
            });
        }
    }

    /// <summary>
    /// Used for the plain count only; the text on the progress bar does not pass through here.
    /// </summary>
    protected virtual string AmountText(float amount) => Words.Number(amount);

    private void UpdateEquipItem(int saveId)
    {
        // The id names the owned piece. Its configId selects the picture, while colour and level
        // mark belong to the piece itself.
        var piece = Holdings.Equipment(saveId);
        AwardLooks.Paint(cellBg, iconImg, ItemType.Equip, piece.configId);
        equipColorImg.ShowColorBadge(piece.color);
        countText.ShowOrHide(piece.LevelMark);
    }

    private void UpdateBagItem(ItemConfig item)
    {
        var count = BagSaveData.instance.GetItemSaveData(item.id).count;
        AwardLooks.Paint(cellBg, iconImg, ItemType.BagItem, item.id);
        // Items used one at a time show a plain count. Others show progress towards one use: with
        // a useCount of 30, a count of 12 gives a green bar, and 45 gives a blue one with the red
        // dot, as at least one use is ready.
        if (item.useCount == 1)
        {
            ShowAmount(count);
            return;
        }

        redPoint.Active = count >= item.useCount;
        (progressor.Active, progressor.Max, progressor.Value) = (true, item.useCount, count);
        progressor.Filling.Show(redPoint.Active ? barBlue : barGreen);
        progressor.Label!.Text = $"{Words.Number(count)}/{item.useCount}";
    }

    private void UpdateCurrencyItem(CurrencyType type, float count)
    {
        AwardLooks.Paint(cellBg, iconImg, ItemType.Currency, (int)type);
        ShowAmount(count);
    }

    private void UpdatePieceItem(HeroConfig hero)
    {
        HeroPictures.ShowHeroHead(cellBg, iconImg, hero);
        ShowAmount(Holdings.PiecesOf(hero.id));
        // The corner that holds the colour badge of equipment is used for the hero piece mark
        // here.
        equipColorImg.Active = true;
        ResourceUtil.GetHeroQualitySprite(AwardLooks.PieceMark, equipColorImg.Expect());
    }

    /// <summary>
    /// A count of 1 or less passes null, so a single thing carries no number.
    /// </summary>
    private void ShowAmount(float amount) => countText.ShowOrHide(amount > 1 ? AmountText(amount) : null);
}
