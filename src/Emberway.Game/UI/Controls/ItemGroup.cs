/*
 * Keeps a list of items, the index of the selected one and a single listener for changes. Init
 * finds the items and gives each its position; the overloads with a listener also choose which
 * items show and select one. Later changes come through SelectItem, mostly from a tapped item, and
 * only these reach the listener.
 */
namespace Emberway.Game.UI;

/// <summary>Of the <see cref="ItemChild"/> nodes below it, exactly one is selected.</summary>
public class ItemGroup(string? name = null) : Node(name)
{
    private readonly List<ItemChild> _items = [];
    private IGroupListener? _listener;
    private bool _isInit;

    public interface IGroupListener
    {
        /// <param name="isUserOperate">A tap made the change.</param>
        void SelectChange(ItemGroup group, int preIdx, bool isUserOperate);
    }

    /// <summary>
    /// Setting this changes no item's look; SelectItem or an Init with a listener does that.
    /// </summary>
    public int Index { get; set; }
    public int ChildrenCount => _items.Count;

    public void Init()
    {
        // Items put in by AddItem beforehand are kept in that order, and the nodes below are then
        // not searched.
        if (_items.Count == 0)
        {
            _items.AddRange(Descendants().OfType<ItemChild>());
        }

        foreach (var (i, item) in _items.Index())
        {
            // This also unselects the item, so after this overload alone no item looks selected.
            item.Init(this, i);
        }

        _isInit = true;
    }

    public void Init(IGroupListener? listener, bool isResetIndex)
    {
        // Has to come before the count is checked, since the first binding is what fills the list.
        Bind();
        if (_items.Count == 0)
        {
            Log.Error("该Group里没有子item，如果需动态加载请使用Init(int count)");
            return;
        }

        Init(_items.Count, listener, isResetIndex);
    }

    /// <summary>Shows the first <paramref name="count"/> items and selects one of them, without telling the listener.</summary>
    public void Init(int count, IGroupListener? listener, bool isResetIndex)
    {
        // A count of 0 or less becomes 1, so the first item stays shown.
        count = Math.Max(1, count);
        Bind();
        foreach (var (i, item) in _items.Index())
        {
            item.UnSelect();
            item.Active = i < count;
        }

        // With Index 4 and a count of 3, the selection falls back to 2, the last shown item.
        Index = isResetIndex ? 0 : Math.Min(Index, count - 1);
        GetItem()?.Select();
        registerListener(listener);
    }

    public void AddItem(ItemChild item)
    {
        _items.Add(item);
        if (_isInit)
        {
            // Before the first Init the item only waits in the list, and Init gives it its
            // position.
            item.Init(this, _items.Count - 1);
        }
    }

    public void SelectItem(int index, bool isUserOperate)
    {
        // An index past the end is ignored in silence, while a negative one is logged below.
        if (index == Index || index >= _items.Count)
        {
            return;
        }

        if (index < 0)
        {
            Log.Error("索引超过group的总数或者索引为负");
            return;
        }

        (var previous, Index) = (Index, index);
        _items[previous].UnSelect();
        _items[index].Select();
        // Index has already moved, so a listener reads the new choice from the group and gets the
        // old one as an argument.
        _listener?.SelectChange(this, previous, isUserOperate);
    }

    public ItemChild? GetItem() => GetItem(Index);

    public ItemChild? GetItem(int index)
    {
        var item = _items.ElementAtOrDefault(index);
        if (item is null)
        {
            Log.Error($"{Name}: item数量小于想要获取的索引  {_items.Count}<{index}");
        }

        return item;
    }

    public void UpdateAll() => _items.ForEach(static item => item.UpdateUI());

    public void UpdateUI(int index) => _items.ElementAtOrDefault(index)?.UpdateUI();

    /// <summary>
    /// Null keeps the earlier listener, so Init can be called again without naming it.
    /// </summary>
    public void registerListener(IGroupListener? listener) => _listener = listener ?? _listener;

    protected override void OnDestroy() => _listener = null;

    private void Bind()
    {
        if (!_isInit)
        {
            Init();
        }
    }
}
