namespace Emberway.Game.Heroes;

/// <summary>Turns the spare pieces of heroes who have all their stars into coins.</summary>
public sealed class UIPopup_Extract : UIPopupBase
{
    private HeroSquareGridView gridView = null!;
    private Label resultText = null!;
    private Node _emptyNote = null!;
    private List<BattleSaveData.HeroData> _canExtract = [];

    public void BtnExtractCallback()
    {
        HideUI();
        PieceExchange.Exchange(_canExtract, GetUIData()?.UICallback);
    }

    protected override Node Build() =>
        Skin.Sheet("碎片提取", 680, 860, HideUI,
            Skin.Text("hint", "满星英雄的多余碎片可以换成车队徽章", TextStyle.Label with { Size = 20 }).Sized(590, 60).Top(4),
            Skin.Well().Fill(4, 70, 4, 190),
            new HeroSquareGridView("gridView", columns: 4) { PaddingTop = 16, Spacing = 18 }.Fill(4, 76, 4, 196)
                .As(out gridView),
            HeroSkin.EmptyNote("recycle", "没有需要提取的角色碎片").At(0, 50).As(out _emptyNote),
            Row(gap: 24, Skin.Text("name", "可获得", TextStyle.Label),
                HeroSkin.Counter("result", "token", 220, out resultText)).Bottom(120),
            Skin.Button("confirmBtn", "提取", BtnExtractCallback, width: 300).Bottom(14));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _canExtract = PieceExchange.Heroes();
        resultText.Text = Words.Number(PieceExchange.Worth(_canExtract));
        _emptyNote.Active = _canExtract.Count == 0;
        gridView.SetContext(isPiece: true, null);
        gridView.UpdateContents(_canExtract.Select(hero => new HeroSquareItemData(hero.id)));
        gridView.JumpTo(0, Alignment.Upper);
    }
}
