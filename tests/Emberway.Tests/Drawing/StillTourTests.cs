using Emberway.Playtest.Tour;
using SkiaSharp;
using static Emberway.Tests.Drawing.StillFrameTests;

namespace Emberway.Tests.Drawing;

/// <summary>The still layer on the real game's screens, as the tour shows them.</summary>
[TakesLong]
public sealed class StillTourTests
{
    // The tour's screens, each drawn from the layer that the frames before it kept, and drawn afresh. Its legs start
    // games of their own, so they are played side by side, each watched in windows of its own. Each has a library of
    // its own rasters too: with shared ones, the others' pictures push out those it drew with, and made again they may
    // come at another of the sizes that fit, a few shades off. The drawings they are made from are parsed once for all.
    [Fact]
    public void Every_screen_of_the_tour_is_the_same_to_the_bit_with_and_without_the_still_layer()
    {
        List<Witness> witnesses = [];
        try
        {
            var tourists = GrandTour.VisitApart(() =>
            {
                var witness = new Witness();
                witnesses.Add(witness);
                return new Tourist("en", folder: null)
                {
                    PlayFrame = witness.PlayFrame,
                    OnCapture = witness.Compare,
                    Library = new AssetLibrary(TestGame.Library),
                };
            });

            var (mismatches, compared, kept) = (witnesses.SelectMany(witness => witness.Mismatches).ToList(),
                witnesses.Sum(witness => witness.Compared), witnesses.Sum(witness => witness.Kept));
            // A leg that broke off compared only the screens before it.
            Assert.Empty(tourists.SelectMany(tourist => tourist.BrokenOff));
            Assert.True(mismatches.Count == 0, string.Join('\n', mismatches));
            Assert.True(compared > 100, $"Only {compared} screens were compared.");
            Assert.True(kept * 3 > compared, $"Only {kept} of {compared} screens were kept in part.");
        }
        finally
        {
            witnesses.ForEach(witness => witness.Dispose());
        }
    }

    /// <summary>Draws every frame of the tour's games, as a window would, and at each screen compares with the frame played afresh.</summary>
    private sealed class Witness : IDisposable
    {
        // Half the screen's pixels, which is also a window scale that is not one.
        private static readonly SKRect Viewport = SKRect.Create(Screen.Width / 2f, Screen.Height / 2f);

        private readonly Dictionary<Run, SKSurface> _windows = [];

        public List<string> Mismatches { get; } = [];
        public int Compared { get; private set; }
        public int Kept { get; private set; }

        public void PlayFrame(Run run)
        {
            run.Step(TestGame.FrameSeconds);
            run.Draw(WindowOf(run).Canvas, Viewport, waitForPictures: true, mayKeepLast: true);
        }

        public void Compare(TestGame game, string screen)
        {
            var run = game.Run;
            var window = WindowOf(run);
            var isKept = !run.Draw(window.Canvas, Viewport, waitForPictures: true, mayKeepLast: true)
                || run.DrawnShare < 1 || run.CallsFromStillLayer > 0;
            var (share, fromLayer) = (run.DrawnShare, run.CallsFromStillLayer);
            using var afresh = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
            run.DrawAgainAfresh(afresh.Canvas);
            using var fresh = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
            run.KeepsStillLayer = false;
            run.Draw(fresh.Canvas, Viewport, waitForPictures: true);
            run.KeepsStillLayer = true;

            var (shown, expected) = (Pixels(window), Pixels(afresh));
            var wrong = shown.AsSpan().SequenceEqual(expected) ? 0 : shown.Where((value, i) => value != expected[i]).Count();
            var apart = MostApart(Pixels(fresh), shown);
            if (wrong > 0 || apart > ShadesOff)
            {
                Mismatches.Add($"{screen}: {wrong} bytes differ from the frame played afresh, and {apart} shades from the frame"
                    + $" drawn from nothing; the last frame drew {share:P0} and copied {fromLayer} calls");
            }

            Compared++;
            Kept += isKept ? 1 : 0;
        }

        public void Dispose()
        {
            foreach (var window in _windows.Values)
            {
                window.Dispose();
            }
        }

        private SKSurface WindowOf(Run run)
        {
            if (!_windows.TryGetValue(run, out var window))
            {
                _windows[run] = window = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
            }

            return window;
        }
    }
}
