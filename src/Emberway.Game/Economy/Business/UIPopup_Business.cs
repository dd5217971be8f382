namespace Emberway.Game.Economy;

/// <summary>The window of the paid offers: six pages under four counters. The context's <c>IntValue</c> may name a page.</summary>
public sealed partial class UIPopup_Business : UIPopupBase
{
    private const int NoPage = -1;

    private readonly Dictionary<CurrencyType, RollingCounter> _counters = [];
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
        foreach (var counter in _counters.Values)
        {
            counter.Roll(Time.Delta);
        }

        CurrentPage.OnUpdate(Time.Delta);
        for (var i = 0; i < _uiChildren.Count; i++)
        {
            _tabDots[i].Active = _uiChildren[i].HasNews;
        }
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
        tabView.SelectTab(TakeRequestedPage() ?? Math.Max(0, _uiChildren.FindIndex(page => page.HasNews)), isCheck: false);
        foreach (var (currency, counter) in _counters)
        {
            counter.JumpTo(Holdings.Of(currency));
        }

        tabView.tabs[(int)PageName.Crusade].button.Active = BattleSaveData.instance.GetCompleteChapter() > 0;
        EventManager.OnCurrencyChanged.AddEventHandler(OnCurrencyChanged);
        _passPage.Ad.Listen();
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        CurrentPage.OnHide();
        EventManager.OnCurrencyChanged.RemoveEventHandler(OnCurrencyChanged);
        AudioUtil.PlayBGM(AudioUtil.BGM_MAIN_VIEW);
        _passPage.Ad.StopListening();
    }

    /// <summary>A context outlives its show, so its request is used up here.</summary>
    private int? TakeRequestedPage()
    {
        if (GetUIData() is not { IntValue: not NoPage and var page } context)
        {
            return null;
        }

        context.IntValue = NoPage;
        return page;
    }

    private void TabOnShow(int preIdx, int idx)
    {
        _uiChildren[preIdx].OnHide();
        _uiChildren[idx].OnShow();
    }

    private void GoldClick() => tabView.SelectTab((int)PageName.Gold);

    private void BtnGotoTaskClick()
    {
        HideUI();
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Task);
    }

    private void OnCurrencyChanged(CurrencyType type, float num) =>
        _counters.GetValueOrDefault(type)?.Target = Holdings.Of(type);
}
