namespace Emberway.Tests.Drawing;

/// <summary>Pictures are kept as pixels at the sizes they are shown at; every pixel kept is also uploaded and drawn.</summary>
public sealed class RasterCacheTests
{
    private const string Backdrop = "Battle/BackGrounds/city-sky";

    [Theory]
    [InlineData(1f)]
    [InlineData(1.04f)]
    [InlineData(0.83f)]
    [InlineData(1.6f)]
    public async Task A_picture_shown_at_one_size_keeps_the_pixels_of_that_size(float scale)
    {
        var (library, picture) = Fresh();
        await picture.Warm(scale);

        var shown = picture.Size.X * scale * picture.Size.Y * scale * 4;
        Assert.InRange(library.Rasters.Bytes, shown * 0.99, shown * 1.01);
    }

    [Fact]
    public async Task A_picture_that_grows_smoothly_asks_for_a_few_sizes_only()
    {
        var (library, picture) = Fresh();
        for (var scale = 0.5f; scale <= 1.5f; scale += 0.01f)
        {
            await picture.Warm(scale);
        }

        // Sizes a quarter of an octave apart, from half the size up to one and a half, add up to about six of the largest.
        var largest = picture.Size.X * 1.5f * picture.Size.Y * 1.5f * 4;
        Assert.InRange(library.Rasters.Bytes, largest, 6 * largest);
    }

    // A library of its own, so that no other test's pictures count.
    private static (AssetLibrary Library, Picture Picture) Fresh()
    {
        var library = new AssetLibrary(AssetLibrary.LocateFolder());
        return (library, library.Get<Picture>(Backdrop)!);
    }
}
