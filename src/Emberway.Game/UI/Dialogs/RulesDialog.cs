using DialogData = Emberway.Game.UI.UIPopup_UniversalDialog.UniversalDialogUIData;

namespace Emberway.Game.UI;

/// <summary>A text that the player only needs to read: a feature's rules, or a notice. One button puts it away.</summary>
public static class RulesDialog
{
    /// <summary>A feature's help: its name over its rules, with a close button besides.</summary>
    /// <returns>What was shown, by which a screen can tell its own dialog later.</returns>
    public static DialogData Show(string feature, int rulesTextId, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Understood(new DialogData()
            .SetTitle(TextManager.instance.GetText(feature))
            .SetDes(TextManager.instance.GetText(rulesTextId), alignment)
            .SetCloseBtn());

    /// <summary>A notice under the dialog's own title.</summary>
    public static DialogData Notice(string text) => Understood(new DialogData().SetDes(TextManager.instance.GetText(text)));

    private static DialogData Understood(DialogData dialog)
    {
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_UniversalDialog, dialog.SetConfirmBtn(TextManager.instance.GetText("知道了")));
        return dialog;
    }
}
