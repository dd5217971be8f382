using static Emberway.Game.Progression.RedPointManager;

namespace Emberway.Game.Economy;

/// <summary>A page of the business popup. While shown, it is redrawn when one of its items is bought and at midnight.</summary>
/// <param name="goods">What the page sells for money.</param>
/// <param name="dots">What lights its tab.</param>
internal abstract class OfferPage(IReadOnlyList<PayItemId> goods, params RedPointState[] dots) : Node, IUIChild
{
    protected const float BelowHeader = OfferHeader.FullHeight + 8;

    private readonly Listening _whileShown = new();

    public bool HasNews => Array.Exists(dots, static dot => RedPointManager.GetInstance().IsShowRed(dot));

    protected static BusinessSaveData Business => BusinessSaveData.instance;

    public virtual void Init() { }

    public virtual void OnShow()
    {
        // A page may be shown twice in a row, and must not then listen twice.
        OnHide();
        ShowUpdateUI();
        _whileShown.Add(EventManager.OnNewDay, Refresh);
        foreach (var item in goods)
        {
            _whileShown.Add(() => PayUtil.AddCallback(item, PayCallback), () => PayUtil.RemoveCallback(item, PayCallback));
        }
    }

    public void OnHide() => _whileShown.EndAll();

    public virtual void OnUpdate(float dt) { }

    protected abstract void ShowUpdateUI();

    /// <summary>Redraws the page and renews its dots, after something was claimed or bought.</summary>
    protected void Refresh()
    {
        ShowUpdateUI();
        RenewDots();
    }

    protected void RenewDots() => Array.ForEach(dots, RedPointManager.GetInstance().UpdateResult);

    private void PayCallback(string orderId, PayItemId item) => Refresh();
}
