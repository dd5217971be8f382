/*
 * Pins how the facts known of a frame decide between drawing nothing, only boxes or the whole
 * screen. A table of named cases fixes single decisions, and a generated test checks that facts
 * learned later never loosen the first decision.
 */
using CsCheck;

namespace Emberway.Tests.Drawing;

/// <summary>A frame draws only its dirty rectangles while the canvas still shows the last frame and they are small.</summary>
public sealed class FramePlanTests
{
    private const float Screen = 1000;

    /// <summary>
    /// A null count of changed calls forces a whole frame even when all is in place, while zero
    /// allows drawing nothing only if all is in place. Of a screen of 1000, a regrouped area of 699
    /// still gives boxes and 700 a whole frame.
    /// </summary>
    private static Dictionary<string, (FrameFacts Facts, FrameDraw Plan)> Cases => new()
    {
        ["the first frame"] = (new(null, 0, IsInPlace: false, Screen), FrameDraw.Whole),
        ["a new viewport, every call the same"] = (new(null, 0, IsInPlace: true, Screen), FrameDraw.Whole),
        ["no call changed"] = (new(0, 0, IsInPlace: true, Screen), FrameDraw.Nothing),
        ["a call that paints nothing came"] = (new(0, 0, IsInPlace: false, Screen), FrameDraw.Boxes),
        ["a call off the screen moved"] = (new(1, 0, IsInPlace: true, Screen), FrameDraw.Boxes),
        ["a small change"] = (new(2, 300, IsInPlace: true, Screen, IsLastCanvas: true, RegroupedArea: 699), FrameDraw.Boxes),
        ["a change over most of the screen"] = (new(1, 700, IsInPlace: true, Screen), FrameDraw.Whole),
        ["a small change on another canvas"] = (new(1, 100, IsInPlace: true, Screen, IsLastCanvas: false), FrameDraw.Whole),
        ["a small change that regroups most of the screen"] = (new(1, 100, IsInPlace: true, Screen, true, 700), FrameDraw.Whole),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_frame_is_drawn_as_what_is_known_of_it_allows(string name)
    {
        var (facts, plan) = Cases[name];

        Assert.Equal(plan, facts.Plan());
    }

    // The renderer asks for the kept canvas only for boxes, and draws nothing on the first facts alone.
    [Fact]
    public void What_is_learned_later_only_turns_boxes_into_whole()
    {
        // Up to twice the screen, so that samples fall on both sides of the limit.
        var areas = Gen.Float[0, 2 * Screen];
        Gen.Select(Gen.Int[0, 3].Nullable(), areas, Gen.Bool, Gen.Bool, areas).Sample((changed, area, isInPlace, isLastCanvas, regrouped) =>
        {
            var first = new FrameFacts(changed, area, isInPlace, Screen);
            var later = new[] { first with { IsLastCanvas = isLastCanvas }, first with { IsLastCanvas = isLastCanvas, RegroupedArea = regrouped } };

            // This holds both ways: a frame with nothing to draw stays so even on another canvas.
            Assert.All(later, facts => Assert.Equal(first.Plan() == FrameDraw.Nothing, facts.Plan() == FrameDraw.Nothing));
            // Reads as an implication: if the first plan is whole, so is each later one.
            Assert.All(later, facts => Assert.True(first.Plan() != FrameDraw.Whole || facts.Plan() == FrameDraw.Whole));
        });
    }
}
