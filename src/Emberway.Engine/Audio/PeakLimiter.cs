namespace Emberway.Engine.Audio;

/// <summary>
/// Shaves the spikes off a finished sound, so that its peak stays near its loudness. A crack or a hit is loud for a
/// few milliseconds only; left alone, two of them meeting in a busy battle would drive the mixer's limiter hard.
/// </summary>
internal static class PeakLimiter
{
    private const int Rate = SoundManager.SampleRate;

    // The gain leans down this long before a spike and recovers over the release: both too slow to be heard as a click.
    private const float AttackSeconds = 0.002f, ReleaseSeconds = 0.04f;

    public static void Hold(float[] samples, float ceiling)
    {
        var gain = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            gain[i] = Math.Min(1, ceiling / Math.Max(1e-9f, Math.Abs(samples[i])));
        }

        // Forwards the gain comes back slowly; backwards it goes down ahead of each spike, so it never jumps.
        var (release, attack) = (Coefficient(ReleaseSeconds), Coefficient(AttackSeconds));
        for (var i = 1; i < gain.Length; i++)
        {
            gain[i] = Math.Min(gain[i], gain[i - 1] + (1 - gain[i - 1]) * release);
        }

        for (var i = gain.Length - 2; i >= 0; i--)
        {
            gain[i] = Math.Min(gain[i], gain[i + 1] + (1 - gain[i + 1]) * attack);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain[i];
        }
    }

    private static float Coefficient(float seconds) => 1 - MathF.Exp(-1 / (seconds * Rate));
}
