using System.Numerics;

namespace Emberway.Engine.Scene;

public partial class Node
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 _size;

    /// <summary>The anchors are fractions of the parent's rectangle. Where they differ, the node stretches with it.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the node's own rectangle, as a fraction, that it is placed by and turns about.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The size beyond the span of the anchors, which for a node that does not stretch is all of it.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                if (IsPinned)
                {
                    Position += (Pivot - AnchorMin) * (value - _size);
                }

                _size = value;
                NotifyResized();
                Parent?.OnChildrenChanged();
            }
        }
    }

    public Vector2 ActualSize =>
        AnchorMin == AnchorMax || Parent is null ? _size : _size + (AnchorMax - AnchorMin) * Parent.ActualSize;

    public float Width => ActualSize.X;
    public float Height => ActualSize.Y;

    /// <summary>In the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ActualSize;
            return new Rect(-Pivot * size, size);
        }
    }

    public Rect WorldRect => Rect.Between(ToWorld(Rect.Min), ToWorld(Rect.Max));

    /// <summary>From the parent's pivot to this node's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix => LocalMatrixAt(Scale);

    /// <summary>The node's matrix without its own scale, as it stands at rest.</summary>
    internal Matrix3x2 UnscaledMatrix => LocalMatrixAt(Vector2.One);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The edge at the anchor keeps its place when the size changes, as a left-aligned text needs.</summary>
    internal bool IsPinned { get; set; }

    private Matrix3x2 LocalMatrixAt(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        matrix.Translation = LocalPosition;
        return matrix;
    }

    private Vector2 AnchorPoint =>
        Parent is null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.ActualSize;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public bool ContainsWorldPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Arranges every row, column and grid at or below this node now, instead of at the end of the frame.</summary>
    public void RebuildLayout()
    {
        foreach (var child in _children)
        {
            child.RebuildLayout();
        }

        Arrange();
    }

    protected internal virtual void Arrange() { }

    protected virtual void OnResized() { }

    private void NotifyResized()
    {
        OnResized();
        foreach (var child in _children)
        {
            if (child.AnchorMin != child.AnchorMax)
            {
                child.NotifyResized();
            }
        }
    }
}
