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

    // Long enough for a guide to take the screen once the game has begun.
    private const float NoticeCheckSeconds = 1;

    /// <summary>
    /// The player can read a notice now and put it away: the game runs, no guide holds the screen above the dialog,
    /// and the dialog holds no other question, whose answer must not be lost.
    /// </summary>
    public static bool CanNotice =>
        GameEntryUtil.ProcedureComponent.CurrentProcedure is MyProcedureGame && !GuideManager.GetInstance().IsRunning
        && !UIManager.GetInstance().InShow(UIConst.UIPopup_UniversalDialog);

    /// <summary>A notice under the dialog's own title.</summary>
    public static DialogData Notice(string text) => Understood(new DialogData().SetDes(TextManager.instance.GetText(text)));

    /// <summary>A notice as soon as the player can read it, which may be once the tutorial is over.</summary>
    public static void NoticeWhenFree(string text)
    {
        var wasFree = false;
        Ticker? check = null;
        check = Ticker.Every(NoticeCheckSeconds, () =>
        {
            // Free twice in a row: a guide starts a moment after the game does.
            if (wasFree && CanNotice)
            {
                check!.Stop();
                Notice(text);
            }

            wasFree = CanNotice;
        }, TimeBase.Real);
    }

    private static DialogData Understood(DialogData dialog)
    {
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_UniversalDialog, dialog.SetConfirmBtn(TextManager.instance.GetText("知道了")));
        return dialog;
    }
}
