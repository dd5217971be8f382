/*
 * Takes a jump target to its place in three steps: show the main view, choose its page, then open
 * a popup if the target has one. OpenPage copes with a main view that is already showing as well
 * as one that is still being made. Targets without a case in the second switch end on the page
 * itself.
 */
namespace Emberway.Game.UI;

public sealed partial class UIManager
{
    public enum JumpUIName
    {
        Camp,
        Hero,
        Adventure,
        Battle,
        Bag,
        Recruit,
        Shop,
        UpStar,
        TeamConfig,
        QuickHangUp,
        GetBooty,
        Survival,
        Boss,
        Bounty,
    }

    /// <summary>Leads the player to a page of the main view and, for some targets, to a popup over it.</summary>
    public void JumpToUI(JumpUIName name)
    {
        ShowUI(UIConst.UIVIEW_Main);
        // A new target needs an arm here, or the jump throws after the main view has already been
        // asked for.
        OpenPage(name switch
        {
            JumpUIName.Camp or JumpUIName.Recruit or JumpUIName.Shop => UIVIEW_Main.MainUITab.Camp,
            JumpUIName.Hero or JumpUIName.UpStar => UIVIEW_Main.MainUITab.Detail,
            JumpUIName.Adventure or JumpUIName.Survival or JumpUIName.Boss or JumpUIName.Bounty =>
                UIVIEW_Main.MainUITab.Adventure,
            JumpUIName.Battle or JumpUIName.TeamConfig or JumpUIName.QuickHangUp or JumpUIName.GetBooty =>
                UIVIEW_Main.MainUITab.Battle,
            JumpUIName.Bag => UIVIEW_Main.MainUITab.Bag,
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        });

        switch (name)
        {
            case JumpUIName.Recruit:
                ShowUI(UIConst.UIPopup_Recruit);
                break;
            case JumpUIName.Shop:
                ShowUI(UIConst.UIPopup_Shop);
                break;
            case JumpUIName.TeamConfig:
                ShowUI(UIConst.UIPopup_TeamConfig, new BattleUIContext());
                break;
            case JumpUIName.QuickHangUp or JumpUIName.GetBooty:
                // Both targets share this popup, and the flag tells them apart: true for
                // QuickHangUp, false for GetBooty.
                ShowUI(UIConst.UIPopup_Income, new UIContext { BoolValue = name == JumpUIName.QuickHangUp });
                break;
            case JumpUIName.Survival:
                ShowUI(UIConst.UIPopup_Survival);
                break;
            case JumpUIName.Boss:
                ShowUI(UIConst.UIPopup_Boss);
                break;
            case JumpUIName.Bounty:
                ShowUI(UIConst.UIPopup_BountyTask);
                break;
        }
    }

    private void OpenPage(UIVIEW_Main.MainUITab page)
    {
        // Being cached is not enough: a new view enters the cache before it is warm, and joins the
        // showing list only when it is shown.
        if (GetView(UIConst.UIVIEW_Main) is UIVIEW_Main main && m_ShowingView.Contains(main))
        {
            main.SelectTab(page);
        }
        else
        {
            // While the view is loading, this second request creates nothing, but it stores the
            // page under the view's name before the first showing.
            ShowUI(UIConst.UIVIEW_Main, new UIContext { IntValue = (int)page });
        }
    }
}
