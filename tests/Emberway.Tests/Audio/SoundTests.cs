/*
 * Checks the game's finished sounds as sample data and the mixer under a heavy load. Each test
 * runs inside a bare run, which supplies the asset library and the current mixer. Samples are made
 * in the background, so a test awaits them or waits for their completion before it measures.
 */
using Emberway.Playtest.Lint;

namespace Emberway.Tests.Audio;

[CasesSideBySide]
public sealed class SoundTests : IDisposable
{
    private readonly BareRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public async Task Every_sound_is_audible_and_music_loops_without_a_seam()
    {
        var library = Run.Current.Assets.Library;
        var clips = library.Files.Where(file => file.EndsWith(".sound") && file != "Audio/voices.sound")
            .Select(file => library.Get<AudioClip>(file)!).ToList();
        foreach (var clip in clips)
        {
            var samples = await clip.Samples;
            // The peak has to lie between 0.05 and 0.9, so a silent clip fails as well as one too
            // near full scale.
            Assert.True(samples.All(float.IsFinite) && samples.Max(Math.Abs) is > 0.05f and < 0.9f, clip.Address);
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 0.1f, $"{clip.Address} clicks at its end");
            // For addresses without "Bgm" the first half is true and nothing more is asked; music
            // must loop and last 45 seconds or more.
            Assert.True(!clip.Address.Contains("Bgm") || clip is { Loops: true, Seconds: >= 45 }, clip.Address);
        }
    }

    [Fact]
    public async Task The_battle_music_runs_a_minute_and_a_half_before_it_repeats()
    {
        var music = Run.Current.Assets.Get<AudioClip>($"Audio/Bgm/{AudioUtil.BGM_BATTLE}")!;

        Assert.True(music.Seconds >= 90);
        Assert.True(Loudness.Range(await music.Samples, loops: true) >= 2, "a breakdown shows as a range of loudness");
    }

    [Fact]
    public async Task A_high_bell_keeps_its_partials_under_the_top_instead_of_folding_them_back()
    {
        // The burst of gems ends on A6, whose partial at ten times the note would lie past the top of the rate.
        var samples = await Run.Current.Assets.Get<AudioClip>($"Audio/MatchSound/{AudioUtil.MATCH_SOUND_ELIMINATE}")!.Samples;

        Assert.InRange(SoundMeter.ShareAbove(samples, 12000), 0, 0.005f);
    }

    [Fact]
    public void A_pile_of_explosions_does_not_clip()
    {
        var mixer = SoundManager.Current;
        mixer.ConnectSpeakers();
        var playing = Enumerable.Range(0, 20).Select(_ => mixer.Play("OtherSound", AudioUtil.OTHER_SOUND_BOOM)!).ToList();
        // Mixing starts after the clip's samples are ready, so that the single second of output
        // holds the explosions.
        SpinWait.SpinUntil(() => playing[0].Clip.Samples.IsCompleted);

        var output = new float[SoundManager.SampleRate];
        mixer.Mix(output);

        // The lower bound keeps the test from passing on silence, and the upper one leaves room
        // below full scale at 1.
        Assert.InRange(output.Max(Math.Abs), 0.5f, 0.91f);
    }
}
