namespace Emberway.Engine.Input;

/// <summary>One touch, from down to up. Screen positions have their origin at the lower left.</summary>
public sealed class Finger
{
    public required Vector2 StartScreenPosition { get; init; }
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 ScreenDelta { get; internal set; }

    public Vector2 WorldPosition => Screen.ToWorld(ScreenPosition);
    public Vector2 StartWorldPosition => Screen.ToWorld(StartScreenPosition);

    /// <summary>Real seconds since the finger went down.</summary>
    public float Age { get; internal set; }

    /// <summary>The touchable node under the finger now.</summary>
    public Node? Over { get; internal set; }

    public bool IsOverUI => Over is not null;
    public bool StartedOverUI { get; internal set; }
}
