/*
 * Shows a picture, a text and one button that closes the popup and opens another screen, chosen by
 * Global.IsShowPay at the moment of the tap.
 */
namespace Emberway.Game.Economy;

/// <summary>Tells the player that gold is short, and leads to where there is more.</summary>
public sealed class UIPopup_Lack : UIPopupBase
{
    /// <summary>Above every other popup, below the toasts.</summary>
    private const int OverPopups = 2500;

    protected override Node Build() =>
        Skin.Popup(title: "黄金不足", width: 600, onClose: HideUI, content:
            Column(gap: 16,
                Group("picture",
                    Skin.Rays("rays", 300, Skin.Gold.WithAlpha(0.35f)),
                    new Image("gold", "UI/Images/Business/Gold/gold_3")).Sized(300, 220),
                Skin.Text("desText", "黄金不够了，去补给站看看吧？", TextStyle.Heading).Sized(500, 90),
                Skin.Button("okBtn", "前往", OKBtnCalback)));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        SortOrder = OverPopups;
    }

    private void OKBtnCalback()
    {
        // The two page numbers come from different enums, PageName for the business popup and
        // ShopType for the shop, yet both travel as a plain IntValue. Screen and page therefore
        // have to be changed together.
        var (screen, page) = Global.IsShowPay
            ? (UIConst.UIPopup_Business, (int)UIPopup_Business.PageName.Supply)
            : (UIConst.UIPopup_Shop, (int)ShopType.WanderingShop);
        UIManager.GetInstance().ShowUI(screen, new UIContext { IntValue = page });
        HideUI();
    }
}
