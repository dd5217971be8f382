namespace Emberway.Game.Progression;

public enum TouchTargetType
{
    Default,
    UI,
    TapObject,
}

/// <summary>The finger points at something for the player to touch.</summary>
public abstract class TouchGuide(TouchTargetType target) : GuideBase(GuideType.Touch)
{
    public TouchTargetType targetType => target;

    protected Vector2 targetScreenPos { get; set; }
    protected Vector2 fingerOffset { get; init; }

    /// <summary>The control pointed at, which the finger keeps its hand clear of the words around.</summary>
    protected virtual Node? PointedAt => null;

    public override IEnumerator StartUp()
    {
        GuideUtil.ShowFinger(targetScreenPos, fingerOffset, target: PointedAt);
        return base.StartUp();
    }

    public override void Finish()
    {
        base.Finish();
        GuideUtil.Clear();
    }
}
