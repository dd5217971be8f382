namespace Emberway.Game.UI;

/// <summary>Shows and hides screens by name, keeps one instance of each and sorts them on three layers.</summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    private const int defaultSortIndex = 1000;

    // A screen whose pictures cannot all be made shows after this many frames regardless.
    private const int MostWarmingFrames = 20;

    private readonly Dictionary<string, UIBase> m_ViewNameDic = [];
    private readonly List<string> m_LoadingUINames = [];
    private readonly List<UIBase> m_ShowingView = [];
    private Node m_Parent = null!;

    /// <summary>The parent of all screens.</summary>
    public Node MasterCanvas => m_Parent;

    /// <summary>In the order they were shown.</summary>
    public IReadOnlyList<UIBase> ShowingViews => m_ShowingView;

    public bool IsLoading(string uiName) => m_LoadingUINames.Contains(uiName);

    public void ShowUI(string uiName, UIContext data, bool isMultiple = false)
    {
        if (data is IQueuedContext queued)
        {
            queued.Enqueue();
            return;
        }

        UIBase.SetUIData(uiName, data);
        ShowUI(uiName, isMultiple);
    }

    /// <param name="callback">Runs only when this request is the one that creates the screen.</param>
    public void ShowUI(string uiName, bool isMultiple = false, Action? callback = null)
    {
        // The second click of a double click would land in the screen as it comes up.
        if (Run.Current.Pointer.IsClicking)
        {
            Run.Current.Pointer.HoldClicks(until: () => !IsLoading(uiName) && GetView(uiName) is not UIPresentedBase
            {
                Visibility: Visibility.Showing,
            });
        }

        if (isMultiple)
        {
            Create(uiName, view =>
            {
                callback?.Invoke();
                AddShowView(view);
            });
        }
        else if (IsLoading(uiName))
        {
            // Its first showing is on its way.
        }
        else if (GetView(uiName) is { } cached)
        {
            AddShowView(cached);
        }
        else
        {
            Log.Info("创建UI: " + uiName);
            m_LoadingUINames.Add(uiName);
            Create(uiName, view =>
            {
                AddUIToDict(view.Name, view);
                WhenWarm(view, () =>
                {
                    // Destroyed while it got ready, it is not shown.
                    if (view.IsDestroyed)
                    {
                        m_LoadingUINames.Remove(uiName);
                        return;
                    }

                    AddShowView(view);
                    m_LoadingUINames.Remove(uiName);
                    callback?.Invoke();
                });
            });
        }
    }

    public void HideUI(string uiName) => HideUI(uiName, atOnce: false);

    public void HideUI(string uiName, bool atOnce)
    {
        if (GetView(uiName) is { } view)
        {
            OnHideView(view, atOnce);
        }
    }

    public bool InShow(string uiName) => GetView(uiName) is { InShow: true } view && m_ShowingView.Contains(view);

    public UIBase? GetView(string uiName) => m_ViewNameDic.GetValueOrDefault(uiName);

    public UIBase? GetUIBase(string uiName) => GetView(uiName);

    public void AddShowView(UIBase view)
    {
        if (!m_ShowingView.Contains(view))
        {
            m_ShowingView.Add(view);
        }

        RebuildSortOrders();
        view.ShowUI();
    }

    public void OnHideView(UIBase view, bool atOnce = false)
    {
        // Leaving the list comes first: a hide hook may show the screen again.
        RemoveFormShowing(view);
        if (atOnce)
        {
            view.HideAtOnce();
        }
        else
        {
            view.HideUI();
        }
    }

    public void RemoveFormShowing(UIBase view) => m_ShowingView.RemoveAll(shown => shown == view || shown.IsDestroyed);

    public void AddUIToDict(string uiName, UIBase view) => m_ViewNameDic.TryAdd(uiName, view);

    public void ResetAllUI() => m_ViewNameDic.Values.ToList().ForEach(view => view.ResetUI());

    public void RemoveViewCache(UIBase view)
    {
        if (GetView(view.Name) == view)
        {
            m_ViewNameDic.Remove(view.Name);
        }
    }

    public void DestroyView(string uiName)
    {
        if (GetView(uiName) is { } view)
        {
            RemoveViewCache(view);
            OnHideView(view);
            view.Destroy();
        }
    }

    /// <summary>
    /// In a window, a new screen is filled in the frame after it was built, and shows once its pictures and texts are
    /// made and sent to the graphics card: building it, filling it and drawing it fall in different frames, and the
    /// frame it first appears in costs what any later one does. Without a window it is filled and shown at once.
    /// </summary>
    private void WhenWarm(UIBase view, Action show)
    {
        if (Run.Current.IsInWindow)
        {
            StartRoutine(ShowWhenWarm(view, show));
        }
        else
        {
            view.Prepare();
            show();
        }
    }

    private static IEnumerator ShowWhenWarm(UIBase view, Action show)
    {
        yield return null;
        if (!view.IsDestroyed)
        {
            view.Prepare();
            Run.Current.Warm(view);
        }

        for (var frame = 0; frame < MostWarmingFrames && Run.Current.IsWarming; frame++)
        {
            yield return null;
        }

        show();
    }

    protected override void Init() => m_Parent = Run.Current.Scene.Root.Add(new Node("MasterCanvas").Fill());

    private void Create(string uiName, Action<UIBase> created) => ResourceUtil.LoadUIAsync(uiName, template =>
    {
        if (template is null)
        {
            Log.Error($"The screen {uiName} could not be loaded.");
            m_LoadingUINames.Remove(uiName);
            return;
        }

        created(template.Instantiate<UIBase>(m_Parent));
    });

    // The count runs on from layer to layer: with two fixed views the first popup gets 2002.
    private void RebuildSortOrders()
    {
        foreach (var (place, view) in m_ShowingView.OrderBy(view => view.ViewDepth).Index())
        {
            view.SortOrder = defaultSortIndex * ((int)view.ViewDepth + 1) + place;
        }
    }
}
