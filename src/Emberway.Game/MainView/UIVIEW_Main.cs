/*
 * Hosts the five pages and passes the view's life cycle on to the open one. OnPageInit wires the
 * pages and picks the battle tab; after that, tabOnShow hides the old page, then fills and shows
 * the new one on each switch. OnUpdate rolls the counters, refreshes buttons and dots, and updates
 * only the open page. Menus and gifts belong to the camp and battle tabs, and the paid offers also
 * depend on Global.IsShowPay.
 */
namespace Emberway.Game.MainView;

/// <summary>Where the game runs between battles: five pages under a bar of counters, menus and offers.</summary>
public sealed partial class UIVIEW_Main : UIViewBase
{
    private const float AdPulseSeconds = 3;

    private readonly UIChildCamp camp = new();
    private readonly UIChildAdventure adventure = new();
    private readonly UIChildBattle battle = new();
    private readonly UIChildHeroDetail detail = new();
    private readonly UIChildBag bag = new();
    private readonly CurrencyCounters _counters = new();
    /// <summary>
    /// Empty until OnPageInit, which makes CurrentPage null before then.
    /// </summary>
    private IUIChild[] _uiChildren = [];
    /// <summary>
    /// Set by the power event and cleared by UpdatePower, so several changes within a frame cost
    /// one recalculation.
    /// </summary>
    private bool _isPowerChanged;
    private float mTimer;
    /// <summary>
    /// Holds tabOnShow back while OnPageInit selects the first tab.
    /// </summary>
    private bool _isInit;

    /// <summary>
    /// The values are used as indices, so their order must match the tabs in Build and the page
    /// array.
    /// </summary>
    public enum MainUITab
    {
        Camp,
        Adventure,
        Battle,
        Detail,
        Bag,
    }

    public override UILayerDepth ViewDepth => UILayerDepth.FIXED;

    public MainUITab CurrentTab => (MainUITab)tabViewWidget.index;

    /// <summary>
    /// Null for an index outside the array, such as -1 when no tab is chosen.
    /// </summary>
    private IUIChild? CurrentPage =>
        tabViewWidget.index is var tab && tab >= 0 && tab < _uiChildren.Length ? _uiChildren[tab] : null;

    private bool HasMenus => CurrentTab is MainUITab.Camp or MainUITab.Battle;

    public void SelectTab(MainUITab tabName) => tabViewWidget.SelectTab((int)tabName);

    public override void OnUpdate()
    {
        base.OnUpdate();
        _counters.Roll();
        UpdateButtons();
        UpdateAdHint();
        CurrentPage?.OnUpdate(Time.Delta);
        if (_isPowerChanged)
        {
            UpdatePower();
        }

        if (HasMenus)
        {
            UpdateMenuDots();
            if (Global.IsShowPay)
            {
                giftGroup.RemoveExpired();
            }
        }
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        _uiChildren = [camp, adventure, battle, detail, bag];
        Array.ForEach(_uiChildren, page => page.Init());
        tabViewWidget.Init(tabOnShow);
        // The callback returns early here because _isInit is still false, which leaves filling and
        // showing the page to OnPageFill and OnPageStartShow.
        SelectTab(MainUITab.Battle);
        debugBtn.Active = Global.IsDebug;
        _isInit = true;
    }

    protected override void OnPageFill()
    {
        base.OnPageFill();
        UpdatePower();
        UpdateButtons();
        HideExpiredTargets();
        CurrentPage?.OnFill();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        // A requested tab is chosen before the current page is shown, so that OnShow below reaches
        // the tab that was asked for.
        if (TakeRequestedTab() is { } tab)
        {
            SelectTab((MainUITab)tab);
        }

        ListenWhileShown(() => _counters.Listen(), _counters.StopListening);
        UpdateAdHint();
        CurrentPage?.OnShow();
        ListenWhileShown(EventManager.OnPowerChanged, OnPowerChanged);
        // Once hidden, the button does not come back, so the new day matters only while it is
        // visible.
        if (sevenTargetBtn.Active)
        {
            ListenWhileShown(EventManager.OnNewDay, HideExpiredTargets);
        }

        AudioUtil.PlayBGM("bgm_外围");
        LaunchScene.Remove();
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        CurrentPage?.OnHide();
    }

    private static void Open(string popup) => UIManager.GetInstance().ShowUI(popup);

    private static void BtnTaskCallBack() => Open(UIConst.UIPopup_Task);

    private static void BtnFirstPayCallback() => Open(UIConst.UIPopup_FirstPay);

    private static void BtnSevenLoginCallback() => Open(UIConst.UIPopup_SevenDayLogin);

    private static void BtnDebugCallback() => Open(UIConst.UIPopup_Debug);

    private static void BtnBusinessCallback()
    {
        if (Global.IsShowPay)
        {
            Open(UIConst.UIPopup_Business);
        }
    }

    private void BtnSevenTaskCallback()
    {
        // The event may have ended since the last check, so it is checked again before the popup
        // opens.
        HideExpiredTargets();
        if (sevenTargetBtn.Active)
        {
            Open(UIConst.UIPopup_SevenDayTarget);
        }
    }

    private void tabOnShow(int preIdx, int idx)
    {
        if (!_isInit)
        {
            return;
        }

        menuGroup.Active = giftGroup.Active = HasMenus;
        // New gifts are offered only on a switch to a tab with menus, and not while the guide
        // runs.
        if (HasMenus && !GuideManager.GetInstance().IsRunning && Global.IsShowPay)
        {
            giftGroup.CheckSuperGiftBtn();
        }

        // The old page goes first: from battle to camp, index 2 pauses its scene and sound before
        // index 0 is filled and shown.
        _uiChildren[preIdx].OnHide();
        _uiChildren[idx].OnFill();
        _uiChildren[idx].OnShow();
    }

    private void OnPowerChanged() => _isPowerChanged = true;

    /// <summary>
    /// Clearing the flag here lets a refill also settle a change that was still waiting.
    /// </summary>
    private void UpdatePower()
    {
        _isPowerChanged = false;
        ecNum.Text = Global.serializeNumber(HeroGrowth.TotalPower(), 0);
    }

    /// <summary>
    /// The &amp;= can only turn the button off, so a button already hidden stays hidden.
    /// </summary>
    private void HideExpiredTargets() => sevenTargetBtn.Active &= !TargetEvent.IsOver;

    private void UpdateButtons()
    {
        // The two offers take turns: the first purchase until it is claimed, the business button
        // afterwards, and neither when paid offers are off.
        var hasPaid = BusinessSaveData.instance.IsFirstPayGot();
        firstBtn.Active = Global.IsShowPay && !hasPaid;
        businessBtn.Active = Global.IsShowPay && hasPaid;

        var dots = RedPointManager.GetInstance();
        redPoint_camp.Active = dots.IsShowCampRed();
        redPoint_adventure.Active = dots.IsShowAdventureRed();
        redPoint_battle.Active = dots.IsShowBattleRed();
        redPoint_hero.Active = dots.IsShowHeroRed();
        redPoint_bag.Active = dots.IsShowBagRed();
    }

    private void UpdateMenuDots()
    {
        var dots = RedPointManager.GetInstance();
        redPoint_businessBtn.Active = dots.IsShowBusinessRed();
        // Reads the business dot, which therefore has to be set just before.
        redPoint_firstBtn.Active = dots.IsShowRed(RedPointManager.RedPointState.FirstPay) || redPoint_businessBtn.Active;
        redPoint_sevenDayBtn.Active = dots.IsShowRed(RedPointManager.RedPointState.SevenLogin);
        redPoint_sevenActiveBtn.Active = dots.IsShowRed(RedPointManager.RedPointState.SevenTarget);
        redPoint_taskBtn.Active = dots.IsShowTaskRed();
    }

    /// <summary>
    /// The hint needs both an elapsed cooldown and an available ad. The timer only grows while the
    /// hint is on screen, and a pulse of 1.5 seconds up and 1.5 down fills the 3 seconds until the
    /// next.
    /// </summary>
    private void UpdateAdHint()
    {
        var hint = camp.adPointImg;
        hint.Active = TimerSaveData.instance.GetRewardAdCd() == 0 && RewardedAd.IsAvailable;
        // It pulses where it can be seen: on another page a pulse would be a tween made every few seconds for nothing.
        if (hint.ActiveInScene && (mTimer += Time.Delta) >= AdPulseSeconds)
        {
            mTimer = 0;
            Tween.Sequence().Append(hint.ScaleTo(1.2f, AdPulseSeconds / 2)).Append(hint.ScaleTo(1, AdPulseSeconds / 2));
        }
    }
}
