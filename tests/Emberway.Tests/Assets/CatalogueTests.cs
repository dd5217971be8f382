/*
 * Feeds the catalogue five lines of text and three known addresses, then checks which drawings it
 * derives and which line it reports as a problem.
 */
namespace Emberway.Tests.Assets;

public sealed class CatalogueTests
{
    [Fact]
    public void Sets_and_wildcards_derive_drawings_and_a_bad_line_is_named()
    {
        var catalogue = new Catalogue(
            """
            palette red = #f99 #f00 #900
            set color = 1:red
            Frames/frame_{color} = Skin/frame tint={color.word}
            Heads/*_s = Figures/* crop=portrait
            Frames/odd = Skin/frame tint=mauve
            """,
            ["Skin/frame", "Figures/nana", "Figures/riff"]);

        // The star takes its value from the addresses under Figures/, so nana and riff give one
        // head each.
        Assert.Equal(["Frames/frame_1", "Heads/nana_s", "Heads/riff_s"], catalogue.Derived.Keys);
        Assert.Equal("#f00", catalogue.Derived["Frames/frame_1"].Tint?.Base);
        Assert.Equal(new Derivation("Figures/riff", Crop: "portrait"), catalogue.Derived["Heads/riff_s"]);
        Assert.Contains("line 5", Assert.Single(catalogue.Problems));
    }
}
