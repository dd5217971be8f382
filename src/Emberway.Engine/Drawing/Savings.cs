namespace Emberway.Engine.Drawing;

/// <summary>
/// The ways a frame is spared drawing, each of which can be turned off on its own to measure what it saves. The frame
/// comes out the same without any of them.
/// </summary>
[Flags]
public enum Savings
{
    None = 0,

    /// <summary>Still calls copied from a retained layer rather than played.</summary>
    StillLayer = 1,

    /// <summary>A retained layer whose calls changed in a few places drawn again only there.</summary>
    Mending = 2,

    /// <summary>Still calls after moving ones drawn once into a texture of their own.</summary>
    Groups = 4,

    /// <summary>What a later opaque call covers left out.</summary>
    Hiding = 8,

    /// <summary>A popup that poses whole drawn from a kept picture of itself at rest.</summary>
    Poses = 64,

    All = StillLayer | Mending | Groups | Hiding | Poses,
}
