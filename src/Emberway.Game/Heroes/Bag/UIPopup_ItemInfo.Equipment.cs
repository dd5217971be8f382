/*
 * Fills the item popup for a piece of equipment and handles the three buttons offered when it is
 * opened from a hero's details. ShowEquipment paints name, level, power and property rows from the
 * piece's table row and its own state. Taking off and exchanging end in CloseAndCallBack, while
 * enhancing leaves the popup open and comes back through UpdateEquipUI. The handlers look the
 * piece up by _itemInfoUIData.Id, which must then be the id of an owned piece.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_ItemInfo
{
    /// <summary>
    /// Wording only: the power shown takes its bonus from GetPower, so another percentage here
    /// changes no figure.
    /// </summary>
    private const string ColorBonus = " <color=#07DA16>30%</color> ";

    public void BtnRemoveCallBack()
    {
        BattleSaveData.instance.TakeOffEquip(_itemInfoUIData.Id);
        CloseAndCallBack();
    }

    public void BtnExchangeCallBack()
    {
        var piece = Holdings.Equipment(_itemInfoUIData.Id);
        // Nothing closes yet: the chooser is handed CloseAndCallBack, and this popup stays until
        // that runs.
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_EquipType,
            new UIPopup_EquipType.EquipTypeUIData(piece.useHeroId, (EquipType)piece.Config.type, piece.id,
                CloseAndCallBack));
    }

    public void BtnUpgradeCallBack() =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_EquipEnchant,
            new UIContext { IntValue = _itemInfoUIData.Id, UICallback = UpdateEquipUI });

    public void UpdateEquipUI()
    {
        var piece = Holdings.Equipment(_itemInfoUIData.Id);
        ShowEquipment(piece);
        colorDesText.Text = ColorText(piece);
        _itemInfoUIData.UICallback?.Invoke();
    }

    // One row words the whole line, so that English can do without the brackets around the colour.
    private static string ColorText(BagSaveData.EquipData piece) =>
        Words.Format("【{0}】角色穿戴后，装备属性提升" + ColorBonus, ColorName(piece));

    private static string ColorName(BagSaveData.EquipData piece) =>
        TextManager.instance.GetColorName((ColorType)piece.color);

    private void ShowEquipment(BagSaveData.EquipData piece)
    {
        var (row, level) = (piece.Config, piece.Level);
        AwardLooks.Paint(itemQualityBgImg, iconImg, ItemType.Equip, row.id);
        ShowName(row.name, row.quality);
        equipColorTypeIconImg.ShowColorBadge(piece.color);
        equipLevelText.ShowOrHide(piece.LevelMark);
        equipTypeText.Text = TextManager.instance.GetEquipType(row.type);

        var properties = EquipmentDataConfig.PropertiesOf(row);
        // The bonus counts only in a hero's details, for a worn piece whose colour equals its
        // wearer's. The same piece opened from the bag shows its power without it.
        var hasBonus = _itemInfoUIData.InfoType == ItemInfoType.HeroDetail
            && piece.useHeroId != 0 && (int)HeroDataConfig.GetHeroColor(piece.useHeroId) == piece.color;
        powerText.Text = $"{EquipmentDataConfig.GetPower(level, properties, row.addProperty, hasBonus)}";
        equipPropertyBgGo.ShowEach(properties, PropertyRow, (line, property) =>
        {
            // The table's figure, which the enhancement screen grows by the level: said so once there is a level.
            var name = TextManager.instance.GetPropertyName((PropertyType)property.Id);
            line.Get<Label>("nameText").Text = level == 0 ? name : Captions.Noted(name, Words.Of("基础"));
            line.Get<Label>("valueText").Text = Outfitting.WithUnit((PropertyType)property.Id, Words.Number(property.Value));
        });

        colorDesText.ShowOrHide(piece.color == 0 ? null : ColorText(piece));
        equipDes2Text.ShowOrHide(string.IsNullOrEmpty(row.des) ? null : Words.Of(row.des));
        // The divider follows the description above it, so a row without one leaves no stray line.
        secondLineGo.Active = equipDes2Text.Active;
        upgradeBtnGo.Active = level < row.maxLevel;
    }
}
