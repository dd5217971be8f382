namespace Emberway.Game.Data;

/// <summary>Grants awards. Heroes and their pieces go straight through their save records.</summary>
public static partial class AwardUtil
{
    public static void GetAward(CurrencyType currencyType, float value, bool isClick = false)
    {
        if (currencyType == CurrencyType.Default)
        {
            throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null);
        }

        FrequentSaveData.instance.AddCurrency(currencyType, value);
    }

    public static void GetBagItemAward(int itemId, int count) => BagSaveData.instance.AddItem(itemId, count);

    /// <returns>The colour that the new piece rolled, if any.</returns>
    public static ColorType GetNewEquip(int equipId) => BagSaveData.instance.AddNewEquip(equipId);
}
