/*
 * Lets the player tick heroes above level 1, shows what resetting them would refund, and resets
 * them. The IsSelected flags in _itemDataList are the shared state: the grid gets the items,
 * Selected reads the flags, and UpdateUI recomputes the refund from them. OnPageFill builds the
 * list, and both a cell callback and a finished reset lead back to UpdateUI.
 */
namespace Emberway.Game.Heroes;

/// <summary>Takes chosen heroes back to level 1 and refunds their levels.</summary>
public sealed class UIPopup_Reset : UIPopupBase
{
    private HeroSquareGridView gridView = null!;
    private Label coinText = null!, heroExpText = null!, heroMaterialText = null!;
    private Button resetBtn = null!;
    private Node _emptyNote = null!, _well = null!, _refund = null!;
    private List<HeroSquareItemData> _itemDataList = [];

    /// <summary>
    /// Built anew from the flags on each read, so hold on to one result where the selection must
    /// stay the same through several steps.
    /// </summary>
    private List<BattleSaveData.HeroData> Selected =>
        [.. _itemDataList.Where(item => item.IsSelected).Select(item => Holdings.Hero(item.HeroId))];

    public void BtnResetCallback()
    {
        // The pattern reads Selected once and keeps that list as heroes. An empty selection ends
        // here, before anything is saved or reported.
        if (Selected is not { Count: > 0 } heroes)
        {
            return;
        }

        HeroGrowth.ResetLevels(heroes);
        // The reset heroes are back at level 1 and no longer belong in the list. This has to
        // follow the reset, since the flags pick the heroes, and precede UpdateUI, which redraws
        // what is left.
        _itemDataList.RemoveAll(item => item.IsSelected);
        UpdateUI();
        GetUIData()?.UICallback?.Invoke();
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.ResetHero);
    }

    protected override Node Build() =>
        Skin.Popup("等级重置", 680, onClose: HideUI, content: Column(gap: 16,
            Skin.Text("hint", "选中的英雄回到1级，升级的花费全部返还", TextStyle.Label).Sized(590, 44),
            HeroSkin.SquareWell(out gridView, out _emptyNote, "reset", "没有可重置的英雄").As(out _well),
            Group("refundGroup",
                Skin.Section("返还", 590).Top(),
                Row(gap: 20,
                    HeroSkin.Counter("coin", "cash", 180, out coinText),
                    HeroSkin.Counter("heroExp", "food", 180, out heroExpText),
                    HeroSkin.Counter("heroMaterial", "serum", 180, out heroMaterialText)).Named("refund").Bottom())
                .Sized(590, 108).As(out _refund),
            Skin.Button("resetBtn", "重置", BtnResetCallback, width: 300).As(out resetBtn)));

    protected override void OnPageFill()
    {
        base.OnPageFill();
        var team = BattleSaveData.instance.GetCurTeam();
        // Heroes outside the current team start ticked. With heroes 1, 2 and 3 above level 1 and a
        // team of 1 and 2, only 3 is ticked.
        _itemDataList =
        [
            .. Holdings.Heroes.Where(hero => hero.level > 1)
                .Select(hero => new HeroSquareItemData(hero.id) { IsSelected = !team.Contains(hero.id) }),
        ];
        gridView.SetContext(isPiece: false, GridCellCallback);
        // Hands the new items to the grid before the jump to the top.
        UpdateUI();
        gridView.JumpTo(0, Alignment.Upper);
    }

    /// <summary>
    /// Switches the label's parent, so a zero amount hides the whole counter, icon included.
    /// </summary>
    private static void ShowRefund(Label text, float amount) =>
        (text.Parent!.Active, text.Text) = (amount > 0, Words.Number(amount));

    private void GridCellCallback() => UpdateUI();

    private void UpdateUI()
    {
        var refund = HeroGrowth.Invested(Selected);
        ShowRefund(coinText, refund.Coin);
        ShowRefund(heroExpText, refund.Exp);
        ShowRefund(heroMaterialText, refund.Material);
        resetBtn.Enabled = refund.Exp > 0;
        _refund.Active = refund.Coin > 0 || refund.Exp > 0 || refund.Material > 0;
        _emptyNote.Active = _itemDataList.Count == 0;
        gridView.UpdateContents(_itemDataList);
        // The lower bound applies only when the list is empty and the note is showing; otherwise
        // it is 0.
        _well.HugRows(gridView, _emptyNote.Active ? HeroSkin.SquareWellLeast : 0, HeroSkin.SquareWellMost);
    }
}
