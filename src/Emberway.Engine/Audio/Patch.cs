using System.Globalization;

namespace Emberway.Engine.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
    Noise,
    Bell,
}

/// <summary>How a note sounds. Times are seconds, frequencies hertz.</summary>
internal sealed record Patch(Wave Wave)
{
    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.005f;

    /// <summary>The time in which level, slide and filter sweep have nearly arrived.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; }
    public float Release { get; init; } = 0.04f;

    /// <summary>The pitch that the note slides to, as a multiple of the one it starts on.</summary>
    public float Slide { get; init; } = 1;

    public float Cutoff { get; init; } = 12000;

    /// <summary>The cutoff that the filter sweeps to, as a multiple.</summary>
    public float Sweep { get; init; } = 1;

    public float HighPass { get; init; } = 20;
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Adds a second oscillator this fraction sharp.</summary>
    public float Detune { get; init; }

    public float Drive { get; init; }

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public Patch With(string option) => option.Split('=') switch
    {
        ["gain", var value] => this with { Gain = Number(value) },
        ["attack", var value] => this with { Attack = Number(value) },
        ["decay", var value] => this with { Decay = Number(value) },
        ["sustain", var value] => this with { Sustain = Number(value) },
        ["release", var value] => this with { Release = Number(value) },
        ["slide", var value] => this with { Slide = Number(value) },
        ["cutoff", var value] => this with { Cutoff = Number(value) },
        ["sweep", var value] => this with { Sweep = Number(value) },
        ["highpass", var value] => this with { HighPass = Number(value) },
        ["vibrato", var value] => this with { Vibrato = Number(value) },
        ["rate", var value] => this with { VibratoRate = Number(value) },
        ["detune", var value] => this with { Detune = Number(value) },
        ["drive", var value] => this with { Drive = Number(value) },
        _ => throw new FormatException($"unknown option \"{option}\""),
    };
}
