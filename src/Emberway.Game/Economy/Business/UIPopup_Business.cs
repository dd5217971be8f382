/*
 * Drives the popup while it is open. Pages are initialised once, and each showing picks a tab and
 * starts the listeners. Every frame updates only the current page but asks all pages for news, so
 * dots on the other tabs stay current.
 */
namespace Emberway.Game.Economy;

/// <summary>The paid offers: six pages under four counters. The context's <c>IntValue</c> may name a page.</summary>
public sealed partial class UIPopup_Business : UIPopupBase
{
    private readonly CurrencyCounters _counters = new();
    private readonly List<OfferPage> _uiChildren = [];

    public enum PageName
    {
        WarOrder,
        MoonCard,
        Crusade,
        Supply,
        ReturnGift,
        Gold,
    }

    private OfferPage CurrentPage => _uiChildren[tabView.index];

    public override void OnUpdate()
    {
        base.OnUpdate();
        _counters.Roll();
        CurrentPage.OnUpdate(Time.Delta);
        UpdateRedPoint();
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        tabView.Init(TabOnShow);
        _uiChildren.ForEach(page => page.Init());
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        AudioUtil.PlayBGM(AudioUtil.BGM_BUSINESS);
        // A requested tab wins, then the first page with news. FindIndex gives -1 when there is
        // none, which Math.Max turns into 0, the WarOrder page.
        tabView.SelectTab(TakeRequestedTab() ?? Math.Max(0, _uiChildren.FindIndex(page => page.HasNews)), isCheck: false);
        ListenWhileShown(() => _counters.Listen(isAtOnce: true), _counters.StopListening);
        // Only the button is hidden. The page keeps its place, so the indexes after it do not
        // shift.
        tabView.tabs[(int)PageName.Crusade].button.Active = BattleSaveData.instance.GetCompleteChapter() > 0;
        ListenWhileShown(_passPage.Ad.Listen, _passPage.Ad.StopListening);
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        // Closing the popup changes no tab, so TabOnShow does not tell the page that it is hidden.
        CurrentPage.OnHide();
        AudioUtil.PlayBGM(AudioUtil.BGM_MAIN_VIEW);
    }

    private void TabOnShow(int preIdx, int idx)
    {
        _uiChildren[preIdx].OnHide();
        _uiChildren[idx].OnShow();
    }

    private void UpdateRedPoint()
    {
        for (var i = 0; i < _uiChildren.Count; i++)
        {
            _tabDots[i].Active = _uiChildren[i].HasNews;
        }
    }

    private void GoldClick() => tabView.SelectTab((int)PageName.Gold);

    private void BtnGotoTaskClick()
    {
        HideUI();
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Task);
    }
}
