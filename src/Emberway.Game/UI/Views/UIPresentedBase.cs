namespace Emberway.Game.UI;

/// <summary>Binds a screen to the widget that animates it. Popups, views and drawers differ only in their pose.</summary>
public abstract class UIPresentedBase : UIBase
{
    private Presenter? m_Widget;

    public event Action? HideFinished;

    public Visibility Visibility => m_Widget?.State ?? Visibility.Hidden;

    public override void ShowUI() => m_Widget?.Show();

    public override void HideUI() => m_Widget?.Hide();

    public override void HideAtOnce() => m_Widget?.HideAtOnce();

    /// <summary>Poses the screen between hidden, 0, and shown, 1.</summary>
    protected abstract void Pose(float shown);

    protected override void OnPageInit()
    {
        base.OnPageInit();
        m_Widget = new Presenter(this, Pose);
        m_Widget.ShowFinished += ShowFinishCallBack;
        m_Widget.ShowStarted += ShowStartCallBack;
        m_Widget.HideFinished += HideFinishCallBack;
        m_Widget.HideFinished += () => HideFinished?.Invoke();
        m_Widget.HideStarted += HideStartCallBack;
    }
}
