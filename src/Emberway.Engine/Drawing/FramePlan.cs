namespace Emberway.Engine.Drawing;

/// <summary>What a frame draws: no pixel, the dirty rectangles over the last frame, or the whole canvas.</summary>
public enum FrameDraw : byte
{
    Nothing,
    Boxes,
    Whole,
}

/// <summary>
/// What the renderer knows of a frame when it plans it, learned in this order; what is not known yet is null, and the
/// plan made on less is only ever narrowed from boxes to whole as more is known.
/// </summary>
/// <param name="Changed">
/// How many dirty rectangles the calls that came or went make, on a canvas that may still show the last frame; null
/// when none can: the first frame, a new viewport, or a canvas that is not kept.
/// </param>
/// <param name="ChangedArea">The pixels of the screen within them.</param>
/// <param name="IsInPlace">Each call stands where a call stood in the last frame, so the last frame's plan still fits.</param>
/// <param name="IsLastCanvas">The kept canvas given for the boxes is the one that the last frame was drawn on.</param>
/// <param name="RegroupedArea">With the pixels of the calls drawn otherwise than last frame, alone or in another group.</param>
public readonly record struct FrameFacts(
    int? Changed, float ChangedArea, bool IsInPlace, float ScreenArea, bool? IsLastCanvas = null, float? RegroupedArea = null)
{
    // Past this share of the screen, leaving out the calls outside the boxes would cost more than it saves.
    public const float LargestPart = 0.7f;

    /// <summary>
    /// Boxes only over a canvas that still shows the last frame, and while they are small; nothing when no call changed
    /// and each stands in its place, for then the last frame is this one.
    /// </summary>
    public FrameDraw Plan() =>
        Changed is not { } changed ? FrameDraw.Whole
        : changed == 0 && IsInPlace ? FrameDraw.Nothing
        : ChangedArea >= LargestPart * ScreenArea || IsLastCanvas == false || RegroupedArea >= LargestPart * ScreenArea ? FrameDraw.Whole
        : FrameDraw.Boxes;
}
