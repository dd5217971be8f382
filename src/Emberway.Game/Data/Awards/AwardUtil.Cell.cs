namespace Emberway.Game.Data;

partial class AwardUtil
{
    /// <summary>
    /// Fills a result screen's cell: an image with the children "Image", "Image/colorImg" and "Text". For equipment
    /// <paramref name="value"/> is its level; everything else is drawn as an amount of the currency <paramref name="id"/>.
    /// </summary>
    public static void SetAwardItem(Node go, ItemType itemType, int id, float value, ColorType colorType = ColorType.Default)
    {
        var isEquip = itemType == ItemType.Equip;
        AwardLooks.Paint(go as Image, go.Get<Image>("Image"), isEquip ? ItemType.Equip : ItemType.Currency, id);
        AwardLooks.PaintColor(go.Get<Image>("Image/colorImg"), isEquip ? colorType : ColorType.Default);
        go.Get<Label>("Text").Text = value == 0 ? "" : isEquip ? "+" + value.ToText() : Global.serializeNumber(value);
        AwardLooks.SetTap(go as Button, itemType, id, (int)MathF.Floor(value));
    }
}
