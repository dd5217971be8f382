/*
 * Draws node trees onto an in-memory Skia surface and judges the renderer by what was painted. A
 * test fills the Root of its own BareRun, draws through Run.Current, then asks the Witness node
 * whether it was painted or reads back the pixel at a node's centre. A centre that differs from
 * the bare background's colour counts as shown, so the layouts keep other drawings away from the
 * centres they test.
 */
using SkiaSharp;

namespace Emberway.Tests.Drawing;

public sealed class RendererTests
{
    /// <summary>
    /// The first case is the only one that hides the witness; the others change its alpha, margin
    /// or picture, one at a time.
    /// </summary>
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

    [Fact]
    public void A_screen_of_new_texts_is_lettered_over_frames_and_a_changed_text_never_blinks()
    {
        using var run = new BareRun();
        const int Columns = 4, Rows = 60;
        var labels = Enumerable.Range(0, Columns * Rows).Select(i => run.Root.Add(
            new Label($"label{i}", $"英雄{i:000}", fontSize: 40) { Outline = Color.Black, Position = CellCentre(i) })).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

        int Shown()
        {
            Run.Current.Draw(surface.Canvas, SKRect.Create(Screen.Width, Screen.Height));
            using var pixels = surface.PeekPixels();
            // No label is centred near the corner: the first column's centre lies an eighth of the
            // width in.
            var empty = pixels.GetPixelColor(0, 0);
            // World Y grows upwards and pixel rows downwards, hence the flip.
            return labels.Count(label => Screen.FromWorld(label.WorldRect.Center) is var centre
                && pixels.GetPixelColor((int)centre.X, Screen.Height - (int)centre.Y) != empty);
        }

        var first = Shown();
        var frames = 1;
        // Each check draws one more frame; the cap of 1000 ends the loop if some label never
        // shows.
        while (Shown() < labels.Count && frames++ < 1000)
        {
        }

        Assert.InRange(first, 1, labels.Count - 1);
        labels.ForEach(label => label.Text = "英雄888");
        // One frame after all 240 texts change, each centre must hold ink, be it the old lettering
        // or the new.
        Assert.Equal(labels.Count, Shown());

        static Vector2 CellCentre(int i) =>
            new((i % Columns - (Columns - 1) / 2f) * Screen.Width / Columns, (i / Columns - (Rows - 1) / 2f) * Screen.Height / Rows);
    }

    // Hidden, a page is not painted, so nothing asks for its pictures or sets its texts until it shows.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_warmed_while_hidden_shows_whole_in_its_first_frame(bool isWarmed)
    {
        using var run = new BareRun();
        const int Columns = 4, Rows = 30;
        var page = run.Root.Add(new Node("page") { Active = false }.Fill());
        var backdrop = page.Add(
            new Image("backdrop", "Battle/BackGrounds/city-sky") { Size = new Vector2(200, 200), Position = new Vector2(0, 400) });
        var labels = Enumerable.Range(0, Columns * Rows).Select(i => page.Add(
            new Label($"label{i}", $"英雄{i:000}", fontSize: 30) { Outline = Color.Black, Position = CellCentre(i) })).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var empty = Draw();
        if (isWarmed)
        {
            Run.Current.Warm(page);
        }

        // Both cases get the same hidden frames and idle waits, so only the call to Warm can tell
        // them apart.
        for (var frame = 0; frame < 100; frame++)
        {
            Draw();
            while (Run.Current.Assets.Library.Rasters.IsBusy)
            {
                Thread.Sleep(1);
            }
        }

        page.Active = true;
        run.Step();
        Draw();
        using var pixels = surface.PeekPixels();
        var shown = labels.Count(label => !IsEmptyAt(label));
        // Unwarmed, the first frame must lack something, or the warmed case would prove nothing.
        Assert.Equal(isWarmed, shown == labels.Count && !IsEmptyAt(backdrop));

        SKColor Draw()
        {
            Run.Current.Draw(surface.Canvas, SKRect.Create(Screen.Width, Screen.Height));
            using var drawn = surface.PeekPixels();
            return drawn.GetPixelColor(0, 0);
        }

        bool IsEmptyAt(Node node) => Screen.FromWorld(node.WorldRect.Center) is var centre
            && pixels.GetPixelColor((int)centre.X, Screen.Height - (int)centre.Y) == empty;

        // Labels fill the lower half only, from -H/120 down (H is the screen's height), clear of
        // the backdrop at 300 to 500: over it, a missing label would count as shown.
        static Vector2 CellCentre(int i) =>
            new((i % Columns - (Columns - 1) / 2f) * Screen.Width / Columns, -(i / Columns + 0.5f) * Screen.Height / 2 / Rows);
    }

    private sealed class Witness : Node
    {
        public bool WasPainted { get; private set; }

        protected override void Draw(Painter painter) => WasPainted = true;
    }
}
