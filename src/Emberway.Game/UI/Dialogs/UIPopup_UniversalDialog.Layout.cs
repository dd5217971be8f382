/*
 * Builds the dialog's frame, its text and a row with the cancel and confirm buttons. Build keeps
 * these nodes in fields, and OnPageFill later writes the caller's data into them.
 */
namespace Emberway.Game.UI;

partial class UIPopup_UniversalDialog
{
    /// <summary>
    /// Null until Build has run, as are the fields below.
    /// </summary>
    private PopupFrame _frame = null!;
    private Label desText = null!;
    private Button confirmBtnGo = null!;
    private Button cancelBtnGo = null!;

    protected override Node Build() =>
        Skin.Popup(title: "提示", width: 640, onClose: CloseBtnCallback, content:
            Column(gap: 20,
                Space(0, 0),
                Skin.Text("desText").Sized(540, 0).Set(text => text.FontSize = 26).As(out desText),
                Space(0, 0),
                Row(gap: 24,
                    Skin.Button("cancelBtn", "取消", CancelBtnCallback, Tone.Secondary).As(out cancelBtnGo),
                    Skin.Button("confirmBtn", "确定", ConfirmBtnCallback).As(out confirmBtnGo))))
        .As(out _frame);
}
