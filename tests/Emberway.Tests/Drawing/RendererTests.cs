using SkiaSharp;

namespace Emberway.Tests.Drawing;

public sealed class RendererTests
{
    [Theory]
    [InlineData("Battle/BackGrounds/city-sky", 1, 0, false)]
    [InlineData("Battle/BackGrounds/city-sky", 0.9f, 0, true)]
    [InlineData("Battle/BackGrounds/city-sky", 1, 10, true)]
    [InlineData("UI/Places/roadside-city-far", 1, 0, true)]
    public void A_canvas_is_skipped_only_under_a_backdrop_that_hides_all_of_it(
        string backdrop, float alpha, float margin, bool isPainted)
    {
        using var run = new BareRun();
        var below = run.Root.Add(new Witness());
        run.Root.Add(new Node { SortOrder = 1, Alpha = alpha }.Fill().With(new Image("backdrop", backdrop).Fill(margin)));

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Run.Current.Draw(surface.Canvas, SKRect.Create(Screen.Width, Screen.Height), waitForPictures: true);

        Assert.Equal(isPainted, below.WasPainted);
    }

    private sealed class Witness : Node
    {
        public bool WasPainted { get; private set; }

        protected override void Draw(Painter painter) => WasPainted = true;
    }
}
