namespace Emberway.Engine.Audio;

/// <summary>Turns a recipe into mono samples.</summary>
internal static class Synthesiser
{
    private const int Rate = SoundManager.SampleRate;

    // Headroom for the step between samples and for the sounds that meet in the mix.
    private const float HighestTruePeak = -1.1f;

    // Shaving the peaks takes a pass or two, as loudness moves with them.
    private const int LimiterPasses = 2;

    // A bell's modulation is narrowed on high notes, so that its top partials stay under this instead of folding back.
    private const float BellBand = 11000;

    public static float[] Render(Recipe recipe)
    {
        var samples = new float[Math.Max(2, (int)MathF.Round(recipe.Seconds * Rate))];

        // Music repeats its notes, so each distinct one is made once.
        foreach (var alike in recipe.Notes.GroupBy(note => note with { Start = 0 }))
        {
            var sound = Play(alike.Key);
            foreach (var note in alike)
            {
                Add(sound, samples, (int)(note.Start * Rate), 1, recipe.Loops);
            }
        }

        var dry = recipe.Echo.Delay > 0 ? samples.ToArray() : [];
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            Add(dry, samples, (int)(recipe.Echo.Delay * Rate * repeat), MathF.Pow(recipe.Echo.Feedback, repeat), recipe.Loops);
        }

        var target = recipe.Class.Target();
        var crest = recipe.Class.MostCrest();
        for (var pass = 0; pass < LimiterPasses; pass++)
        {
            Scale(samples, target - Measure(samples, recipe));
            PeakLimiter.Hold(samples, Loudness.Amplitude(target + crest));
        }

        Scale(samples, target - Measure(samples, recipe));
        // A sound too spiky for its loudness is held under the peak and left quieter: lint names it.
        Scale(samples, Math.Min(0, HighestTruePeak - Loudness.TruePeak(samples, recipe.Loops)));
        return samples;
    }

    /// <summary>Music by its whole length, anything else by its loudest 100 ms, which is what a player hears of it.</summary>
    private static float Measure(float[] samples, Recipe recipe) => recipe.Class == SoundClass.Music
        ? Loudness.Integrated(samples, recipe.Loops)
        : Loudness.Loudest(samples, recipe.Loops);

    private static void Scale(float[] samples, float decibels)
    {
        var gain = samples.Any(sample => sample != 0) ? Loudness.Amplitude(decibels) : 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    // In a loop, what rings past the end is heard at the start: that is what hides the seam.
    private static void Add(float[] sound, float[] target, int start, float gain, bool wraps)
    {
        for (var i = 0; i < sound.Length && (wraps || start + i < target.Length); i++)
        {
            target[(start + i) % target.Length] += sound[i] * gain;
        }
    }

    private static float[] Play(Note note)
    {
        var patch = note.Patch;
        var samples = new float[(int)((note.Length + patch.Release) * Rate)];
        var noise = new Random((int)note.Hertz);
        var fade = MathF.Exp(-4 / (patch.Decay * Rate));
        var highPass = Smoothing(patch.HighPass);
        float phase = 0, twin = 0.37f, left = 1, low = 0, lower = 0, floor = 0;
        for (var i = 0; i < samples.Length; i++, left *= left > 1e-6f ? fade : 0)
        {
            var time = (float)i / Rate;
            var bend = float.Lerp(patch.Slide, 1, left) * (1 + patch.Vibrato * MathF.Sin(time * patch.VibratoRate * MathF.Tau));
            var stride = note.Hertz * bend / Rate;
            (phase, twin) = ((phase + stride) % 1, (twin + stride * (1 + patch.Detune)) % 1);

            var value = patch.Wave == Wave.Noise ? noise.NextSingle() * 2 - 1 : Shape(patch.Wave, phase, stride, left);
            value = patch.Detune > 0 ? (value + Shape(patch.Wave, twin, stride, left)) / 2 : value;
            value = patch.Drive > 0 ? MathF.Tanh(value * patch.Drive) : value;

            var lowPass = Smoothing(patch.Cutoff * float.Lerp(patch.Sweep, 1, left));
            low += (value - low) * lowPass;
            lower += (low - lower) * lowPass;
            floor += (lower - floor) * highPass;

            var edges = Math.Min(1, time / patch.Attack) * Math.Clamp(1 - (time - note.Length) / patch.Release, 0, 1);
            samples[i] = (lower - floor) * float.Lerp(patch.Sustain, 1, left) * edges * patch.Gain;
        }

        return samples;
    }

    private static float Smoothing(float hertz) => 1 - MathF.Exp(-MathF.Tau * hertz / Rate);

    private static float Shape(Wave wave, float phase, float stride, float brightness) => wave switch
    {
        Wave.Triangle => 4 * Math.Abs(phase - 0.5f) - 1,
        Wave.Saw => Ramp(phase, stride),
        Wave.Square => Ramp(phase, stride) - Ramp((phase + 0.5f) % 1, stride),
        Wave.Pulse => Ramp(phase, stride) - Ramp((phase + 0.25f) % 1, stride),
        Wave.Bell => MathF.Sin(phase * MathF.Tau + BellIndex(stride) * brightness * MathF.Sin(phase * 3 * MathF.Tau)),
        _ => MathF.Sin(phase * MathF.Tau),
    };

    // The bell's partials lie at 1, 4, 7 ... times the note, and about as many as its index plus one count.
    private static float BellIndex(float stride) => Math.Clamp((BellBand / (stride * Rate) - 1) / 3 - 1, 0, 1.6f);

    // A sawtooth whose jump is rounded over two samples; a hard jump would alias into a whistle.
    private static float Ramp(float phase, float stride)
    {
        var (after, before) = (Math.Max(0, 1 - phase / stride), Math.Max(0, 1 - (1 - phase) / stride));
        return 2 * phase - 1 + after * after - before * before;
    }
}
