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

        Time.Scale = 0;
        _run.Wait(seconds: 1);
        Assert.Equal(0, Loudness());

        Time.Scale = 1;
        _run.Wait(seconds: 0.7f);
        Assert.Equal(once, Loudness());
    }

    // Plays to their end all sounds that have been started.
    private float Loudness()
    {
        var output = new float[(int)((_boom.Seconds + 1) * SoundManager.SampleRate)];
        SoundManager.Current.Mix(output);
        return output.Sum(Math.Abs);
    }
}
