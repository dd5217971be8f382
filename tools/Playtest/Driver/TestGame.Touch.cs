namespace Emberway.Playtest.Driver;

// What the player does. Everything goes through the pointer, as a mouse does; points are in world space.
partial class TestGame
{
    private const float PatienceSeconds = 3;

    /// <summary>Taps the first node at the path that a finger can reach, after waiting a moment for one to appear.</summary>
    public void Tap(string path)
    {
        Node? target = null;
        if (!TryWaitUntil(() => (target = FindAll(path).FirstOrDefault(CanTouch)) is not null, PatienceSeconds))
        {
            target = Find(path)
                ?? throw new PlaytestException($"Nothing is showing at {path}. On screen: {string.Join(", ", ShowingViews)}.");
        }

        Tap(target!);
    }

    public void Tap(Node node)
    {
        // As a player does, who waits for what a click opened before clicking again.
        TryWaitUntil(() => !Run.Pointer.HoldsClicksOn(node), PatienceSeconds);
        if (!CanTouch(node))
        {
            var obstacle = Run.Scene.HitTest(node.WorldRect.Center)?.Path ?? "nothing";
            throw new PlaytestException(
                node.InteractiveInScene ? $"A tap on {node} would hit {obstacle}." : $"{node} takes no input.");
        }

        TapAt(node.WorldRect.Center);
    }

    /// <summary>A touch on its middle would reach this node: itself, a part of it, or the control that it is a part of.</summary>
    public bool CanTouch(Node node)
    {
        var point = node.WorldRect.Center;
        if (!node.InteractiveInScene || !Screen.SafeArea.Contains(Screen.FromWorld(point)))
        {
            return false;
        }

        // Gems and fighters are not touchable nodes; they listen to touches that hit no interface.
        return Run.Scene.HitTest(point) is { } hit
            ? hit.IsWithin(node) || (!node.Touchable && node.IsWithin(hit))
            : !node.Touchable;
    }

    /// <summary>A tap as a player gives it, who waits until what the last click opened or moved takes clicks.</summary>
    public void TapAt(Vector2 point)
    {
        TryWaitUntil(() => !Run.Pointer.HoldsClicksOn(Run.Scene.HitTest(point)), PatienceSeconds);
        TapAtOnce(point);
    }

    /// <summary>A tap at once, even into the second half of a double click.</summary>
    public void TapAtOnce(Vector2 point) => Hold(point, FrameSeconds);

    public void Hold(Vector2 point, float seconds)
    {
        Run.Pointer.Down(Screen.FromWorld(point));
        Wait(seconds);
        Run.Pointer.Up(Screen.FromWorld(point));
        Step();
    }

    public void Drag(string path, Vector2 by, float seconds = 0.2f)
    {
        var from = Get<Node>(path).WorldRect.Center;
        Drag(from, from + by, seconds);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        Run.Pointer.Down(Screen.FromWorld(from));
        Step();
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Run.Pointer.Move(Screen.FromWorld(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Run.Pointer.Up(Screen.FromWorld(to));
        Step();
    }
}
