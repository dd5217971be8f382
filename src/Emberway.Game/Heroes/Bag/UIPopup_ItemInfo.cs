/*
 * Shows one item, currency, hero, hero piece or piece of equipment, with the buttons that suit the
 * place it was opened from. OnPageFill stores the request in _itemInfoUIData, switches the groups
 * by kind and place, lets ShowThing fill in the details and rebuilds the layout last. The button
 * handlers read the same stored request later, and CloseAndCallBack reports back to the opener
 * through its UICallback.
 */
namespace Emberway.Game.Heroes;

/// <summary>
/// Describes one thing of any kind. Where it is opened from decides whether it can be used, changed or bought.
/// </summary>
public sealed partial class UIPopup_ItemInfo : UIPopupBase
{
    private ItemInfoUIData _itemInfoUIData = null!;

    public override void ShowUI()
    {
        if (Visibility is Visibility.Showing or Visibility.Shown)
        {
            // Asked for while open, as by a cell of the reward popup above it: come to the front and show the new thing.
            UIManager.GetInstance().OnHideView(this);
            UIManager.GetInstance().AddShowView(this);
        }
        else
        {
            base.ShowUI();
        }
    }

    /// <summary>
    /// No payment is made here: the popup closes and the opener's callback runs.
    /// </summary>
    public void BtnBuyCallBack() => CloseAndCallBack();

    protected override void OnPageFill()
    {
        base.OnPageFill();
        // Must be stored before ShowThing, whose helpers read the field and not a parameter.
        var data = _itemInfoUIData = RequireUIData<ItemInfoUIData>();
        var isEquip = data.ItemType == ItemType.Equip;
        _equipParts.ForEach(part => part.Active = isEquip);
        itemOrResGroupInfoGo.Active = itemOrResGroupDesGo.Active = !isEquip;
        // Equipment opened from the bag shows its details without these buttons.
        equipBtnGroupGo.Active = isEquip && data.InfoType == ItemInfoType.HeroDetail;
        itemBtnGroupGo.Active = data is { ItemType: ItemType.BagItem, InfoType: ItemInfoType.Bag };
        ShowThing(data.Id);

        // A shop offer with Count 3 shows "3", one with Count 0 shows nothing, and things opened
        // from the bag get no number here.
        _amountText.Text = data is { InfoType: ItemInfoType.Shop or ItemInfoType.InfoWithCount, Count: >= 1 }
            ? $"{data.Count}" : "";
        buyGroupGo.Active = data.InfoType == ItemInfoType.Shop;
        if (buyGroupGo.Active)
        {
            costIconImg.ShowSprite(ResourceUtil.UIPathEnum.CurrencyIcon, data.CurrencyType);
            costText.Text = Words.Number(data.CurrencyCount);
        }

        // Comes last because the groups switched and the texts set above change the height.
        RebuildLayout();
    }

    private void ShowThing(int id)
    {
        switch (_itemInfoUIData.ItemType)
        {
            case ItemType.Equip:
                var isOwned = _itemInfoUIData.InfoType is ItemInfoType.Bag or ItemInfoType.HeroDetail;
                // An owned piece is found by its own id. Elsewhere the id is a table row, so a
                // temporary piece carrying only that row is drawn.
                ShowEquipment(isOwned ? Holdings.Equipment(id) : new BagSaveData.EquipData { configId = id });
                break;
            case ItemType.BagItem:
                UpdateItemUI();
                break;
            case ItemType.Currency:
                var currency = CurrencyDataConfig.GetCurrencyConfig((CurrencyType)id);
                AwardLooks.Paint(itemQualityBgImg, iconImg, ItemType.Currency, id);
                ShowName(currency.name, currency.quality);
                ShowHeld(Holdings.Of((CurrencyType)id), currency.des);
                break;
            case ItemType.HeroPiece or ItemType.Hero:
                var (hero, isPiece) = (HeroDataConfig.HeroConfigDict[id], _itemInfoUIData.ItemType == ItemType.HeroPiece);
                HeroPictures.ShowHeroHead(itemQualityBgImg, iconImg, hero);
                (nameText.Text, nameText.Color) =
                    (isPiece ? Captions.PlainCaptioned("碎片", Words.Of(hero.name)) : Words.Of(hero.name), Color.White);
                // The amount is the number of pieces held, for a whole hero as well as for a
                // piece.
                ShowHeld(Holdings.PiecesOf(id), isPiece ? "用来突破英雄的碎片" : hero.story);
                break;
        }
    }

    private void ShowName(string source, int quality) =>
        (nameText.Text, nameText.Color) = (Words.Of(source), ColorUtil.TextColorByQuality[(ItemQuality)quality]);

    private void ShowHeld(float amount, string description) =>
        (countText.Text, desText.Text) = (Words.Number(amount), Words.Of(description));

    /// <summary>
    /// Hides first, so that a callback which opens this popup again is not undone by the closing.
    /// </summary>
    private void CloseAndCallBack()
    {
        HideUI();
        _itemInfoUIData.UICallback?.Invoke();
    }

    public sealed class ItemInfoUIData : UIContext
    {
        public ItemType ItemType { get; set; }

        /// <summary>For equipment in the bag or on a hero, the piece's own id; everywhere else a table's.</summary>
        public int Id { get; set; }

        public ItemInfoType InfoType { get; set; }
        public int Count { get; set; }

        /// <summary>In a shop, the price's currency and amount.</summary>
        public int CurrencyType { get; set; }

        public float CurrencyCount { get; set; }
    }
}
