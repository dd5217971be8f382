using SkiaSharp;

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

    [Fact]
    public void A_picture_that_grows_shows_its_old_pixels_until_the_new_ones_are_made()
    {
        var (library, _) = Fresh();
        using var run = new BareRun(options => options with { Library = library });
        var image = run.Root.Add(new Image("picture", Backdrop) { Size = new Vector2(300, 300) });
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Draw(wait: true);

        // Hidden a while, its pixels become the stalest; other pictures, shown lately, fill the budget.
        image.Active = false;
        run.Step();
        var empty = Draw(wait: false);
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(wait: false);
        }

        foreach (var other in new[] { "desert-sky", "marsh-sky", "pass-sky" })
        {
            _ = library.Get<Picture>("Battle/BackGrounds/" + other)!.Warm(3);
        }

        while (library.Rasters.IsBusy)
        {
            Thread.Sleep(1);
        }

        (image.Active, image.Size) = (true, new Vector2(450, 450));
        run.Step();
        Draw(wait: false);

        Assert.NotEqual(empty, Draw(wait: false));

        SKColor Draw(bool wait)
        {
            Run.Current.Draw(surface.Canvas, SKRect.Create(Screen.Width, Screen.Height), waitForPictures: wait);
            using var pixels = surface.PeekPixels();
            var centre = Screen.FromWorld(image.WorldRect.Center);
            return pixels.GetPixelColor((int)centre.X, Screen.Height - (int)centre.Y);
        }
    }

    // The pictures cut from one drawing share its parse; one tinted or cut to a part of it is a drawing of its own.
    [Theory]
    [InlineData("Battle/RoleHeadIcons/bulwark", "Battle/RoleHeadIcons/bulwark_s")]
    [InlineData("Battle/RoleStands/bulwark", "Battle/RoleHeadIcons/bulwark_c")]
    [InlineData("Battle/HeroCard/jsk_1", "Battle/HeroCard/jsk_2")]
    [InlineData("UI/Skin/bar-fill", "UI/Skin/bar-fill-amber")]
    public void A_picture_drawn_after_another_of_its_drawing_shows_what_it_shows_alone(string first, string second)
    {
        static byte[] Drawn(AssetLibrary library, string name)
        {
            using var image = library.Get<Picture>(name)!.Rasterise(0.5f);
            using var pixels = image.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        var (library, _) = Fresh();
        Drawn(library, first);
        Assert.Equal(Drawn(Fresh().Library, second), Drawn(library, second));
    }

    // A library of its own, so that no other test's pictures count.
    private static (AssetLibrary Library, Picture Picture) Fresh()
    {
        var library = new AssetLibrary(AssetLibrary.LocateFolder());
        return (library, library.Get<Picture>(Backdrop)!);
    }
}
