using System.Numerics;

namespace Emberway.Playtest.Lint;

/// <summary>What one sound measures, as the engine makes it and as the mixer plays it.</summary>
public sealed record SoundFigures(
    string Address,
    SoundClass Class,
    float Seconds,
    float Loudest,
    float Integrated,
    float Range,
    float TruePeak,
    float Treble,
    float Bass,
    float Centre,
    float[] Bands,
    float[] Contour,
    float StartStep,
    float EndStep,
    float StopStep,
    float PauseStep,
    float ResumeStep,
    float CrossfadeStep);

/// <summary>Measures sounds: loudness, peaks, where their energy lies, and the steps that the mixer leaves at its edges.</summary>
public static class SoundMeter
{
    public const float TrebleHertz = 8000, BassHertz = 200;

    private const int Rate = SoundManager.SampleRate;
    private const int Octaves = 9;
    private const float ContourFloor = -40;
    private const double LowestOctave = 62.5;

    // Below this a sample's share of the gain cannot be read reliably.
    private const float Readable = 0.002f;

    public static SoundFigures Measure(AudioClip clip)
    {
        var samples = clip.Samples.Result;
        var (treble, bass, centre, bands) = Spectrum(samples);
        var music = clip.Class == SoundClass.Music;
        var loudestAt = LoudestSample(samples);
        return new SoundFigures(
            clip.Address, clip.Class, clip.Seconds,
            Loudness.Loudest(samples, clip.Loops),
            music ? Loudness.Integrated(samples, clip.Loops) : float.NaN,
            music ? Loudness.Range(samples, clip.Loops) : float.NaN,
            Loudness.TruePeak(samples, clip.Loops),
            treble, bass, centre, bands, Contour(samples),
            StartStep(clip, samples),
            clip.Loops ? Seam(samples) : Math.Abs(samples[^1]),
            EditStep(clip, samples, loudestAt, controller => controller.Stop()),
            EditStep(clip, samples, loudestAt, controller => controller.Pause()),
            ResumeStep(clip, samples, loudestAt),
            clip.Loops ? CrossfadeStep(clip, samples, loudestAt) : 0);
    }

    /// <summary>
    /// How far apart two sounds lie, in dB: the root mean square of the differences of their octave bands and of their
    /// loudness over the first second, so that two sounds alike in colour still differ in how they move.
    /// </summary>
    public static float Apart(SoundFigures one, SoundFigures other) => MathF.Sqrt(
        one.Bands.Zip(other.Bands, (a, b) => (a - b) * (a - b))
            .Concat(one.Contour.Zip(other.Contour, (a, b) => (a - b) * (a - b))).Average());

    /// <summary>The level of each 50 ms of the first second against the loudest, in dB, down to a floor.</summary>
    public static float[] Contour(float[] samples)
    {
        var slice = Rate / 20;
        var levels = Enumerable.Range(0, 20).Select(index =>
        {
            var part = samples.AsSpan(Math.Min(samples.Length, index * slice), Math.Clamp(samples.Length - index * slice, 0, slice));
            var power = 0f;
            foreach (var sample in part)
            {
                power += sample * sample;
            }

            return MathF.Sqrt(power / slice);
        }).ToArray();
        var loudest = Math.Max(levels.Max(), 1e-9f);
        return [.. levels.Select(level => Math.Max(ContourFloor, Loudness.Decibels(level / loudest)))];
    }

    /// <summary>The share of the energy above a frequency.</summary>
    public static float ShareAbove(float[] samples, double hertz)
    {
        var bins = Bins(samples);
        double all = 0, above = 0;
        for (var bin = 1; bin <= bins.Length / 2; bin++)
        {
            var power = bins[bin].Magnitude * bins[bin].Magnitude;
            all += power;
            above += (double)bin * Rate / bins.Length > hertz ? power : 0;
        }

        return all > 0 ? (float)(above / all) : 0;
    }

    /// <summary>
    /// The shares of energy above <see cref="TrebleHertz"/> and below <see cref="BassHertz"/>, the centre of the power,
    /// and each octave's share in dB.
    /// </summary>
    public static (float Treble, float Bass, float Centre, float[] Bands) Spectrum(float[] samples)
    {
        var bins = Bins(samples);
        var size = bins.Length;
        double all = 0, high = 0, low = 0, moment = 0;
        var octaves = new double[Octaves];
        for (var bin = 1; bin <= size / 2; bin++)
        {
            var (hertz, power) = ((double)bin * Rate / size, bins[bin].Magnitude * bins[bin].Magnitude);
            all += power;
            high += hertz > TrebleHertz ? power : 0;
            low += hertz < BassHertz ? power : 0;
            moment += power * Math.Log2(hertz);
            octaves[Math.Clamp((int)Math.Log2(hertz / LowestOctave), 0, Octaves - 1)] += power;
        }

        var bands = octaves.Select(power => Math.Max(ContourFloor, Loudness.Decibels((float)Math.Sqrt(power / Math.Max(all, 1e-30))))).ToArray();
        return all > 0
            ? ((float)(high / all), (float)(low / all), (float)Math.Pow(2, moment / all), bands)
            : (0, 0, 0, bands);
    }

    /// <summary>The largest jump that a change of gain puts into the output: the gain's step times the sound's level there.</summary>
    public static float GainStep(ReadOnlySpan<float> played, ReadOnlySpan<float> source, bool fromSilence)
    {
        var (step, gain, level) = (0f, fromSilence ? 0f : 1f, 0f);
        for (var i = 0; i < played.Length && i < source.Length; i++)
        {
            if (Math.Abs(source[i]) >= Readable)
            {
                var now = played[i] / source[i];
                step = Math.Max(step, Math.Abs(now - gain) * Math.Max(level, Math.Abs(source[i])));
                (gain, level) = (now, Math.Abs(source[i]));
            }
        }

        return step;
    }

    /// <summary>Plays the sound through a mixer of its own, changing it after <paramref name="before"/> samples.</summary>
    public static float[] Play(AudioClip clip, int before, Action<SoundController>? change, int after, float fadeIn = 0)
    {
        var mixer = new SoundManager();
        mixer.ConnectSpeakers();
        var controller = mixer.Play(clip, mixer.GroupOf("meter"), fadeIn: fadeIn)!;
        var output = new float[before + after];
        mixer.Mix(output.AsSpan(0, before));
        change?.Invoke(controller);
        mixer.Mix(output.AsSpan(before));
        return output;
    }

    private static float StartStep(AudioClip clip, float[] samples)
    {
        var length = Math.Min(samples.Length, Rate / 10);
        return GainStep(Play(clip, 0, null, length), samples.AsSpan(0, length), fromSilence: true);
    }

    // A track both gives way to the next and comes in under the one before.
    private static float CrossfadeStep(AudioClip clip, float[] samples, int at)
    {
        var length = Math.Min(samples.Length - at, (int)(AudioUtil.CrossfadeSeconds * Rate) + Rate / 10);
        var leaving = Play(clip, at, controller => controller.Stop(AudioUtil.CrossfadeSeconds), length);
        var coming = Play(clip, 0, null, at + length, fadeIn: AudioUtil.CrossfadeSeconds);
        return Math.Max(
            GainStep(leaving, samples.AsSpan(0, at + length), fromSilence: true),
            GainStep(coming, samples.AsSpan(0, at + length), fromSilence: true));
    }

    // Measured from the start, so that a loop's fade-in counts as the gain before the change.
    private static float EditStep(AudioClip clip, float[] samples, int at, Action<SoundController> change)
    {
        var length = Math.Min(samples.Length - at, Rate / 10);
        return GainStep(Play(clip, at, change, length), samples.AsSpan(0, at + length), fromSilence: true);
    }

    // A resumed sound goes on from wherever the pause's fade let go of it, found where it plays at full gain again.
    public static float ResumeStep(AudioClip clip, float[] samples, int at)
    {
        var mixer = new SoundManager();
        mixer.ConnectSpeakers();
        var controller = mixer.Play(clip, mixer.GroupOf("meter"))!;
        var output = new float[Math.Max(at, Rate / 10)];
        mixer.Mix(output.AsSpan(0, at));
        controller.Pause();
        mixer.Mix(output);
        controller.Resume();
        mixer.Mix(output);
        var (settled, probe) = (Rate / 20, Rate / 100);
        var resumesAt = Enumerable.Range(at, Rate / 10).Where(from => from + settled + probe <= samples.Length)
            .Select(from => (from, misfit: Misfit(output.AsSpan(settled, probe), samples.AsSpan(from + settled, probe))))
            .DefaultIfEmpty((from: at, misfit: 0f)).MinBy(candidate => candidate.misfit).from;
        var length = Math.Min(samples.Length - resumesAt, output.Length);
        return GainStep(output.AsSpan(0, length), samples.AsSpan(resumesAt, length), fromSilence: true);
    }

    private static float Misfit(ReadOnlySpan<float> played, ReadOnlySpan<float> source)
    {
        var misfit = 0f;
        for (var i = 0; i < played.Length; i++)
        {
            misfit += Math.Abs(played[i] - source[i]);
        }

        return misfit;
    }

    // A loop's seam is a click when its step stands out from the steps around it.
    private static float Seam(float[] samples)
    {
        var around = Enumerable.Range(1, 63).Max(i => Math.Abs(samples[i] - samples[i - 1]));
        return Math.Max(0, Math.Abs(samples[0] - samples[^1]) - around);
    }

    private static int LoudestSample(float[] samples)
    {
        var at = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            at = Math.Abs(samples[i]) > Math.Abs(samples[at]) ? i : at;
        }

        return at;
    }

    private static Complex[] Bins(float[] samples)
    {
        var bins = new Complex[(int)BitOperations.RoundUpToPowerOf2((uint)samples.Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            bins[i] = samples[i];
        }

        Transform(bins);
        return bins;
    }

    private static void Transform(Complex[] bins)
    {
        var size = bins.Length;
        for (int i = 1, j = 0; i < size; i++)
        {
            var bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (bins[i], bins[j]) = (bins[j], bins[i]);
            }
        }

        for (var length = 2; length <= size; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < size; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (bins[start + k], bins[start + k + length / 2] * w);
                    (bins[start + k], bins[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
