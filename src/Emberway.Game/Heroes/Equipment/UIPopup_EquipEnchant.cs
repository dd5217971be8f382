/*
 * Keeps an Enhancement as the bench that holds the choice and does the sums, and draws whatever it
 * reports. Taps in the grid and the one-key button change the counts on the bench, then UICallBack
 * redraws the preview. A successful confirmation builds a new bench, because experience and
 * materials have changed.
 */
namespace Emberway.Game.Heroes;

/// <summary>The workbench: feeds parts and spare equipment to a worn piece, with a preview of what comes of it.</summary>
public sealed partial class UIPopup_EquipEnchant : UIPopupBase
{
    private UIContext _uiData = null!;
    private Enhancement _bench = null!;

    /// <summary>The choice has changed.</summary>
    public void UICallBack()
    {
        // Cells check IsWillLvMax before taking another unit, so the grid needs the flag after
        // each change of the choice.
        gridview.SetIsWillLvMax(_bench.IsWillLvMax);
        UpdateWillUI();
    }

    public void BtnOneKeyStuffCallBack()
    {
        // Adds to what is already chosen, so a further press aims one level higher, as far as the
        // materials and the top level allow.
        _bench.FillOneLevel();
        UICallBack();
    }

    public void BtnConfirmEnchantCallBack()
    {
        if (_bench.Confirm())
        {
            // Builds the new bench before telling the opener; when Confirm returns false, nothing
            // is redrawn.
            UpdateItemData();
            _uiData.UICallback?.Invoke();
            AudioUtil.Play(AudioUtil.SoundCategory.General, "装备强化");
            _tile.KillTweens();
            _tile.ScaleTo(1, 0.35f).From(new Vector2(1.3f)).SetEase(Ease.OutBack).OnRealTime();
        }
    }

    protected override void OnPageFill()
    {
        _uiData = RequireUIData<UIContext>();
        UpdateItemData();
        nameText.Text = Words.Of(_bench.Row.name);
        gridview.SetContext(UICallBack);
        gridview.JumpTo(0, Alignment.Upper);
    }

    private void UpdateItemData()
    {
        // A new bench starts with no choice and lists the materials afresh, without the pieces
        // just consumed.
        _bench = new Enhancement(Holdings.Equipment(_uiData.IntValue));
        gridview.UpdateContents(_bench.Materials);
        _emptyNote.Active = _bench.Materials.Count == 0;
        UICallBack();
    }

    private void UpdateWillUI()
    {
        var (row, level, addedExp) = (_bench.Row, _bench.Level, _bench.WillAddExp);
        // Null leaves the rows without an arrow: nothing is chosen, or the choice does not lift
        // the piece above level 0.
        int? willLv = addedExp > 0 && _bench.WillLv > 0 ? _bench.WillLv : null;
        _tile.Show(_bench.Piece, _bench.Piece.LevelMark);

        var properties = EquipmentDataConfig.PropertiesOf(row).Select(property =>
            Line(TextManager.instance.GetPropertyName((PropertyType)property.Id), lv =>
                Outfitting.WithUnit((PropertyType)property.Id, Outfitting.Grown(property.Value, row, lv).ToText())));
        propertyTrans.ShowEach(properties.Prepend(Line(Words.Of("强化等级"), lv => $"{lv}")), PropertyRow, (line, values) =>
        {
            line.Caption = values.Name;
            line.ShowChange(values.Now, values.Next);
        });

        ShowProgress(level, addedExp);
        costMoneyText.Text = Words.Number(_bench.Price);
        costMoneyText.Color = Words.CostColor(Holdings.Of(CurrencyType.Money) >= _bench.Price);
        totalMoneyText.Text = "/" + Words.Number(Holdings.Of(CurrencyType.Money));

        (string Name, string Now, string? Next) Line(string name, Func<int, string> atLevel) =>
            (name, atLevel(level), willLv is { } next ? atLevel(next) : null);
    }

    private void ShowProgress(int level, int addedExp)
    {
        var (exp, isFull) = (_bench.Piece.exp, level >= _bench.Row.maxLevel);
        // The bar measures the previewed level. With base 100 and step 50, level 1 starts at 100
        // and takes 150 to leave; 120 experience plus 60 chosen gives 80 of 150.
        expProg.Max = isFull ? 0 : _bench.ExpToLeave(_bench.WillLv);
        expProg.Value = exp + addedExp - _bench.ExpToReach(_bench.WillLv);
        // Counted from the present level, not the previewed one: 120 - 100 = 20 in the same
        // example, followed by +60.
        progValueText.ShowOrHide(isFull ? null : Words.Number(exp - _bench.ExpToReach(level)));
        progAddText.ShowOrHide(isFull || addedExp == 0 ? null : "+" + Words.Number(addedExp));
        progMaxValueText.Text = isFull ? Words.Of("已满级") : "/" + Words.Number(expProg.Max);
    }
}
