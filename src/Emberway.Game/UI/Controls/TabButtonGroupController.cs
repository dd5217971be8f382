/*
 * Switches a row of tab buttons between two looks and tells a callback which tab was chosen. The
 * buttons and their looks are matched by position, and create wires the presses and selects the
 * first choice. A press is turned into a tab number by GetSelectIndex and goes through
 * SetTabIndex, as a call from outside does.
 */
namespace Emberway.Game.UI;

public delegate void IntDelegate(int index);

/// <summary>Tabs counted from 1, each with an "up" look for when it is not selected and a "down" look for when it is.</summary>
public sealed class TabButtonGroupController
{
    private Node[] buttonGroups = [];
    private IReadOnlyList<Dictionary<string, Node>> displayGroups = [];
    private IntDelegate? clickCallback;
    private int index;

    public static TabButtonGroupController create(
        Node[] buttonGroups, int index, IntDelegate? clickCallback, IReadOnlyList<Dictionary<string, Node>> displayGroups)
    {
        var controller = new TabButtonGroupController
        {
            buttonGroups = buttonGroups,
            index = index,
            clickCallback = clickCallback,
            displayGroups = displayGroups,
        };
        controller.AddListener();
        // This already runs clickCallback, before the caller has the controller in hand. An index
        // out of range changes no look and calls nothing.
        controller.SetTabIndex(index);
        return controller;
    }

    public static void SetDisplayVisible(Node? look, bool visible) => look?.Active = visible;

    public void AddListener() => Listen((button, _) => SetTabIndex(GetSelectIndex(button)));

    /// <summary>
    /// Clears onPress on each button's listener, whoever set it.
    /// </summary>
    public void RemoveListener() => Listen(null);

    public int GetTabIndex() => index;

    /// <summary>0 for a node that is none of the buttons.</summary>
    public int GetSelectIndex(Node button) => Array.IndexOf(buttonGroups, button) + 1;

    public void SetTabIndex(int tab)
    {
        // Also drops the 0 that GetSelectIndex gives for an unknown node.
        if (tab < 1 || tab > buttonGroups.Length)
        {
            return;
        }

        index = tab;
        // All go to "up" first, so the former tab need not be known. Tab 2 then turns on the looks
        // at position 1.
        SelectAll(false);
        Select(tab - 1, true);
        clickCallback?.Invoke(tab);
    }

    public void SelectAll(bool visible)
    {
        for (var i = 0; buttonGroups.Length > 0 && i < displayGroups.Count; i++)
        {
            Select(i, visible);
        }
    }

    /// <param name="i">Counted from 0, unlike the tabs.</param>
    public void Select(int i, bool visible)
    {
        // A tab may lack either look: the lookup gives null, which SetDisplayVisible passes over.
        SetDisplayVisible(displayGroups[i].GetValueOrDefault("up"), !visible);
        SetDisplayVisible(displayGroups[i].GetValueOrDefault("down"), visible);
    }

    public void destroy()
    {
        // Has to come first, because it walks the buttons that the next line lets go.
        RemoveListener();
        (clickCallback, displayGroups, buttonGroups) = (null, [], []);
    }

    private void Listen(Action<Node, bool>? onPress)
    {
        foreach (var button in buttonGroups)
        {
            PointerEventListener.Get(button).onPress = onPress;
        }
    }
}
