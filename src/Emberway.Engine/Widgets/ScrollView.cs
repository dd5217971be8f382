namespace Emberway.Engine.Widgets;

/// <summary>What the game draws at a list's edge to say that more lies beyond it, placed on that edge.</summary>
public interface IScrollSigns
{
    /// <param name="isVertical">Whether the list scrolls up and down.</param>
    /// <param name="atEnd">The bottom or right edge; otherwise the top or left.</param>
    Node Sign(bool isVertical, bool atEnd);

    /// <summary>How deep the strip at an edge is that a sign lies in, kept clear of rows while it shows.</summary>
    float Gutter { get; }
}

/// <summary>
/// A window onto a larger content, moved by drag, inertia and wheel. The content hangs from the top, or the left.
/// </summary>
public class ScrollView : Node, IPressHandler, IDragHandler, IWheelHandler
{
    private const float Friction = 3.2f;
    private const float SpringBack = 14;
    private const float OverscrollGrip = 0.35f;
    private const float RestingSpeed = 8;
    private const float WheelSpeed = 520;

    // Within this of an end the list counts as at it, so a rounding step does not flash a sign.
    private const float EndSlack = 1;

    private Tween? _glide;
    private float _velocity;
    private float _draggedThisFrame;

    public ScrollView(string name, Node content, bool isVertical = true) : base(name)
    {
        (IsVertical, Touchable, ClipsChildren) = (isVertical, true, true);
        content.AnchorMin = content.AnchorMax = content.Pivot = isVertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.Position = default;
        Content = Add(content.Named("content"));
        if (Run.FindService<IScrollSigns>() is { } signs)
        {
            (MoreBefore, MoreAfter) = (Add(signs.Sign(isVertical, atEnd: false).Named("moreBefore").Hidden()),
                Add(signs.Sign(isVertical, atEnd: true).Named("moreAfter").Hidden()));
            (MoreBefore.OverClip, MoreAfter.OverClip, _gutter) = (true, true, signs.Gutter);
        }
    }

    private readonly float _gutter;

    /// <summary>The rows are cut short of a strip at each edge whose sign shows, so that the sign lies on no row.</summary>
    public override Rect ClipArea
    {
        get
        {
            var (before, after) = (MoreBefore?.Active == true ? _gutter : 0, MoreAfter?.Active == true ? _gutter : 0);
            var area = Rect;
            return IsVertical
                ? new Rect(area.X, area.Y + after, area.Width, Math.Max(0, area.Height - before - after))
                : new Rect(area.X + before, area.Y, Math.Max(0, area.Width - before - after), area.Height);
        }
    }

    public event Action? Scrolled;

    public Node Content { get; }
    public bool IsVertical { get; }
    public bool IsDragging { get; private set; }

    /// <summary>Off, the content does not even give way to a drag.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>Off where the view says by other means that it goes on, as a map's road or a pager's dots do.</summary>
    public bool ShowsMoreSigns { get; set; } = true;

    /// <summary>Shown while content lies beyond the top or left edge; null where the game gives no signs.</summary>
    public Node? MoreBefore { get; }

    /// <summary>Shown while content lies beyond the bottom or right edge.</summary>
    public Node? MoreAfter { get; }

    /// <summary>How far the content has been scrolled from its start.</summary>
    public float Offset
    {
        get => IsVertical ? Content.Position.Y : -Content.Position.X;
        set
        {
            Content.Position = IsVertical ? Content.Position with { Y = value } : Content.Position with { X = -value };
            OnScrolled();
            Guard.Raise(Scrolled);
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.ActualSize - ActualSize));

    /// <summary>Units a second along the direction of scrolling; 0 once the content has come to rest.</summary>
    public float Velocity => Math.Abs(_velocity) > RestingSpeed ? _velocity : 0;

    /// <summary>0 at the start (top or left), 1 at the end.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => JumpToOffset(value * MaxOffset);
    }

    public void JumpToOffset(float offset)
    {
        StopMoving();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    public Tween GlideToOffset(float offset, float seconds)
    {
        StopMoving();
        return _glide = Tween.Value(() => Offset, value => Offset = value, Math.Clamp(offset, 0, MaxOffset), seconds)
            .SetTarget(this).OnRealTime();
    }

    public void StopMoving()
    {
        _glide?.Kill();
        _velocity = 0;
    }

    public void OnPointerDown(Finger finger) => StopMoving();

    public bool AcceptsDrag(Vector2 direction) => CanScroll && Math.Abs(Along(direction)) * 2 >= direction.Length();

    public virtual void OnBeginDrag(Finger finger)
    {
        StopMoving();
        IsDragging = true;
    }

    public void OnDrag(Finger finger)
    {
        var move = IsVertical ? finger.ScreenDelta.Y : -finger.ScreenDelta.X;
        _draggedThisFrame += move;
        Offset += Offset < 0 || Offset > MaxOffset ? move * OverscrollGrip : move;
    }

    public virtual void OnEndDrag(Finger finger) => IsDragging = false;

    public void OnWheel(float notches)
    {
        _glide?.Kill();
        _velocity -= MaxOffset > 0 ? notches * WheelSpeed : 0;
    }

    protected float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    protected virtual void OnScrolled() { }

    /// <summary>Content is filled and resized without scrolling, so the signs are checked again each frame.</summary>
    private void ShowMoreSigns()
    {
        var shows = ShowsMoreSigns && CanScroll && MaxOffset > EndSlack;
        if (MoreBefore is not null && MoreAfter is not null)
        {
            (MoreBefore.Active, MoreAfter.Active) = (shows && Offset > EndSlack, shows && Offset < MaxOffset - EndSlack);
        }
    }

    protected override void OnDisable() => _velocity = 0;

    protected override void LateUpdate()
    {
        var seconds = Time.RealDelta;
        var overshoot = Offset - Math.Clamp(Offset, 0, MaxOffset);
        if (IsDragging)
        {
            _velocity = seconds > 0 ? float.Lerp(_velocity, _draggedThisFrame / seconds, 0.5f) : 0;
        }
        else if (overshoot != 0)
        {
            _velocity = 0;
            Offset = Math.Clamp(Offset, 0, MaxOffset)
                + (Math.Abs(overshoot) < 1 ? 0 : overshoot * MathF.Exp(-SpringBack * seconds));
        }
        else if (Math.Abs(_velocity) > RestingSpeed)
        {
            Offset += _velocity * seconds;
            _velocity *= MathF.Exp(-Friction * seconds);
        }

        _draggedThisFrame = 0;
        ShowMoreSigns();
    }
}
