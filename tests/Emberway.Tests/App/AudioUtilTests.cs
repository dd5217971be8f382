/*
 * Checks AudioUtil by the samples that SoundManager mixes: each test starts sounds, pulls output
 * through Mix and compares loudness or single samples. The constructor connects the speakers and
 * waits for the boom clip's samples, so that no test depends on when they are ready. Mixing plays
 * the sounds on, so the order of Play, Step, Wait and Mix is part of what is tested.
 */
namespace Emberway.Tests.App;

public sealed class AudioUtilTests : IDisposable
{
    private const AudioUtil.SoundCategory Other = AudioUtil.SoundCategory.OtherSound;

    private readonly BareRun _run = new();
    private readonly AudioClip _boom;

    public AudioUtilTests()
    {
        SoundManager.Current.ConnectSpeakers();
        _boom = Run.Current.Assets.Get<AudioClip>($"Audio/{Other}/{AudioUtil.OTHER_SOUND_BOOM}")!;
        SpinWait.SpinUntil(() => _boom.Samples.IsCompleted);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_sound_starts_once_in_a_frame_and_again_in_the_next()
    {
        AudioUtil.Play(Other, AudioUtil.OTHER_SOUND_BOOM);
        var once = Loudness();

        _run.Step();
        AudioUtil.Play(Other, AudioUtil.OTHER_SOUND_BOOM);
        AudioUtil.Play(Other, AudioUtil.OTHER_SOUND_BOOM);

        // Without this, two silent outputs would pass as equal.
        Assert.True(once > 0);
        Assert.Equal(once, Loudness());
    }

    [Fact]
    public void A_delayed_clip_waits_for_game_time_and_is_not_doubled()
    {
        AudioUtil.Play(Other, _boom);
        var once = Loudness();
        AudioUtil.Play(Other, _boom, delay: 0.5f);
        AudioUtil.Play(Other, _boom, delay: 0.5f);

        // Game time stands still here, so a wait of 1 s, twice the delay, must bring no sound.
        Time.Scale = 0;
        _run.Wait(seconds: 1);
        Assert.Equal(0, Loudness());

        Time.Scale = 1;
        _run.Wait(seconds: 0.7f);
        Assert.Equal(once, Loudness());
    }

    [Fact]
    public async Task Changing_the_music_lets_the_old_track_give_way_under_the_new_one()
    {
        var (rate, run) = (SoundManager.SampleRate, Run.Current);
        var (leaving, coming) = (Track(AudioUtil.BGM_MAIN_VIEW), Track(AudioUtil.BGM_BATTLE));
        var (old, next) = (await leaving, await coming);
        // The awaits may resume on another thread, so the run taken before them is entered again.
        run.Enter();
        AudioUtil.PlayBGM(AudioUtil.BGM_MAIN_VIEW);
        // Uses up the old track's first rate samples, which is why after[i] is held against
        // old[rate + i] below.
        SoundManager.Current.Mix(new float[rate]);

        AudioUtil.PlayBGM(AudioUtil.BGM_BATTLE);
        var after = new float[2 * rate];
        SoundManager.Current.Mix(after);

        // At first the old track goes on nearly as it was; after the cross-fade only the new one is heard.
        Assert.All(Enumerable.Range(0, rate / 100), i => Assert.InRange(after[i] - old[rate + i], -0.02f, 0.02f));
        Assert.All(Enumerable.Range(rate, rate), i => Assert.InRange(after[i] - next[i], -1e-5f, 1e-5f));
    }

    private static Task<float[]> Track(string name) => Run.Current.Assets.Get<AudioClip>($"Audio/Bgm/{name}")!.Samples;

    // Plays to their end all sounds that have been started.
    private float Loudness()
    {
        var output = new float[(int)((_boom.Seconds + 1) * SoundManager.SampleRate)];
        SoundManager.Current.Mix(output);
        return output.Sum(Math.Abs);
    }
}
