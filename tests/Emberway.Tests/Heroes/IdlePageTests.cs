using SkiaSharp;

namespace Emberway.Tests.Heroes;

/// <summary>A page that stands still leaves the collector nothing, or the game pauses for collections while the player reads.</summary>
public sealed class IdlePageTests
{
    private const int Frames = 60;

    // Only the optimised game: unoptimised code makes a few small objects in every frame that the optimiser does without.
    [OptimisedFact]
    public void An_idle_frame_on_the_main_views_pages_allocates_nothing()
    {
        var viewport = SKRect.Create(Screen.Width / 2, Screen.Height / 2);
        using var surface = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
        List<long> steps = [], draws = [];
        // With the shared library, tests drawing on other threads push this page's pictures out, and asking for them
        // again allocates.
        using var game = TestGame.AtMainView(level: 60, prepare: () => PreparedSaves.Veteran(heroLevel: 60, equipment: 60),
            setup: new GameSetup { PlayFrame = PlayFrame, Library = new AssetLibrary(AssetLibrary.LocateFolder()) });
        foreach (var page in new[] { "Battle", "Detail", "Bag" })
        {
            game.Tap($"tabs/{page}");
            game.Wait(seconds: 3);
            steps.Clear();
            draws.Clear();
            game.Step(Frames);

            // A clock that ticks each second or a periodic request may allocate in its own frame; the other frames may not.
            Assert.True(steps.Order().ElementAt(Frames / 2) == 0, $"On {page} the steps allocate {string.Join(", ", steps)} bytes.");
            // So may a frame that first keeps a picture of still calls, as when a ticking clock has split a group of them.
            Assert.True(draws.Order().ElementAt(Frames / 2) == 0 && draws.Count(bytes => bytes > 0) <= Frames / 20,
                $"On {page} the drawings allocate {string.Join(", ", draws)} bytes.");
        }

        // Every other frame is drawn whole, the rest as a window would: not at all, when nothing changed.
        void PlayFrame(Run run)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Step(TestGame.FrameSeconds);
            var stepped = GC.GetAllocatedBytesForCurrentThread();
            run.Draw(surface.Canvas, viewport, mayKeepLast: steps.Count % 2 == 1);
            var drawn = GC.GetAllocatedBytesForCurrentThread();
            steps.Add(stepped - before);
            draws.Add(drawn - stepped);
        }
    }
}
