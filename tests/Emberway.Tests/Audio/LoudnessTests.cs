namespace Emberway.Tests.Audio;

public sealed class LoudnessTests
{
    private const int Rate = SoundManager.SampleRate;

    [Theory]
    // A full-scale tone of 997 Hz is −3.01 LUFS by the broadcasters' definition, and loudness follows the level.
    [InlineData(997, 1, 1, -3.01)]
    [InlineData(997, 0.1, 1, -23.01)]
    // A 50 ms tone fills half of the 100 ms window, so it counts 3 dB quieter there than it is.
    [InlineData(997, 0.1, 0.05, -26.0)]
    public void A_tone_measures_as_loud_as_the_standard_says(double hertz, double amplitude, double seconds, double lufs)
    {
        var tone = Tone(hertz, amplitude, seconds);

        Assert.InRange(Loudness.Loudest(tone), lufs - 0.1, lufs + 0.1);
        if (seconds >= 1)
        {
            Assert.InRange(Loudness.Integrated(tone), lufs - 0.1, lufs + 0.1);
        }
    }

    [Fact]
    public void The_ear_hears_the_middle_and_top_louder_than_the_bottom_at_the_same_level()
    {
        var (bass, middle, top) = (Loudness.Loudest(Tone(40, 0.1, 1)), Loudness.Loudest(Tone(997, 0.1, 1)), Loudness.Loudest(Tone(4000, 0.1, 1)));

        Assert.True(bass < middle - 1 && top > middle + 2, $"{bass} {middle} {top}");
    }

    [Fact]
    public void The_true_peak_is_found_between_the_samples()
    {
        // A quarter of the rate, sampled half-way between its crests: every sample is 0.707 of the peak.
        var tone = Enumerable.Range(0, Rate).Select(i => (float)(0.5 * Math.Sin(Math.PI / 2 * i + Math.PI / 4))).ToArray();

        Assert.InRange(tone.Max(Math.Abs), 0.35f, 0.36f);
        Assert.InRange(Loudness.TruePeak(tone), -6.5f, -5.6f);
    }

    private static float[] Tone(double hertz, double amplitude, double seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hertz * i / Rate)))];
}
