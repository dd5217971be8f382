namespace Emberway.Game.UI;

public enum UILayerDepth
{
    FIXED,
    POPUP,
    TOP,
}

/// <summary>A screen. It covers the whole display, builds its tree once and is then shown and hidden by name.</summary>
public abstract class UIBase : UIFEventAutoRelease
{
    public virtual UILayerDepth ViewDepth => UILayerDepth.POPUP;
    public bool IsInit { get; set; }

    /// <summary>From the start of a show to the end of the hide.</summary>
    public bool InShow { get; private set; }

    /// <summary>Texts to translate once. Those made by the skin are translated already.</summary>
    protected List<Label> localizationTexts { get; } = [];

    private readonly Listening _whileShown = new();
    private bool _isPrepared;
    private UIContext? _preparedFor;

    private static Dictionary<string, UIContext> m_UIData => Run.State<Dictionary<string, UIContext>>();

    public static void SetUIData(string uiName, UIContext data)
    {
        m_UIData.GetValueOrDefault(uiName)?.Clear();
        m_UIData[uiName] = data;
    }

    public static T? GetUIData<T>(string uiName) where T : UIContext => m_UIData.GetValueOrDefault(uiName) as T;

    public static void ClearUIData(string uiName) => m_UIData.Remove(uiName);

    public UIContext? GetUIData() => GetUIData<UIContext>(Name);

    public T? GetUIData<T>() where T : UIContext => GetUIData<T>(Name);

    public virtual void ShowUI() { }

    public virtual void HideUI() { }

    /// <summary>Hides it without its animation, for a screen that something else is about to cover.</summary>
    public virtual void HideAtOnce() => HideUI();

    public virtual void ResetUI() { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    /// <summary>The context of a screen that cannot show without one.</summary>
    protected T RequireUIData<T>() where T : UIContext =>
        GetUIData<T>() ?? throw new InvalidOperationException($"{Name} was shown without a {typeof(T).Name}.");

    /// <summary>The tab that the context asks for, if any. A context outlives its show, so its request is used up here.</summary>
    protected int? TakeRequestedTab()
    {
        const int NoTab = -1;
        if (GetUIData() is not { IntValue: not NoTab and var tab } context)
        {
            return null;
        }

        context.IntValue = NoTab;
        return tab;
    }

    protected abstract Node Build();

    protected sealed override void Awake()
    {
        this.Fill();
        Add(Build());
        OnPageInit();
    }

    protected virtual void OnPageInit()
    {
        if (localizationTexts.Count > 0)
        {
            TextManager.instance.LocalizationText(localizationTexts);
        }

        IsInit = true;
    }

    /// <summary>
    /// Fills the screen from its context: its rows, its counters, its texts. A new screen fills before it is warmed, so
    /// that their pictures and texts are made while it gets ready, not in the frame it appears in; any other show fills
    /// as it starts, just before <see cref="OnPageStartShow"/>.
    /// </summary>
    protected virtual void OnPageFill() { }

    /// <summary>Fills a new screen ahead of its show; an error in it is logged, and the show then fills again.</summary>
    public void Prepare()
    {
        try
        {
            _preparedFor = GetUIData();
            OnPageFill();
            _isPrepared = true;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    protected virtual void OnPageFinishShow() { }

    protected virtual void OnPageStartShow() { }

    protected virtual void OnPageFinishHide() { }

    protected virtual void OnPageStartHide() { }

    /// <summary>Hears an event until the view starts to hide. Call it as the view starts to show.</summary>
    protected void ListenWhileShown<THandler>(FEventRegisterBase<THandler> happening, THandler handler)
        where THandler : Delegate => _whileShown.Add(happening, handler);

    /// <summary>Any other pair of a subscription and its undoing, undone when the view starts to hide.</summary>
    protected void ListenWhileShown(Action subscribe, Action unsubscribe) => _whileShown.Add(subscribe, unsubscribe);

    protected void ShowStartCallBack()
    {
        UILoop.GetInstance().AddToLoop(this);
        InShow = true;
        // Another request while it got ready may have given it a new context.
        if (!_isPrepared || _preparedFor != GetUIData())
        {
            OnPageFill();
        }

        (_isPrepared, _preparedFor) = (false, null);
        OnPageStartShow();
    }

    protected void ShowFinishCallBack() => OnPageFinishShow();

    protected void HideStartCallBack()
    {
        UIManager.GetInstance().RemoveFormShowing(this);
        UILoop.GetInstance().RemoveFromLoop(this);
        OnPageStartHide();
        _whileShown.EndAll();
    }

    protected void HideFinishCallBack()
    {
        InShow = false;
        OnPageFinishHide();
    }
}
