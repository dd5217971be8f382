/*
 * Lets a tap add one unit of a material and the minus button take one back. Both go through
 * Choose, which changes the count in the BagItemData itself, redraws this cell and then calls the
 * context's callback, so that listeners read the new count.
 */
namespace Emberway.Game.Heroes;

/// <summary>A bag cell whose taps choose enhancement material, one unit at a time.</summary>
public sealed class EquipEnchantCell : BagCell
{
    private readonly Node _selection;
    private readonly Node cancelBtnGo;

    public EquipEnchantCell(float size) : base(size) =>
        this.With(
            new Image("selection", "UI/Skin/select").Fill(-9).As(out _selection),
            Skin.Tappable("cancelBtn", ReduceCount).Sized(58).TopRight(-10, -10).As(out cancelBtnGo)
                .With(new Image("disc", "UI/Skin/dot").Sized(46).With(Skin.Icon("icon", "minus", 26))));

    public override void UpdateContent(BagItemData itemData)
    {
        base.UpdateContent(itemData);
        cancelBtnGo.Active = _selection.Active = itemData.SelectedCount > 0;
    }

    public override void ClickMeCallBack()
    {
        // Refuses more once the preview is at the top level or no unit is left; ReduceCount checks
        // only the count, so a choice can still be undone there.
        if (!Context.IsWillLvMax && ItemData is { UnitsLeft: > 0 } item)
        {
            Choose(item, 1);
        }
    }

    public void ReduceCount()
    {
        if (ItemData is { SelectedCount: > 0 } item)
        {
            Choose(item, -1);
        }
    }

    protected override string AmountText(float amount) =>
        ItemData is { SelectedCount: > 0 and var chosen } ? $"{chosen}/{Words.Number(amount)}" : Words.Number(amount);

    private void Choose(BagItemData item, int more)
    {
        item.SelectedCount += more;
        UpdateContent(item);
        Context.BagUICallBack?.Invoke();
    }
}
