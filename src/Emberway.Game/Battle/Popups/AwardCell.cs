namespace Emberway.Game.Battle;

/// <summary>One reward of a preview or a result. Its children are named as <see cref="AwardUtil.SetAwardItem"/> expects.</summary>
public sealed class AwardCell : Button
{
    private readonly Image icon;
    private readonly Label count;

    public AwardCell(float size) : base("award") =>
        this.Sized(size).With(
            Skin.Slot("Image", size * 0.76f).As(out icon).With(Skin.Slot("colorImg", size * 0.4f).TopLeft(-18, -18).Hidden()),
            Skin.Text("Text", alignment: TextAnchor.MiddleRight).Sized(size - 14, 30).Bottom(6, -2).As(out count));

    /// <summary>Draws a row as what its item type says it is.</summary>
    public void Show(ConfigHelper.ParsedAwardConfig row)
    {
        AwardLooks.Paint(this, icon, row.ItemType, row.ID);
        AwardLooks.SetTap(this, row.ItemType, row.ID, row.Count);
        icon.Get<Image>("colorImg").Active = false;
        count.Text = Global.serializeNumber(row.Count);
    }

    /// <summary>Gives the player the row and shows it. An equipment row is one piece, with the colour that it rolled.</summary>
    public void Grant(ConfigHelper.ParsedAwardConfig row)
    {
        if (row.ItemType == ItemType.Equip)
        {
            AwardUtil.SetAwardItem(this, ItemType.Equip, row.ID, 0, AwardUtil.GetNewEquip(row.ID));
        }
        else
        {
            Reward.Claim(new UIPopup_Reward.RewardItemData { ItemType = row.ItemType, ID = row.ID, Count = row.Count });
            Show(row);
        }
    }

    /// <summary>Shows a reward that a level promises: a currency, a bag item or equipment, with its exact count.</summary>
    public void Promise(ConfigHelper.ParsedAwardConfig row)
    {
        if (row.ItemType is not (ItemType.Currency or ItemType.BagItem or ItemType.Equip))
        {
            throw new ArgumentOutOfRangeException(nameof(row), row.ItemType, "A level cannot promise this type of item.");
        }

        Show(row);
        (Name, count.Text) = ($"{row.ItemType:D}_{row.ID}_{row.Count}", $"{row.Count}");
    }
}
