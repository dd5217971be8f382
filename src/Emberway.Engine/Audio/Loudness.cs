namespace Emberway.Engine.Audio;

/// <summary>
/// How loud a sound is to the ear: K-weighted mean square in LUFS, as broadcasters measure it. A peak says little
/// about loudness, since a click and a roar of the same peak are 20 dB apart to a listener.
/// </summary>
public static class Loudness
{
    public const float Silence = -120;

    private const int Rate = SoundManager.SampleRate;
    private const double Offset = -0.691;
    private const int Oversampling = 4;
    private const int TapsPerPhase = 16;

    // Loudness is summed over stretches of a millisecond, or of a tenth of a second for the long measures.
    private const int FineBin = Rate / 1000, Tenth = Rate / 10;

    private static readonly float[][] Phases = InterpolationPhases();

    /// <summary>The loudness of the loudest stretch of the given length; a shorter sound counts its silence.</summary>
    public static float Loudest(float[] samples, bool loops = false, float seconds = 0.1f)
    {
        var bins = Bins(samples, loops, FineBin);
        var window = Math.Max(1, (int)Math.Round(seconds * Rate / FineBin));
        var loudest = Windows(bins, window, 1, loops).DefaultIfEmpty(bins.Sum()).Max();
        return Lufs(loudest / (window * FineBin));
    }

    /// <summary>Integrated loudness: 400 ms blocks overlapping by three quarters, gated at −70 LUFS and 10 LU under the mean.</summary>
    public static float Integrated(float[] samples, bool loops = false)
    {
        var blocks = Blocks(samples, loops, 4, 1);
        var audible = blocks.Where(block => Lufs(block) > -70).ToList();
        if (audible.Count == 0)
        {
            return Silence;
        }

        var gate = Lufs(audible.Average()) - 10;
        return Lufs(audible.Where(block => Lufs(block) > gate).DefaultIfEmpty(0).Average());
    }

    /// <summary>Loudness range: the spread of 3 s stretches between their 10th and 95th percentiles, gated 20 LU under the mean.</summary>
    public static float Range(float[] samples, bool loops = false)
    {
        var blocks = Blocks(samples, loops, 30, 10).Where(block => Lufs(block) > -70).ToList();
        if (blocks.Count == 0)
        {
            return 0;
        }

        var gate = Lufs(blocks.Average()) - 20;
        var levels = blocks.Select(Lufs).Where(level => level > gate).Order().ToList();
        return levels[(int)Math.Round(0.95 * (levels.Count - 1))] - levels[(int)Math.Round(0.1 * (levels.Count - 1))];
    }

    /// <summary>The highest level between the samples as well as at them, in dBTP, found at four times the rate.</summary>
    public static float TruePeak(float[] samples, bool loops = false)
    {
        var (before, after) = (TapsPerPhase / 2 - 1, TapsPerPhase / 2);
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            // Only near the ends does a tap reach past the samples, to a loop's other end or to silence.
            var inside = i >= before && i + after < samples.Length;
            for (var phase = 1; phase < Oversampling; phase++)
            {
                var taps = Phases[phase];
                var value = 0f;
                for (var tap = 0; tap < taps.Length; tap++)
                {
                    var index = i + tap - before;
                    value += taps[tap] * (inside ? samples[index]
                        : loops ? samples[(index % samples.Length + samples.Length) % samples.Length]
                        : index >= 0 && index < samples.Length ? samples[index] : 0);
                }

                peak = Math.Max(peak, Math.Abs(value));
            }
        }

        return Decibels(peak);
    }

    public static float Decibels(float amplitude) => amplitude > 0 ? Math.Max(Silence, 20 * MathF.Log10(amplitude)) : Silence;

    public static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);

    private static float Lufs(double meanSquare) =>
        meanSquare > 0 ? (float)Math.Max(Silence, Offset + 10 * Math.Log10(meanSquare)) : Silence;

    /// <summary>
    /// The K-weighted energy of each stretch of <paramref name="size"/> samples. The filters are run in over a loop's
    /// end first, so that its start hears what comes before it.
    /// </summary>
    private static double[] Bins(float[] samples, bool loops, int size)
    {
        var (shelf, highPass) = (Biquad.Shelf(), Biquad.HighPass());
        for (var i = loops ? Math.Max(0, samples.Length - Rate) : samples.Length; i < samples.Length; i++)
        {
            highPass.Next(shelf.Next(samples[i]));
        }

        var bins = new double[(samples.Length + size - 1) / size];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = highPass.Next(shelf.Next(samples[i]));
            bins[i / size] += weighted * weighted;
        }

        return bins;
    }

    /// <summary>Sums of <paramref name="width"/> bins, every <paramref name="hop"/>; a loop's wrap round its end.</summary>
    private static IEnumerable<double> Windows(double[] bins, int width, int hop, bool loops)
    {
        if (!loops && width > bins.Length)
        {
            yield break;
        }

        var sum = 0.0;
        for (var i = 0; i < width && i < bins.Length; i++)
        {
            sum += bins[i];
        }

        var last = loops ? bins.Length - 1 : bins.Length - width;
        for (var start = 0; start <= last; start++)
        {
            if (start % hop == 0)
            {
                yield return sum;
            }

            sum += bins[(start + width) % bins.Length] - bins[start];
        }
    }

    /// <summary>Mean squares of blocks of <paramref name="width"/> tenths of a second; a short sound gives one of its whole.</summary>
    private static List<double> Blocks(float[] samples, bool loops, int width, int hop)
    {
        var bins = Bins(samples, loops, Tenth);
        List<double> blocks = [.. Windows(bins, width, hop, loops).Select(sum => sum / (width * Tenth))];
        return blocks.Count > 0 || samples.Length == 0 ? blocks : [bins.Sum() / (width * Tenth)];
    }

    // A windowed sinc cut into the phases that fall between two samples.
    private static float[][] InterpolationPhases()
    {
        var phases = new float[Oversampling][];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            phases[phase] = new float[TapsPerPhase];
            for (var tap = 0; tap < TapsPerPhase; tap++)
            {
                var x = tap - TapsPerPhase / 2 + 1 - (float)phase / Oversampling;
                var sinc = x == 0 ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x);
                var window = 0.42f + 0.5f * MathF.Cos(MathF.PI * x / (TapsPerPhase / 2)) + 0.08f * MathF.Cos(2 * MathF.PI * x / (TapsPerPhase / 2));
                phases[phase][tap] = sinc * window;
            }
        }

        return phases;
    }

    /// <summary>One stage of the weighting, its coefficients worked out for this sample rate.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        // A shelf of +4 dB above about 1.7 kHz, for the head.
        public static Biquad Shelf()
        {
            const double Centre = 1681.974450955533, Gain = 3.999843853973347, Q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * Centre / Rate);
            var (high, band) = (Math.Pow(10, Gain / 20), Math.Pow(Math.Pow(10, Gain / 20), 0.4996667741545416));
            var a0 = 1 + k / Q + k * k;
            return new Biquad(
                (high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        // A high-pass at about 38 Hz, for what the ear hardly hears.
        public static Biquad HighPass()
        {
            const double Centre = 38.13547087602444, Q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * Centre / Rate);
            var a0 = 1 + k / Q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
