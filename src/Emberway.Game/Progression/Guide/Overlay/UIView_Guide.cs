/*
 * Passes the nodes made by Build to GuideManager while the page initialises, so guide steps can
 * drive the overlay through the manager. Once the page has finished showing, it starts the guide
 * and, if none is then running, may open the business popup at the first page with something
 * unbought.
 */
namespace Emberway.Game.Progression;

/// <summary>The tutorial's overlay. It is shown once a run, and is the moment for the day's offer if no guide is due.</summary>
public sealed partial class UIView_Guide : UIViewBase
{
    public override UILayerDepth ViewDepth => UILayerDepth.TOP;

    protected override void OnPageInit()
    {
        base.OnPageInit();
        var manager = GuideManager.GetInstance();
        (manager.GuidePanel, manager.BgImg, manager.DigGo, manager.BgRaycastFilter) = (this, bgImg, digGo, bgRaycastFilter);
        (manager.ModelGo, manager.DialogGo, manager.DialogText) = (modelGo, dialogGo, dialogText);
        (manager.ContinueGo, manager.FingerGo) = (continueGo, fingerGo);
        GuideUtil.Clear();
    }

    protected override void OnPageFinishShow()
    {
        GuideManager.GetInstance().StartGuide();
        var business = BusinessSaveData.instance;
        // StartGuide must come before this test, since IsRunning tells whether it found a guide to
        // run.
        if (Global.IsShowPay && !GuideManager.GetInstance().IsRunning && !business.IsTodayOpenedShop())
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Business,
                new UIContext { IntValue = (int)FirstPageNotBought(business) });
            business.OpenedShop();
        }
    }

    private static UIPopup_Business.PageName FirstPageNotBought(BusinessSaveData business)
    {
        if (!business.IsPayedWarOrder())
        {
            return UIPopup_Business.PageName.WarOrder;
        }

        // A count of -1 for either card is enough: 5 and -1 give MoonCard, 5 and 0 give Supply.
        var lacksCard = business.GetMoonCardDayCutDown(true) == -1 || business.GetMoonCardDayCutDown(false) == -1;
        return lacksCard ? UIPopup_Business.PageName.MoonCard : UIPopup_Business.PageName.Supply;
    }
}
