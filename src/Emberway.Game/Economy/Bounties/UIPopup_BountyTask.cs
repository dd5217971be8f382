/*
 * Runs the bounty board while it is shown. It keeps the mission ids in display order, hands them
 * to the scroll view and sets the two buttons from the state of the missions. Opening, a refresh
 * and a new day rebuild the list from Missions.InBoardOrder, whereas removed missions are taken
 * out of it one by one and an updated one leaves the order alone.
 */
namespace Emberway.Game.Economy;

/// <summary>The bounty board: missions to send heroes on, to hurry along and to collect.</summary>
public sealed partial class UIPopup_BountyTask : UIPopupBase
{
    private const int RulesTextId = 10040;

    private readonly List<BountyTaskItemData> _itemDataList = [];

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        RefreshScrollView();
        ListenWhileShown(EventManager.OnCurrencyChanged, OnCurrencyChanged);
        ListenWhileShown(EventManager.OnUpdateBountyTask, OnUpdateBountyTask);
        ListenWhileShown(EventManager.OnRemoveBountyTasks, OnRemoveBountyTasks);
        ListenWhileShown(EventManager.OnNewDay, RefreshScrollView);
    }

    private static void InfoCallback() => RulesDialog.Show("悬赏任务", RulesTextId);

    private static void OnClickCellClaimBtn(int id) => Missions.Claim([id]);

    /// <summary>
    /// The query is lazy, but Missions.Claim turns it into a list before it removes anything, so
    /// the list may change during the removal without breaking the enumeration.
    /// </summary>
    private void OnClickOneKeyClaimBtn() => Missions.ClaimAll(_itemDataList.Select(item => item.uniqueId));

    private void OnClickRefreshBtn()
    {
        if (Missions.TryRefresh())
        {
            RefreshScrollView();
        }
    }

    private void RefreshScrollView()
    {
        _itemDataList.Clear();
        _itemDataList.AddRange(Missions.InBoardOrder().Select(mission => new BountyTaskItemData(mission.id)));
        UpdateScrollView(toTop: true);
    }

    private void UpdateScrollView(bool toTop)
    {
        scrollView.UpdateData(_itemDataList);
        if (toTop)
        {
            scrollView.JumpTo(0, Alignment.Upper);
        }

        emptyText.Active = _itemDataList.Count == 0;
        SetRefreshBtnState();
        SetOneKeyClaimBtnState();
    }

    private void SetOneKeyClaimBtnState()
    {
        oneKeyClaimBtn.Enabled = Missions.All.Any(mission => mission.IsFinished);
        oneKeyClaimBtn.ShowDot(oneKeyClaimBtn.Enabled);
    }

    private void SetRefreshBtnState()
    {
        refreshBtn.Enabled = Missions.All.Any(mission => mission.IsUnstarted);
        foreach (var (currency, look) in _refreshLooks)
        {
            // Just one look fits, as RefreshCurrency returns one of the three keys.
            look.Active = currency == Missions.RefreshCurrency;
        }
    }

    /// <summary>
    /// The balance decides what a refresh costs: once the last radar is spent, the button has to
    /// show the gold price.
    /// </summary>
    private void OnCurrencyChanged(CurrencyType type, float num) => SetRefreshBtnState();

    /// <summary>The rows keep their places, so that none moves away under the player's finger.</summary>
    private void OnUpdateBountyTask(int id) => UpdateScrollView(toTop: false);

    private void OnRemoveBountyTasks(List<int> ids)
    {
        foreach (var id in ids)
        {
            // Remove finds the item by its value, so a new one with the same id will do. An
            // unknown id is logged and the others are still removed.
            if (!_itemDataList.Remove(new BountyTaskItemData(id)))
            {
                Log.Error($"找不到itemData---id：{id}");
            }
        }

        UpdateScrollView(toTop: true);
    }
}
