namespace Emberway.Engine.Audio;

/// <summary>The output of one sound database.</summary>
public sealed class MixerGroup
{
    public float Volume { get; set; } = 1;
}

/// <summary>One playing of a clip. It never starts or ends on a jump: every edge is a short fade, which is heard as none.</summary>
public sealed class SoundController
{
    /// <summary>The fade of a stop, a pause, a resume, and the start of a loop, which begins mid-wave.</summary>
    public const float EdgeSeconds = 0.015f;

    private const float HighestPitch = 4;

    // Per sample: steps back over about 4 ms and comes forward again over about a quarter of a second.
    private const float DuckDown = 1f / (0.004f * SoundManager.SampleRate), DuckUp = 1f / (0.25f * SoundManager.SampleRate);

    private readonly double _startedAt = Time.RealElapsed;
    private double _position;
    private float _fade;
    private float _fadeStep;
    private float _duck = 1;

    internal SoundController(AudioClip clip, MixerGroup group, float volume, bool loops, float fadeIn)
    {
        (Clip, Group, Volume, Loops) = (clip, group, volume, loops);
        fadeIn = fadeIn > 0 ? fadeIn : loops ? EdgeSeconds : 0;
        (_fade, _fadeStep) = fadeIn > 0 ? (0, StepOver(fadeIn)) : (1, StepOver(EdgeSeconds));
    }

    public AudioClip Clip { get; }
    public MixerGroup Group { get; }
    public float Volume { get; }
    public bool Loops { get; }
    public bool IsPaused { get; private set; }

    public float Pitch
    {
        get;
        set => field = Math.Clamp(value, 0, HighestPitch);
    } = 1;

    /// <summary>Told by the run's clock, not by the speakers, so that the game behaves the same without them.</summary>
    public bool InUse => !IsStopped && (Loops || IsPaused || (Time.RealElapsed - _startedAt) * Pitch < Clip.Seconds);

    internal bool IsStopped { get; private set; }

    internal bool IsSounding => !IsStopped && !IsPaused;

    /// <summary>The gain that the mixer wants it at beside the others; it glides there.</summary>
    internal float DuckTo { get; set; } = 1;

    /// <summary>Stopped at once for the game; the speakers hear it fade over <paramref name="seconds"/>.</summary>
    public void Stop(float seconds = EdgeSeconds) => (_fadeStep, IsStopped) = (StepOver(seconds), true);

    public void Pause() => (_fadeStep, IsPaused) = (StepOver(EdgeSeconds), true);

    public void Resume()
    {
        if (IsPaused)
        {
            (_fadeStep, IsPaused) = (StepOver(EdgeSeconds), false);
        }
    }

    /// <summary>Adds the next samples to the output; false once there are no more.</summary>
    internal bool MixInto(Span<float> output)
    {
        var silent = IsStopped || IsPaused;
        if (!Clip.Samples.IsCompletedSuccessfully || (silent && _fade == 0))
        {
            return !IsStopped && !Clip.Samples.IsFaulted;
        }

        var samples = Clip.Samples.Result;
        var (target, step) = (silent ? 0f : 1f, _fadeStep);
        // A sound begun while time stands still would hold one sample for ever.
        var stride = Pitch > 0 ? Pitch : 1;
        for (var i = 0; i < output.Length && (Loops || _position < samples.Length - 1) && !(silent && _fade == 0); i++, _position += stride)
        {
            _position %= samples.Length;
            var index = (int)_position;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            _fade = target > _fade ? Math.Min(target, _fade + step) : Math.Max(target, _fade - step);
            _duck += (DuckTo - _duck) * (DuckTo < _duck ? DuckDown : DuckUp);
            output[i] += sample * Volume * Group.Volume * _fade * _duck;
        }

        return !(IsStopped && _fade == 0) && (Loops || _position < samples.Length - 1);
    }

    private static float StepOver(float seconds) => 1 / Math.Max(1, seconds * SoundManager.SampleRate);
}
