/*
 * Offers the exchange of spare pieces. OnPageFill gathers the heroes who qualify and shows them
 * with their total worth, or a note if there are none. The confirm button hands that same list to
 * PieceExchange.
 */
namespace Emberway.Game.Heroes;

/// <summary>Turns the spare pieces of heroes who have all their stars into coins.</summary>
public sealed class UIPopup_Extract : UIPopupBase
{
    private HeroSquareGridView gridView = null!;
    private Label resultText = null!;
    private Node _emptyNote = null!, _well = null!;
    private List<BattleSaveData.HeroData> _canExtract = [];

    public void BtnExtractCallback()
    {
        // This popup is told to hide before Exchange opens the reward popup. With no heroes
        // Exchange returns at once, and the callback does not run.
        HideUI();
        PieceExchange.Exchange(_canExtract, GetUIData()?.UICallback);
    }

    protected override Node Build() =>
        Skin.Popup("碎片提取", 680, onClose: HideUI, content: Column(gap: 16,
            Skin.Text("hint", "满星英雄的多余碎片可以换成车队徽章", TextStyle.Label with { Size = 20 }).Sized(590, 44),
            HeroSkin.SquareWell(out gridView, out _emptyNote, "recycle", "没有需要提取的角色碎片").As(out _well),
            Row(gap: 24, Skin.Text("name", "可获得", TextStyle.Label),
                HeroSkin.Counter("result", "token", 220, out resultText)),
            Skin.Button("confirmBtn", "提取", BtnExtractCallback, width: 300)));

    protected override void OnPageFill()
    {
        base.OnPageFill();
        _canExtract = PieceExchange.Heroes();
        resultText.Text = Words.Number(PieceExchange.Worth(_canExtract));
        _emptyNote.Active = _canExtract.Count == 0;
        gridView.SetContext(isPiece: true, null);
        gridView.UpdateContents(_canExtract.Select(hero => new HeroSquareItemData(hero.id)));
        // The well is sized after the grid has its rows, and gets a least height only when the
        // empty note needs the room.
        _well.HugRows(gridView, _emptyNote.Active ? HeroSkin.SquareWellLeast : 0, HeroSkin.SquareWellMost);
        gridView.JumpTo(0, Alignment.Upper);
    }
}
