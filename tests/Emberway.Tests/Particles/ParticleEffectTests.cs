/*
 * Checks particle effects and rigs by drawing them for real. Each test opens a BareRun, adds nodes
 * to its root, lets time pass and then draws, comparing pixels, random numbers or allocated bytes.
 * Snapshot and the drawing loop read Run.Current, so they need a run to be open.
 */
using SkiaSharp;

namespace Emberway.Tests.Particles;

public class ParticleEffectTests
{
    [Fact]
    public void Every_effect_shows_something_and_is_gone_when_it_says_unless_it_loops()
    {
        using var run = new BareRun();
        var empty = Snapshot();
        var files = Run.Current.Assets.Library.Files.Where(file => file.EndsWith(".fx", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so the search must be shown to have found effects.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            // The previous effect is removed first, or its particles would count as this one's.
            run.Root.DestroyChildren();
            var effect = run.Root.Add(new ParticleEffect("effect", file));
            run.Wait(effect.TotalTime / 2);
            Assert.False(Snapshot().SequenceEqual(empty), "It shows nothing.");

            // The wait ends 0.04 seconds after the effect's stated time. By then a looping effect
            // must still differ from the empty picture and any other must equal it.
            run.Wait(effect.TotalTime / 2 + 0.04f);
            Assert.Equal(effect.Loops, !Snapshot().SequenceEqual(empty));
        });
    }

    [Fact]
    public void Effects_leave_the_games_chance_alone()
    {
        // Each call opens a run of its own, so the numbers agree only if both runs start Rng alike
        // and neither updating nor drawing the effect takes a number from it.
        Assert.Equal(NextNumber(withEffect: false), NextNumber(withEffect: true));

        static int NextNumber(bool withEffect)
        {
            using var run = new BareRun();
            run.Root.With(withEffect ? new ParticleEffect("blast", "Battle/Particles/CrossBoom") : null);
            run.Wait(0.1f);
            Snapshot();
            return Rng.Range(0, int.MaxValue);
        }
    }

    [Fact]
    public void Playing_rigs_and_effects_allocates_nothing_per_frame()
    {
        using var run = new BareRun();
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        run.Root.With(new Rig("figure", "Battle/RoleStands/shambler"), new ParticleEffect("glow", "Battle/Particles/FullEnergy"));
        // These frames are not measured; they let caches and buffers fill first.
        Play(frames: 100);

        // The tests beside this one draw from the same cache of pictures, and their frames can age its pictures out, to
        // be made again here. What a frame itself allocates shows in every stretch of frames, so the least counts.
        Assert.InRange(Enumerable.Range(0, 3).Min(_ => Play(frames: 100)), 0, 1000);

        long Play(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                run.Step();
                Run.Current.Draw(surface.Canvas, new SKRect(0, 0, 75, 133), waitForPictures: true);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static byte[] Snapshot()
    {
        using var bitmap = new SKBitmap(150, 267);
        using var canvas = new SKCanvas(bitmap);
        Run.Current.Draw(canvas, new SKRect(0, 0, bitmap.Width, bitmap.Height), waitForPictures: true);
        return bitmap.Bytes;
    }
}
