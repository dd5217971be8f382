namespace Emberway.Game.Battle;

/// <summary>The supplies owned in today's run, in the order they were first picked.</summary>
public sealed class UIPopup_SurvivalSupplyDisplay : UIPopupBase
{
    private const float Tallest = 860;

    // The note's picture and two lines of text, with room around them.
    private const float EmptyHeight = 340;

    private SupplyDisplayGridView gridView = null!;
    private Node emptyNote = null!;
    private Node _body = null!;

    protected override Node Build() =>
        Skin.Popup("我的补给", 710, onClose: HideUI, content: Group("body",
            new SupplyDisplayGridView("gridView").Fill().As(out gridView),
            Column(gap: 20,
                Skin.Icon("icon", "supply-drop", 200),
                Skin.Text("text", "赢得战斗或打开宝箱可以获得补给", TextStyle.Label with { Size = 26 }).Sized(520, 80)).As(out emptyNote))
            .Sized(650, Tallest).As(out _body));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var supplies = SurvivalSaveData.instance.Data.supplies;
        gridView.UpdateContents(supplies.Select(supply => new SupplyDisplayItemData(supply.id, supply.level)));
        gridView.JumpTo(0);
        emptyNote.Active = gridView.Items.Count == 0;
        _body.HugRows(gridView, least: emptyNote.Active ? EmptyHeight : 0, most: Tallest);
    }
}
