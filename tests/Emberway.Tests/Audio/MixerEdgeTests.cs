/*
 * Plays real clips through the mixer and measures the edges where a sound stops, pauses, starts or
 * resumes. The tests compare the mixed output with the clip's own samples, so that a change of
 * gain can be told from the movement of the music itself. The shared run must exist before a clip
 * is fetched, and it is disposed after each case.
 */
using Emberway.Playtest.Lint;

namespace Emberway.Tests.Audio;

/// <summary>Every edge through the real mixer: how long its fade lasts, and the largest step it leaves.</summary>
[CasesSideBySide]
public sealed class MixerEdgeTests : IDisposable
{
    private const int Rate = SoundManager.SampleRate;
    private const float Crossfade = 0.75f;

    private readonly BareRun _run = new();
    private readonly AudioClip _music;
    private readonly float[] _samples;

    public MixerEdgeTests()
    {
        // Field initialisers have run by now, so _run already exists when the current run is asked
        // for the clip.
        _music = Run.Current.Assets.Get<AudioClip>($"Audio/Bgm/{AudioUtil.BGM_MAIN_VIEW}")!;
        _samples = _music.Samples.Result;
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("stop", 0.01, 0.02)]
    [InlineData("pause", 0.01, 0.02)]
    [InlineData("give way", 0.5, 1)]
    public void A_sound_fades_out_without_a_step(string edit, double shortest, double longest)
    {
        var at = Rate / 2;
        var played = SoundMeter.Play(_music, at, controller =>
        {
            Action change = edit switch
            {
                "stop" => () => controller.Stop(),
                "pause" => controller.Pause,
                _ => () => controller.Stop(Crossfade),
            };
            change();
        }, 2 * Rate);

        // The fade ends at the last sample after the edit that is not zero. Complete silence gives
        // -1 + 1 = 0 seconds, which fails the lower bound.
        var fade = (played.AsSpan(at).LastIndexOfAnyExcept(0f) + 1) / (double)Rate;
        Assert.InRange(fade, shortest, longest);
        Assert.InRange(SoundMeter.GainStep(played, _samples, fromSilence: true), 0, 0.01f);
    }

    [Theory]
    [InlineData(0, 0.01, 0.02)]
    [InlineData(Crossfade, 0.5, 1)]
    public void A_loop_comes_in_without_a_step(float fadeIn, double shortest, double longest)
    {
        var mixer = new SoundManager();
        mixer.ConnectSpeakers();
        mixer.Play(_music, mixer.GroupOf("Bgm"), fadeIn: fadeIn);
        var played = new float[2 * Rate];
        mixer.Mix(played);

        // The fade counts as over once output and clip differ by no more than 1e-5. That can
        // happen shortly before the gain is full, so the lower bound is loosened: 0.01 s becomes
        // 0.008 s.
        var full = Enumerable.Range(0, played.Length).Last(i => Math.Abs(played[i] - _samples[i]) > 1e-5f) / (double)Rate;
        Assert.InRange(full, shortest * 0.8, longest);
        Assert.InRange(SoundMeter.GainStep(played, _samples, fromSilence: true), 0, 0.01f);
    }

    [Fact]
    public async Task A_resumed_sound_fades_back_in_where_it_was()
    {
        foreach (var clip in new[] { _music, Run.Current.Assets.Get<AudioClip>($"Audio/OtherSound/{AudioUtil.OTHER_SOUND_BOOM}")! })
        {
            var samples = await clip.Samples;

            // The wait for a clip still being made goes on on another thread, where no run is current.
            _run.Enter();
            Assert.InRange(SoundMeter.ResumeStep(clip, samples, Rate / 10), 0, 0.01f);
        }
    }

    [Fact]
    public void A_busy_battle_over_the_battle_music_needs_at_most_one_decibel_of_limiting()
    {
        foreach (var speed in new[] { 1f, 2f })
        {
            Assert.InRange(BusyBattle.DeepestLimiting(speed), 0, 1);
        }
    }
}
