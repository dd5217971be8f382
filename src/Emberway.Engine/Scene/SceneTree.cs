/*
 * Keeps two lists beside the tree, so that a frame need not walk all of it: nodes with frame
 * hooks, and nodes waiting for Arrange. Update and LateUpdate run over the first, and LateUpdate
 * then drops what is no longer active; SettleLayout empties the second. The canvases are instead
 * collected from the tree at each request, and HitTest goes through them backwards, topmost first.
 */
using System.Reflection;

namespace Emberway.Engine.Scene;

/// <summary>The run's nodes: updates them, settles their layout and knows their paint order.</summary>
public sealed class SceneTree
{
    private static readonly string[] FrameHooks = ["Start", "Update", "LateUpdate"];

    private readonly List<Node> _updated = [];
    private readonly Dictionary<Type, bool> _wantsUpdates = [];
    private readonly Queue<Node> _unarranged = new();
    /// <summary>
    /// Refilled and handed out by each CanvasesInPaintOrder call, so a list obtained earlier
    /// changes with the next call or HitTest.
    /// </summary>
    private readonly List<Node> _canvases = [];

    internal SceneTree() => Root.BecomeRoot();

    /// <summary>As large as the screen. Its children are the top-level objects.</summary>
    public Node Root { get; } = new("Root") { Size = Screen.Size };

    /// <summary>The first active node of that name, or at that path from a node of its first name.</summary>
    public Node? FindActive(string path)
    {
        // For "a/b/c", each node named a is asked for "b/c", parents first, until one yields an
        // active node.
        var names = path.Split('/', 2);
        return Root.Descendants()
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is { ActiveInScene: true });
    }

    public T? FindActive<T>() where T : Node => FirstActiveBelow<T>(Root);

    /// <summary>The topmost touchable node at a point of the world.</summary>
    public Node? HitTest(Vector2 world)
    {
        var canvases = CanvasesInPaintOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitWithin(canvases[i], world) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal List<Node> CanvasesInPaintOrder()
    {
        _canvases.Clear();
        _canvases.Add(Root);
        CollectCanvases(Root);
        return _canvases;
    }

    internal void ListForUpdates(Node node)
    {
        if (!node.IsListedForUpdates && WantsUpdates(node.GetType()))
        {
            node.IsListedForUpdates = true;
            _updated.Add(node);
        }
    }

    internal void Update() => CallActive(static node => node.RunUpdate());

    internal void LateUpdate()
    {
        CallActive(static node => node.RunLateUpdate());
        // The predicate also writes the flag: a dropped node has it cleared, so ListForUpdates can
        // take it again.
        _updated.RemoveAll(static node => !(node.IsListedForUpdates = node.ActiveInScene));
    }

    internal void Broadcast(Action<Node> call)
    {
        // A snapshot, so a call may change the tree; a node switched off midway is still called.
        foreach (var node in Root.Descendants().Where(node => node.ActiveInScene).ToList())
        {
            Guard.Call(call, node);
        }
    }

    internal void RequestArrange(Node node) => _unarranged.Enqueue(node);

    internal void SettleLayout()
    {
        // Requests that Arrange itself queues are served in this same loop, which ends only when
        // none is left.
        while (_unarranged.TryDequeue(out var node))
        {
            node.Arrange();
        }
    }

    private static T? FirstActiveBelow<T>(Node parent) where T : Node
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is { ActiveInScene: true } child && (child as T ?? FirstActiveBelow<T>(child)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Node? HitWithin(Node node, Vector2 world)
    {
        if (node.ClipsChildren && !node.ContainsWorldPoint(world))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            // Nested canvases are skipped here because HitTest tries them separately, free of this
            // node's mask.
            if (node.Children[i] is { Active: true, SortOrder: null } child && HitWithin(child, world) is { } hit)
            {
                return hit;
            }
        }

        // Without an inverse matrix ToLocal answers the pivot, which could count as a hit wherever
        // the touch was.
        return node.Touchable && node.WorldMatrix.GetDeterminant() != 0 && node.IsHitAt(node.ToLocal(world)) ? node : null;
    }

    private void CollectCanvases(Node parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            if (!node.Active)
            {
                continue;
            }

            if (node.SortOrder is { } order)
            {
                // An insertion keeps equal orders in tree order.
                var place = _canvases.Count;
                // Root counts as order 0: canvases met as 5, 0, 5, -1 end up as -1, Root, 0, 5, 5.
                while (place > 0 && (_canvases[place - 1].SortOrder ?? 0) > order)
                {
                    place--;
                }

                _canvases.Insert(place, node);
            }

            CollectCanvases(node);
        }
    }

    private void CallActive(Action<Node> call)
    {
        // The count is taken beforehand, so nodes listed during a pass wait for the next one.
        for (int i = 0, count = _updated.Count; i < count; i++)
        {
            if (_updated[i].ActiveInScene)
            {
                Guard.Call(call, _updated[i]);
            }
        }
    }

    // Most nodes are still pictures and texts; only those that override a frame hook cost anything per frame.
    private bool WantsUpdates(Type type)
    {
        if (!_wantsUpdates.TryGetValue(type, out var wants))
        {
            // The lookup finds the most derived override, so a declaring type other than Node
            // marks a hook as overridden; Start alone is enough.
            _wantsUpdates[type] = wants = FrameHooks.Any(hook =>
                type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Node));
        }

        return wants;
    }
}
