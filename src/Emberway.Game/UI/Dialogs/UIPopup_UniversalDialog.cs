/*
 * Shows a dialog described by a UniversalDialogUIData, which the caller fills through chained
 * setters and hands over when it opens the page. OnPageFill copies that data into the nodes made
 * by Build. The three buttons all end in Answer, which hides the dialog and runs the action stored
 * for that button.
 */
namespace Emberway.Game.UI;

/// <summary>A title, a text and up to three buttons, each of which closes the dialog and then runs the caller's action.</summary>
public sealed partial class UIPopup_UniversalDialog : UIPopupBase
{
    private UniversalDialogUIData _uiData = null!;

    public void CloseBtnCallback() => Answer(_uiData.CloseBtnCallback);

    public void ConfirmBtnCallback() => Answer(_uiData.ConfirmBtnCallback);

    public void CancelBtnCallback() => Answer(_uiData.CancelBtnCallback);

    /// <summary>
    /// Each fill sets the text and visibility of all three buttons anew, so nothing stays from the
    /// dialog shown before.
    /// </summary>
    protected override void OnPageFill()
    {
        base.OnPageFill();
        _uiData = RequireUIData<UniversalDialogUIData>();
        _frame.Title.Text = _uiData.TitleStr;
        _frame.CloseButton!.Active = _uiData.IsShowCloseBtn;
        desText.Text = _uiData.DesStr;
        desText.Alignment = _uiData.DesAlignment;
        confirmBtnGo.Active = _uiData.IsShowConfirmBtn;
        confirmBtnGo.Label!.Text = _uiData.ConfirmBtnStr;
        cancelBtnGo.Active = _uiData.IsShowCancelBtn;
        cancelBtnGo.Label!.Text = _uiData.CancelBtnStr;
        // The parent is the row around both buttons, hidden as a whole when neither is wanted.
        cancelBtnGo.Parent!.Active = _uiData.IsShowConfirmBtn || _uiData.IsShowCancelBtn;
    }

    private void Answer(Action? action)
    {
        // Once hiding has begun a further tap finds another state, so one showing gives one
        // answer.
        if (Visibility is Visibility.Showing or Visibility.Shown)
        {
            // Hiding comes first so that the action may open this same dialog again without having
            // it closed right after.
            HideUI();
            action?.Invoke();
        }
    }

    /// <summary>
    /// Each setter returns the same object for chaining. The values are read when the page is
    /// filled, so a later change does not show by itself.
    /// </summary>
    public sealed class UniversalDialogUIData : UIContext
    {
        public string TitleStr { get; private set; } = TextManager.instance.GetText("提示");
        public string DesStr { get; private set; } = "";
        /// <summary>
        /// Holds the enum's default until SetDes is called, which centres the text unless told
        /// otherwise.
        /// </summary>
        public TextAnchor DesAlignment { get; private set; }
        /// <summary>
        /// No button shows until its setter is called, so a dialog without any has to be closed by
        /// code.
        /// </summary>
        public bool IsShowCloseBtn { get; private set; }
        public Action? CloseBtnCallback { get; private set; }
        public bool IsShowConfirmBtn { get; private set; }
        public Action? ConfirmBtnCallback { get; private set; }
        public string ConfirmBtnStr { get; private set; } = TextManager.instance.GetText("确定");
        public bool IsShowCancelBtn { get; private set; }
        public Action? CancelBtnCallback { get; private set; }
        public string CancelBtnStr { get; private set; } = TextManager.instance.GetText("取消");

        public UniversalDialogUIData SetTitle(string str)
        {
            TitleStr = str;
            return this;
        }

        public UniversalDialogUIData SetDes(string str, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            (DesStr, DesAlignment) = (str, alignment);
            return this;
        }

        /// <summary>
        /// Without an action the button only closes the dialog.
        /// </summary>
        public UniversalDialogUIData SetCloseBtn(Action? action = null)
        {
            (IsShowCloseBtn, CloseBtnCallback) = (true, action);
            return this;
        }

        /// <summary>
        /// A null or empty text keeps the present label, at first "确定". The action is replaced even
        /// when none is given, so a second call with only a text drops the earlier action.
        /// </summary>
        public UniversalDialogUIData SetConfirmBtn(string? str = "", Action? action = null)
        {
            (IsShowConfirmBtn, ConfirmBtnStr, ConfirmBtnCallback) =
                (true, string.IsNullOrEmpty(str) ? ConfirmBtnStr : str, action);
            return this;
        }

        /// <summary>
        /// Follows the same rule as the confirm button, with "取消" as the first label.
        /// </summary>
        public UniversalDialogUIData SetCancelBtn(string? str = "", Action? action = null)
        {
            (IsShowCancelBtn, CancelBtnStr, CancelBtnCallback) = (true, string.IsNullOrEmpty(str) ? CancelBtnStr : str, action);
            return this;
        }
    }
}
