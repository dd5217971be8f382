/*
 * Turns one requested row into the record that the popup draws. Of only reads the row, while Claim
 * first grants the award through the save data that keeps its kind and then builds its result with
 * Of, so both give records of the same shape. A row must be converted before it is released, since
 * its Clear wipes the fields read here.
 */
namespace Emberway.Game.Data;

/// <summary>A row of the reward popup as it turned out once granted.</summary>
/// <param name="IsDuplicate">A hero who was owned already and came as pieces.</param>
internal sealed record Reward(ItemType Type, int Id, float Count, bool IsDuplicate = false)
{
    public ColorType EquipColor { get; private init; }
    public int EquipLevel { get; private init; }

    public bool IsWholeHero => Type == ItemType.Hero && !IsDuplicate;

    /// <summary>The row as it stands, without granting it.</summary>
    public static Reward Of(UIPopup_Reward.RewardItemData row) => row.ItemType switch
    {
        ItemType.Equip when row.IsFallback => new(ItemType.Equip, BagSaveData.instance.RequireEquip(row.ID).configId, 1)
        {
            EquipLevel = BagSaveData.instance.GetEquipLvById(row.ID),
        },
        ItemType.Equip => new(ItemType.Equip, row.ID, 1) { EquipColor = (ColorType)row.Count },
        ItemType.Currency or ItemType.Hero => new(row.ItemType, row.ID, row.Count),
        ItemType.BagItem or ItemType.HeroPiece => new(row.ItemType, row.ID, (int)row.Count),
        _ => throw new ArgumentOutOfRangeException(nameof(row), row.ItemType, "Not a kind of award."),
    };

    public static Reward Claim(UIPopup_Reward.RewardItemData row)
    {
        // Returning equipment matches no case, so it is described by Of and not granted.
        // ItemType.Default matches none either, and makes Of throw.
        switch (row.ItemType)
        {
            case ItemType.Currency:
                AwardUtil.GetAward((CurrencyType)row.ID, row.Count, isClick: true);
                break;
            case ItemType.BagItem:
                AwardUtil.GetBagItemAward(row.ID, (int)row.Count);
                break;
            case ItemType.Equip when !row.IsFallback:
                // Of reads the colour of new equipment from Count, so the rolled colour must be
                // stored there first.
                row.Count = (int)AwardUtil.GetNewEquip(row.ID);
                break;
            case ItemType.HeroPiece:
                FrequentSaveData.instance.AddHeroPiece(row.ID, (int)row.Count);
                break;
            case ItemType.Hero:
                // A false answer marks a duplicate, which makes IsWholeHero false and the cell
                // show pieces.
                return Of(row) with { IsDuplicate = !BattleSaveData.instance.AddNewHero(row.ID) };
        }

        return Of(row);
    }
}
