namespace Emberway.Game.App;

/// <summary>A viewpoint that moves against the finger, softly, and may glide on after the release.</summary>
public sealed class MyDragCamera : Node
{
    private Vector2 _remainingDelta;
    private Vector2? _lastTouch;

    public bool IgnoreStartedOverUI { get; set; } = true;
    public float Sensitivity { get; set; } = 1;

    /// <summary>How quickly the camera catches up with the finger; below 0 it does so at once.</summary>
    public float Dampening { get; set; } = -1;

    /// <summary>From 0 to 1: the share of its speed that the camera keeps each frame after the release.</summary>
    public float Inertia { get; set; }

    public void StopMove() => _remainingDelta = default;

    protected override void LateUpdate()
    {
        var finger = Run.Current.Pointer.Finger is { } down && !(IgnoreStartedOverUI && down.StartedOverUI) ? down : null;
        var before = LocalPosition;
        // A mouse reports several moves in a frame, and the finger's own delta holds only the last.
        WorldPosition -= (finger?.ScreenPosition - _lastTouch ?? default) * Sensitivity;
        _lastTouch = finger?.ScreenPosition;
        _remainingDelta += LocalPosition - before;

        var remainder = Dampening < 0 ? default : _remainingDelta * MathF.Exp(-Dampening * Time.Delta);
        LocalPosition = before + _remainingDelta - remainder;
        var glides = finger is null && Inertia > 0 && Dampening > 0;
        _remainingDelta = glides ? Vector2.Lerp(remainder, _remainingDelta, Inertia) : remainder;
    }
}
