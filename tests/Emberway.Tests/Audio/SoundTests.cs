namespace Emberway.Tests.Audio;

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
            Assert.True(samples.All(float.IsFinite) && samples.Max(Math.Abs) is > 0.05f and < 0.9f, clip.Address);
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 0.1f, $"{clip.Address} clicks at its end");
            Assert.True(!clip.Address.Contains("Bgm") || clip is { Loops: true, Seconds: >= 45 }, clip.Address);
        }
    }

    [Fact]
    public void A_pile_of_explosions_does_not_clip()
    {
        var mixer = SoundManager.Current;
        mixer.ConnectSpeakers();
        var playing = Enumerable.Range(0, 20).Select(_ => mixer.Play("OtherSound", AudioUtil.OTHER_SOUND_BOOM)!).ToList();
        SpinWait.SpinUntil(() => playing[0].Clip.Samples.IsCompleted);

        var output = new float[SoundManager.SampleRate];
        mixer.Mix(output);

        Assert.InRange(output.Max(Math.Abs), 0.5f, 0.91f);
    }
}
