/*
 * Runs the idle income popup, which switches between claiming accrued income and buying sweeps.
 * ShowView picks the view, sets the sheet's height and fills it; while the popup is shown,
 * watchers on time, income, new day and ads refresh the parts they affect. Accrued income is read
 * from IncomeSaveData and the elapsed time from TimerSaveData. Claim copies the contents, makes
 * the claim and shows a receipt, whereas sweeps go through the Sweeps class.
 */
using static Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Economy;

/// <summary>Idle income: the claim of what has accrued or, when the context's <c>BoolValue</c> is set, the sweeps.</summary>
public sealed partial class UIPopup_Income : UIPopupBase
{
    /// <summary>
    /// Farthest the tip's sides may go from the middle, left or right. ShowTip takes half the
    /// plate's width off it.
    /// </summary>
    private const float TipReach = 310;
    private const float TipLift = 20;

    private RewardedAd _ad = null!;
    /// <summary>
    /// Set first in ShowView, because SetIncomeContent returns without filling the list while this
    /// is true.
    /// </summary>
    private bool _isAtOnce;

    private static IncomeSaveData Income => IncomeSaveData.instance;
    private static CDataModelInt IncomeTime => TimerSaveData.instance.Times.IncomeTime;

    public override void OnUpdate()
    {
        base.OnUpdate();
        var dots = RedPointManager.GetInstance();
        // Read from the red point manager on each update, so the dots here need no event of their
        // own.
        claimedBtnRedPoint.Active = dots.IsShowRed(HangUpAward);
        toAtOnceBtnRedPoint.Active = claimedAtOnceBtnRedPoint.Active = dots.IsShowRed(FreeHangUp);
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        _ad = new RewardedAd(AdUnitId.IncomeAtOnce, IconPageAdEventId.ad_gjjl, OnAdWatched, onLoaded: SetAtOnceTimes);
        // The sweep button depends on the cooldown, so each tick works out its state again.
        adTimerText.Ticked += _ => SetAtOnceTimes();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        rewardTip.Active = false;
        ShowView(GetUIData()?.BoolValue ?? false);
        ListenWhileShown(() => IncomeTime.AddWatcher(SetTime), () => IncomeTime.RemoveWatcher(SetTime));
        ListenWhileShown(EventManager.OnIncomeCurrencyChanged, SetIncomeContent);
        ListenWhileShown(EventManager.OnIncomeEquipChanged, SetIncomeContent);
        ListenWhileShown(EventManager.OnNewDay, SetAtOnceTimes);
        ListenWhileShown(
            () => Run.Current.Pointer.FingerDown += HideTip, () => Run.Current.Pointer.FingerDown -= HideTip);
        ListenWhileShown(_ad.Listen, _ad.StopListening);
    }

    private void ShowView(bool isAtOnce)
    {
        (_isAtOnce, atOnceView.Active, incomeView.Active) = (isAtOnce, isAtOnce, !isAtOnce);
        _frame.Title.Text = Words.Of(isAtOnce ? "快速扫荡" : "挂机收益");
        if (isAtOnce)
        {
            SetAtOnceTimes();
            SetAtOnceContent();
            return;
        }

        // The sweep view shortens the panel to fit its preview, so the full height has to be
        // restored on the way back.
        _frame.Panel.Size = _frame.Panel.Size with { Y = SheetHeight };
        SetTime(null);
        SetRates();
        SetIncomeContent();
    }

    /// <summary>
    /// The argument is there to fit the watcher's signature and is not used, which is why ShowView
    /// may pass null.
    /// </summary>
    private void SetTime(IEventBase? change)
    {
        // hookDuration is in hours and the bar in seconds: 8 hours make a maximum of 28800.
        timeBar.Max = ReturnGiftDataConfig.GetCurLevelConfig().hookDuration * TimeSpan.SecondsPerHour;
        timeBar.Value = IncomeTime.Data;

        // The time is -1 until the first win starts the accrual.
        timeBar.Label!.Text = GameTools.GetTimeStr(Math.Max(0, IncomeTime.Data));
    }

    private void SetRates()
    {
        var rates = Income.GetCurrencyDict();
        foreach (var (currency, label) in _rateTexts)
        {
            // A currency with no income yet is missing from the rates and shows as +0.
            label.Text = $"+{Words.Number(rates.GetValueOrDefault((int)currency))}/{Words.Of("分钟")}";
        }
    }

    private void SetIncomeContent()
    {
        // Income events also arrive while the sweeps are on view. They are ignored then, as
        // ShowView fills the list when the claim view returns.
        if (!_isAtOnce)
        {
            incomeScroll.Show(Income.Data.currencyDict, Income.Data.equipList);
            emptyText.Active = Income.Data.currencyDict.Count + Income.Data.equipList.Count == 0;
        }
    }

    private void Claim()
    {
        // Copied before ClaimedIncome runs, so the receipt lists what was there at the tap
        // whatever the claim does to the saved collections.
        var (currencies, equipIds) = (Income.Data.currencyDict.ToList(), Income.Data.equipList.ToList());
        if (currencies.Count + equipIds.Count > 0)
        {
            TaskUtils.UpdateValueAllService(TaskType.GetBooty, 1);
            var colors = Income.ClaimedIncome();
            var receipt = new UIPopup_Reward.RewardsUIData();
            currencies.ForEach(entry => receipt.AddReward(ItemType.Currency, entry.Key, entry.Value, isOnlyShow: true));
            // Colours are matched to equipment by position, so ClaimedIncome must return them in
            // the order of equipList; Zip drops whatever has no partner. The colour travels in the
            // argument that holds the amount for currencies.
            foreach (var (id, color) in equipIds.Zip(colors))
            {
                receipt.AddReward(ItemType.Equip, id, (int)color, isOnlyShow: true);
            }

            RedPointManager.GetInstance().UpdateResult(HangUpAward);
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, receipt);
        }

        HideUI();
    }

    private void ShowTip(CurrencyType currency, Node cell)
    {
        // With a plate 400 wide the centre may move 110 either way: a cell at 250 gets its tip at
        // 110, which spans -90 to 310.
        var reach = TipReach - rewardTip.Width / 2;
        rewardTip.Active = true;
        rewardTip.WorldPosition = new Vector2(Math.Clamp(cell.WorldPosition.X, -reach, reach),
            cell.WorldRect.Max.Y + TipLift);
        rewardTip.Get<Label>("nameText").Text = CurrencyDataConfig.GetCurrencyName(currency);
        rewardTip.Get<Label>("desPanel/desText").Text = CurrencyDataConfig.GetCurrencyDes(currency);
    }

    private void HideTip(Finger finger) => rewardTip.Active = false;
}
