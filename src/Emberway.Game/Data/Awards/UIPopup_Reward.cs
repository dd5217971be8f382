/*
 * Shows settled reward lists one after another. A request puts a Showing into Waiting and calls
 * ShowNext, which opens the popup unless it is busy; each finished hide calls ShowNext again,
 * until the queue is empty. Opening takes the Showing as the page's data, and hiding runs its two
 * callbacks, one at the start and one at the end.
 */
namespace Emberway.Game.Data;

/// <summary>Lists rewards that were just granted, one request at a time and in the order they were made.</summary>
public sealed partial class UIPopup_Reward : UIPopupBase
{
    private Showing _uiData = new();

    private static Queue<Showing> Waiting => Run.State<Queue<Showing>>();

    /// <summary>Lays the rewards out: whole heroes first, the latest of them at the top.</summary>
    public void SetView()
    {
        disintegrateTip.Active = _uiData.IsDisintegrateHero;
        SetRewardsContent(_uiData.Rewards);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _uiData = RequireUIData<Showing>();
        SetView();
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        var callback = _uiData.UICallback;
        // Cleared before the call, so that hiding again cannot run it twice.
        _uiData.UICallback = null;
        callback?.Invoke();
    }

    protected override void OnPageFinishHide()
    {
        base.OnPageFinishHide();
        var callback = _uiData.Finished;
        _uiData.Finished = null;
        Guard.Call(callback);
        ShowNext();
    }

    private static void ShowNext()
    {
        var ui = UIManager.GetInstance();
        // Loading counts as busy too, or a second request made before the popup appears would be
        // taken from the queue too early.
        var isBusy = ui.IsLoading(UIConst.UIPopup_Reward) || ui.GetView(UIConst.UIPopup_Reward) is { InShow: true };
        if (!isBusy && Waiting.TryDequeue(out var next))
        {
            ui.ShowUI(UIConst.UIPopup_Reward, next);
        }
    }

    private void SetRewardsContent(List<Reward> rewards)
    {
        // Hero A, coins, hero B are laid out as B, A, coins.
        rewardsScroll.Content.ShowEach(
            rewards.Where(reward => reward.IsWholeHero).Reverse().Concat(rewards.Where(reward => !reward.IsWholeHero)),
            () => new RewardCell(),
            (cell, reward) => cell.Fill(reward));
        FitScrollTo(rewards.Count);
    }

    private sealed class Showing : UIContext
    {
        public List<Reward> Rewards { get; } = [];
        public bool IsDisintegrateHero { get; init; }
        public Action? Finished { get; set; }
    }
}
