namespace Emberway.Engine.Scene;

public partial class Node
{
    /// <summary>Multiplies into everything at and below this node.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Drains the colour from everything at and below this node.</summary>
    public bool Grey { get; set; }

    /// <summary>Masks drawing and touches below this node to its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Where a clipping node masks the drawing below it: its rectangle, unless it keeps a strip of it aside.</summary>
    public virtual Rect ClipArea => Rect;

    /// <summary>
    /// Drawn above its parent's mask, after the children that the mask cuts: a list's sign lies in a strip that the
    /// rows are kept out of, so that it never lies on a row.
    /// </summary>
    public bool OverClip { get; set; }

    /// <summary>
    /// While faded or scaled, the node is drawn as one picture of itself at rest, faded and scaled whole: a popup's
    /// panel then fades as one sheet, its pieces never showing through each other, and costs the frame one call.
    /// </summary>
    public bool PosesWhole { get; set; }

    /// <summary>
    /// When set, the node is a canvas: it is painted and hit by this order among all canvases, not by its place in
    /// the tree, and masks above it do not cut it. What lies in no canvas has order 0.
    /// </summary>
    public int? SortOrder { get; set; }

    /// <summary>Touches stop at this node and count as over the UI. Others pass through.</summary>
    public bool Touchable { get; set; }

    /// <summary>When false, nothing at or below this node answers a touch, though it still stops them.</summary>
    public bool Interactive { get; set; } = true;

    public bool InteractiveInScene => Interactive && (Parent?.InteractiveInScene ?? ActiveInScene);

    /// <summary>Paints the node in its own space, before its children.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>What the node paints hides the whole screen, so nothing before it needs painting.</summary>
    protected internal virtual bool HidesScreen(Painter painter) => false;

    protected internal virtual bool IsHitAt(Vector2 local) => Rect.Contains(local);
}
