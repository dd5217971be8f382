namespace Emberway.Game.UI;

/// <summary>The tab bar of a screen with several pages. The layout places the buttons and pages; this switches them.</summary>
public sealed class TabViewWidget(params IEnumerable<TabViewWidget.TabStruct> allTabs)
{
    private readonly HashSet<int> _disabelButtonIdxs = [];
    private Action<int, int>? _onShow;

    /// <param name="go">The tab's page. Several tabs may share one.</param>
    /// <param name="onGroup">Shown while the tab is selected.</param>
    /// <param name="offGroup">Shown while it is not.</param>
    public readonly record struct TabStruct(Button button, Node go, Node? onGroup = null, Node? offGroup = null);

    public List<TabStruct> tabs { get; } = [.. allTabs];
    public int index { get; private set; } = -1;
    public int preIdx { get; private set; }

    /// <param name="onShow">Gets the previous and the current tab.</param>
    public void Init(Action<int, int>? onShow)
    {
        foreach (var (i, tab) in tabs.Index())
        {
            tab.button.Clicked += () => SelectTab(i);
            // A press comes a few frames before its click: time to get the page's pictures ready.
            tab.button.Pressed += () => Run.Current.Warm(tab.go);
        }

        _disabelButtonIdxs.Clear();
        _onShow = onShow;
        SetTab(isReset: true);
    }

    /// <param name="isCheck">False shows the tab anew even if it is the selected one.</param>
    public void SelectTab(int idx, bool isCheck = true)
    {
        if (idx == index && isCheck)
        {
            return;
        }

        (preIdx, index) = (index == -1 ? preIdx : index, idx);
        SetTab();
    }

    public void SetTab(bool isReset = false)
    {
        tabs.ForEach(static tab => GameTools.SetActiveBetter(tab.go, false));
        foreach (var (i, tab) in tabs.Index())
        {
            var isSelected = i == index;
            tab.button.Enabled = !isSelected && !_disabelButtonIdxs.Contains(i);
            tab.onGroup?.Active = isSelected;
            tab.offGroup?.Active = !isSelected;
            if (isSelected)
            {
                // The selected tab takes no click, but must not look unavailable.
                tab.button.Grey = false;
                GameTools.SetActiveBetter(tab.go, true);
                if (!isReset)
                {
                    _onShow?.Invoke(preIdx, index);
                }
            }
        }
    }

    public void DisableButton(int idx)
    {
        if (idx == index)
        {
            index = NearestEnabledBefore(idx);
        }

        _disabelButtonIdxs.Add(idx);
        SetTab();
    }

    public void EnableButton(int idx)
    {
        _disabelButtonIdxs.Remove(idx);
        SetTab();
    }

    public void DisableButton(Button btn) => DisableButton(tabs.FindIndex(tab => tab.button == btn));

    public void EnableButton(Button btn) => EnableButton(tabs.FindIndex(tab => tab.button == btn));

    private int NearestEnabledBefore(int idx)
    {
        for (var back = 1; back < tabs.Count; back++)
        {
            var candidate = (idx - back + tabs.Count) % tabs.Count;
            if (!_disabelButtonIdxs.Contains(candidate))
            {
                return candidate;
            }
        }

        Log.Error("Tabview所有按钮都被禁用了");
        return idx;
    }
}
