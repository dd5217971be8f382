/*
 * Runs the use of a bag item: choosing how many, previewing a chest's income and handing out the
 * rewards. UpdateItemUI sets the slider from the uses left, and each change of the slider rewrites
 * the count and the preview. BtnUseCallBack spends the chosen number, opens the reward popup and
 * then redraws or closes this one.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_ItemInfo
{
    private static readonly Color NoUseLeft = new(0.5f, 0, 0);

    /// <summary>
    /// Valid only while the popup shows a bag item, since Id is looked up in the item table.
    /// </summary>
    private ItemConfig Item => ItemDataConfig.ItemConfigDict[_itemInfoUIData.Id];

    public void BtnMinusCallBack() => Step(-1);

    public void BtnAddCallBack() => Step(1);

    public void SliderValueChanged(float value)
    {
        itemCountText.Text = $"{(int)value}/{(int)countSlider.Max}";
        UpdateExpectedInfo((int)value);
    }

    public void BtnUseCallBack()
    {
        var item = Item;
        // Null means there are no rewards to show, and the popup stays as it is.
        if (ItemUse.Use(item, (int)countSlider.Value) is not { } rewards)
        {
            return;
        }

        // The opener's callback travels with the rewards instead of being called here.
        rewards.UICallback = _itemInfoUIData.UICallback;
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
        UpdateItemUI();

        var dots = RedPointManager.GetInstance();
        if (ItemUse.UsesLeft(item) == 0)
        {
            if (item.useCount > 1)
            {
                dots.UpdateResult(RedPointManager.RedPointState.BagItem);
            }

            HideUI();
        }

        if (ItemUse.KindOf(item) is ItemUse.Kind.RandomHero or ItemUse.Kind.HeroCard)
        {
            dots.UpdateResult(RedPointManager.RedPointState.OneKeyEvolution);
            dots.UpdateResult(RedPointManager.RedPointState.ExtractHeroPiece);
        }
    }

    private void Step(int by) => countSlider.Value += countSlider.Interactive ? by : 0;

    private void UpdateItemUI()
    {
        var (item, uses) = (Item, ItemUse.UsesLeft(Item));
        AwardLooks.Paint(itemQualityBgImg, iconImg, ItemType.BagItem, item.id);
        ShowName(item.name, item.quality);
        ShowHeld(BagSaveData.instance.GetItemSaveData(item.id).count, item.des);

        countSlider.Interactive = uses > 1;
        countSlider.Grey = uses <= 1;
        countSlider.SetRange(uses > 1 ? 1 : 0, Math.Max(1, uses));
        // With 5 uses the range is 1 to 5 and starts at 5. With none it is 0 to 1 and the value
        // becomes 1, so the count and the preview must be written after this, or the handler's 1
        // would stand in place of 0.
        countSlider.Value = countSlider.Max;
        (itemCountText.Text, itemCountText.Color) = ($"{uses}/{uses}", uses == 0 ? NoUseLeft : Color.White);
        itemButtonText.Text = TextManager.instance.GetItemBtnUseName(item.id);
        expectedGetGo.Active = ItemUse.KindOf(item) == ItemUse.Kind.IncomeChest;
        UpdateExpectedInfo(uses);
    }

    private void UpdateExpectedInfo(int uses)
    {
        if (ItemUse.KindOf(Item) != ItemUse.Kind.IncomeChest)
        {
            return;
        }

        foreach (var (currency, text) in ItemUse.IncomeCurrencies.Zip(expectedValueTexts))
        {
            text.Parent!.Active = ItemUse.ChestCurrencies(Item).Contains(currency);
            text.Text = Words.Number(ItemUse.ChestIncome(Item, currency, uses));
        }
    }
}
