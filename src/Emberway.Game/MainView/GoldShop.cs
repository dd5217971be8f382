namespace Emberway.Game.MainView;

internal static class GoldShop
{
    /// <summary>Where a tap on a gold counter leads, if paid offers are shown at all.</summary>
    public static void Open()
    {
        if (Global.IsShowPay)
        {
            UIManager.GetInstance()
                .ShowUI(UIConst.UIPopup_Business, new UIContext { IntValue = (int)UIPopup_Business.PageName.Gold });
        }
    }
}
