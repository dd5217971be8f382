/*
 * Opens the rules dialog from three features in a full game at level 30 and checks its title,
 * text, alignment and buttons. Each case goes round twice in the same game, leaving the dialog
 * once by its confirm button and once by its close button, so the second round also shows that
 * everything opens again after closing.
 */
using Emberway.Tests.Economy;
using DialogData = Emberway.Game.UI.UIPopup_UniversalDialog.UniversalDialogUIData;

namespace Emberway.Tests.UI;

public sealed class RulesDialogTests
{
    [Theory]
    [InlineData(UIConst.UIPopup_Boss, "狩猎异种", 10039, TextAnchor.UpperLeft)]
    [InlineData(UIConst.UIPopup_Survival, "求生之路", 10063, TextAnchor.MiddleLeft)]
    [InlineData(UIConst.UIPopup_BountyTask, "悬赏任务", 10040, TextAnchor.MiddleLeft)]
    public void Each_features_rules_come_under_its_name_and_go_with_either_button(
        string feature, string name, int rulesId, TextAnchor alignment)
    {
        using var game = TestGame.AtMainView(level: 30);
        // The boss and survival screens are reached through helpers of their own; the bounty
        // screen is opened by its name.
        Action open = feature switch
        {
            UIConst.UIPopup_Boss => game.OpenLair,
            UIConst.UIPopup_Survival => game.OpenMaze,
            _ => () => game.Open(feature),
        };
        var texts = TextManager.instance;

        foreach (var button in new[] { "confirmBtn", "closeBtn" })
        {
            open();
            game.Tap(feature + "/infoBtn");
            game.WaitFor(UIConst.UIPopup_UniversalDialog);
            var dialog = UIBase.GetUIData<DialogData>(UIConst.UIPopup_UniversalDialog)!;
            Assert.Equal(
                (texts.GetText(name), texts.GetText(rulesId), alignment, true, texts.GetText("知道了")),
                (dialog.TitleStr, dialog.DesStr, dialog.DesAlignment, dialog.IsShowCloseBtn, dialog.ConfirmBtnStr));

            game.Tap(UIConst.UIPopup_UniversalDialog + "/" + button);
            // The dialog must be gone before the feature's own close button is tapped beneath it.
            game.WaitUntil(() => !game.IsShowing(UIConst.UIPopup_UniversalDialog));
            game.Tap(feature + "/closeBtn");
            game.WaitUntil(() => !game.IsShowing(feature));
        }
    }
}
