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

    private static readonly float[][] Phases = InterpolationPhases();

    /// <summary>The loudness of the loudest stretch of the given length; a shorter sound counts its silence.</summary>
    public static float Loudest(float[] samples, bool loops = false, float seconds = 0.1f)
    {
        var squares = Squares(samples, loops);
        var window = Math.Max(1, (int)(seconds * Rate));
        var sums = RunningSums(squares);
        var loudest = 0.0;
        for (var end = Math.Min(window, squares.Length); end <= squares.Length; end += Math.Max(1, Rate / 1000))
        {
            loudest = Math.Max(loudest, sums[end] - sums[Math.Max(0, end - window)]);
        }

        return Lufs(loudest / window);
    }

    /// <summary>Integrated loudness: 400 ms blocks overlapping by three quarters, gated at −70 LUFS and 10 LU under the mean.</summary>
    public static float Integrated(float[] samples, bool loops = false)
    {
        var blocks = Blocks(Squares(samples, loops), 0.4f, 0.1f, loops);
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
        var blocks = Blocks(Squares(samples, loops), 3, 1, loops).Where(block => Lufs(block) > -70).ToList();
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
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            foreach (var phase in Phases)
            {
                var value = 0f;
                for (var tap = 0; tap < phase.Length; tap++)
                {
                    var index = i + tap - TapsPerPhase / 2 + 1;
                    value += phase[tap] * (loops ? samples[(index % samples.Length + samples.Length) % samples.Length]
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

    /// <summary>The squares of the K-weighted signal. A loop is filtered twice round, so its start hears its end.</summary>
    private static double[] Squares(float[] samples, bool loops)
    {
        var shelf = Biquad.Shelf();
        var highPass = Biquad.HighPass();
        var squares = new double[samples.Length];
        for (var round = loops ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var weighted = highPass.Next(shelf.Next(samples[i]));
                squares[i] = weighted * weighted;
            }
        }

        return squares;
    }

    private static double[] RunningSums(double[] values)
    {
        var sums = new double[values.Length + 1];
        for (var i = 0; i < values.Length; i++)
        {
            sums[i + 1] = sums[i] + values[i];
        }

        return sums;
    }

    /// <summary>Mean squares of blocks; a loop's blocks wrap round its end, a sound's stop short of it.</summary>
    private static List<double> Blocks(double[] squares, float seconds, float hop, bool loops)
    {
        var (window, step) = ((int)(seconds * Rate), (int)(hop * Rate));
        double[] source = loops ? [.. squares, .. squares] : squares;
        var sums = RunningSums(source);
        var last = loops ? squares.Length : squares.Length - window;
        List<double> blocks = [];
        for (var start = 0; start <= last && start + window <= source.Length; start += step)
        {
            blocks.Add((sums[start + window] - sums[start]) / window);
        }

        return blocks.Count > 0 || squares.Length == 0 ? blocks : [sums[^1] / window];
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
