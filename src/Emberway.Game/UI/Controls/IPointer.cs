namespace Emberway.Game.UI;

/// <summary>Something drawn to point at another thing: a hand, a bubble's tail, a tip's point.</summary>
public interface IPointer
{
    /// <summary>Where its tip lies in the world; null while it draws no tip.</summary>
    Vector2? Tip { get; }

    /// <summary>What the tip belongs on; null while it points at nothing.</summary>
    Node? Target { get; }

    /// <summary>How far the tip may stray from its target, as a hand that bobs.</summary>
    float Slack { get; }
}
