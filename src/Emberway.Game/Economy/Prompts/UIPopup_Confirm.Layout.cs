/*
 * Lays out the confirm popup and keeps the nodes that OnPageStartShow fills from the request. The
 * tree holds both forms of the question, the single content label and payGroup with its price
 * between two lines, and each show turns one on and the other off. Close and cancel only hide the
 * popup; confirm may have to take the price first.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_Confirm
{
    private PopupFrame _frame = null!;
    /// <summary>
    /// Assigned by the As calls while Build runs, so nothing may read these nodes before the tree
    /// is built.
    /// </summary>
    private Label content = null!, content1 = null!, content2 = null!, currencyNum = null!;
    private StackLayout payGroup = null!;
    private Image currencyIcon = null!;

    protected override Node Build() =>
        Skin.Popup(title: "提示", width: 640, onClose: OnClickCloseBtn, content:
            Column(gap: 28,
                Skin.Text("content", style: TextStyle.Heading).Sized(540, 160).As(out content),
                Column(gap: 10,
                    Skin.Text("content1", style: TextStyle.Heading).Sized(540, 48).As(out content1),
                    Skin.Well("price").Sized(280, 96).With(
                        Row(gap: 10,
                            Skin.Slot("currencyIcon", 72).As(out currencyIcon),
                            Skin.Text("currencyNum", style: TextStyle.Number with { Size = 44 }).As(out currencyNum))),
                    Skin.Text("content2", style: TextStyle.Heading).Sized(540, 48).As(out content2)).Named("payGroup")
                        .As(out payGroup),
                Row(gap: 24,
                    Skin.Button("cancelBtn", "取消", OnClickCancelBtn, Tone.Secondary),
                    Skin.Button("confirmBtn", "确定", OnClickConfirmBtn))))
        .As(out _frame);
}
