namespace Emberway.Engine.Widgets;

/// <summary>Places its active children, at the end of any frame in which they changed.</summary>
public abstract class LayoutGroup(string name) : Node(name)
{
    private bool _isQueued;
    private bool _isArranging;

    /// <summary>The group is as large as its children together, until it is given a size.</summary>
    public bool FitsContent { get; set; } = true;

    public float Gap { get; set; }
    public float Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: (0, 1) is the upper left corner.</summary>
    public Vector2 Gravity { get; set; } = Middle;

    protected internal sealed override void Arrange()
    {
        (_isQueued, _isArranging) = (false, true);
        var children = Children.Where(child => child.Active).ToList();
        if (FitsContent)
        {
            Size = Measure(children) + new Vector2(2 * Padding);
        }

        Place(children, Rect.Grown(-Padding));
        _isArranging = false;
    }

    protected abstract Vector2 Measure(List<Node> children);

    protected abstract void Place(List<Node> children, Rect room);

    protected static void Put(Node child, Vector2 lowerLeft) => child.LocalPosition = lowerLeft + child.Pivot * child.ActualSize;

    protected override void OnResized()
    {
        FitsContent &= _isArranging;
        OnChildrenChanged();
    }

    protected override void OnChildrenChanged()
    {
        if (!_isQueued && !_isArranging)
        {
            _isQueued = true;
            Run.Current.Scene.RequestArrange(this);
        }
    }
}
