namespace Emberway.Game.Heroes;

/// <summary>Takes chosen heroes back to level 1 and refunds their levels.</summary>
public sealed class UIPopup_Reset : UIPopupBase
{
    private HeroSquareGridView gridView = null!;
    private Label coinText = null!, heroExpText = null!, heroMaterialText = null!;
    private Button resetBtn = null!;
    private Node _emptyNote = null!;
    private List<HeroSquareItemData> _itemDataList = [];

    private List<BattleSaveData.HeroData> Selected =>
        [.. _itemDataList.Where(item => item.IsSelected).Select(item => Holdings.Hero(item.HeroId))];

    public void BtnResetCallback()
    {
        if (Selected is not { Count: > 0 } heroes)
        {
            return;
        }

        HeroGrowth.ResetLevels(heroes);
        _itemDataList.RemoveAll(item => item.IsSelected);
        UpdateUI();
        GetUIData()?.UICallback?.Invoke();
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.ResetHero);
    }

    protected override Node Build() =>
        Skin.Sheet("等级重置", 680, 960, HideUI,
            Skin.Text("hint", "选中的英雄回到1级，升级的花费全部返还", TextStyle.Label).Sized(590, 60).Top(4),
            Skin.Well().Fill(4, 70, 4, 234),
            new HeroSquareGridView("gridView", columns: 4) { PaddingTop = 16, Spacing = 18 }.Fill(4, 76, 4, 240)
                .As(out gridView),
            HeroSkin.EmptyNote("reset", "没有可重置的英雄").At(0, 70).As(out _emptyNote),
            Skin.Section("返还", 590).Bottom(184),
            Row(gap: 20,
                HeroSkin.Counter("coin", "cash", 180, out coinText),
                HeroSkin.Counter("heroExp", "food", 180, out heroExpText),
                HeroSkin.Counter("heroMaterial", "serum", 180, out heroMaterialText)).Named("refund").Bottom(122),
            Skin.Button("resetBtn", "重置", BtnResetCallback, width: 300).Bottom(14).As(out resetBtn));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var team = BattleSaveData.instance.GetCurTeam();
        _itemDataList =
        [
            .. Holdings.Heroes.Where(hero => hero.level > 1)
                .Select(hero => new HeroSquareItemData(hero.id) { IsSelected = !team.Contains(hero.id) }),
        ];
        gridView.SetContext(isPiece: false, GridCellCallback);
        UpdateUI();
        gridView.JumpTo(0, Alignment.Upper);
    }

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
        _emptyNote.Active = _itemDataList.Count == 0;
        gridView.UpdateContents(_itemDataList);
    }
}
