namespace Emberway.Engine.Scene;

/// <summary>
/// An object of the scene. Widgets, screens and managers are all nodes; this file is the tree, the other parts are
/// a node's place, its life and its looks.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>In paint order: the last lies on top.</summary>
    public IReadOnlyList<Node> Children => _children;

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child. A node that joins the scene wakes inside this call.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        var world = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        if (keepWorldPosition)
        {
            WorldPosition = world;
        }

        parent.OnChildrenChanged();
        // Only a node that stretches takes its size from the parent. Any other may still be fitting its content.
        if (AnchorMin != AnchorMax)
        {
            NotifyResized();
        }

        JoinScene();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of child names such as "list/title", active or not.</summary>
    /// <remarks>Widgets look up their parts every frame, so this allocates nothing.</remarks>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            node = node?.Child(path.AsSpan(range));
        }

        return node;
    }

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a part that the layout must provide.</summary>
    public T Get<T>(string path) where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name} at \"{path}\".");

    /// <summary>Every node below this one, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            if (node != this)
            {
                yield return node;
            }

            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                waiting.Push(node._children[i]);
            }
        }
    }

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Enclosing<T>() where T : class => this as T ?? Parent?.Enclosing<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Path;

    /// <summary>A child came, went, moved among its siblings, was resized or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
