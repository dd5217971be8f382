namespace Emberway.Game.Progression;

/// <summary>
/// Shows what a chest holds under the chest row, its point touching the chest. It hides none of the chests, the bar
/// or the countdown: the list below moves down to make room while it shows, and back when it goes.
/// </summary>
public sealed class ChestBubble : Node, IPointer
{
    private const float Padding = 20;
    private const float TailSide = 38;

    // The diamond stands on the bubble's top edge, so only its upper half shows: a point this far above the edge.
    private static readonly float TailReach = TailSide * MathF.Sqrt(2) / 2;

    private const float TailInset = 40;
    private const float RoomGap = 10;

    private static readonly Color PlateColor = Color.Hex("#4f5672");

    private readonly AwardRow _cells = new("awards", 92);
    private readonly Node _tail;
    private readonly Node _below;
    private readonly float _belowTop;

    /// <param name="below">What lies under the chest row, which moves down while the bubble shows.</param>
    /// <param name="belowTop">How far its top lies below the top of the bubble's parent.</param>
    public ChestBubble(Node below, float belowTop) : base("bubble")
    {
        (_below, _belowTop) = (below, belowTop);
        _tail = new Box("tail", Skin.Ink).Sized(TailSide).Rotated(45).With(new Box("face", PlateColor).Fill(4));
        this.With(_tail, new Image("plate", "UI/Skin/plate").Fill(), _cells).Touchable = true;
    }

    /// <summary>The chest that the bubble points at, while it shows.</summary>
    public Node? Target { get; private set; }

    public float Slack => 2;

    public Vector2? Tip => new[] { _tail.Rect.Min, _tail.Rect.Max, new(_tail.Rect.X, _tail.Rect.Max.Y), new(_tail.Rect.Max.X, _tail.Rect.Y) }
        .Select(_tail.ToWorld).MaxBy(corner => corner.Y);

    public void Show(Node chest, IEnumerable<ConfigHelper.ParsedAwardConfig> awards, bool areClaimed)
    {
        (Active, Target) = (true, chest);
        _cells.Show(awards, areClaimed);
        Size = _cells.Size + new Vector2(2 * Padding);
        var parent = Parent!;
        var spot = parent.ToLocal(chest.ToWorld(new Vector2(chest.Rect.Center.X, chest.Rect.Y)));
        var reach = (parent.Width - Width) / 2;
        var x = Math.Clamp(spot.X, -reach, reach);
        LocalPosition = new Vector2(x, spot.Y - TailReach - Height / 2);
        var side = Width / 2 - TailInset;
        _tail.At(Math.Clamp(spot.X - x, -side, side), Height / 2);

        var bottom = parent.Rect.Max.Y - (LocalPosition.Y - Height / 2);
        _below.Fill(0, Math.Max(_belowTop, bottom + RoomGap), 0, 0);
    }

    protected override void OnDisable()
    {
        Target = null;
        _below.Fill(0, _belowTop, 0, 0);
    }
}
