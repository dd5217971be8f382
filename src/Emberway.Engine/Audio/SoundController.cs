namespace Emberway.Engine.Audio;

/// <summary>The output of one sound database.</summary>
public sealed class MixerGroup
{
    public float Volume { get; set; } = 1;
}

/// <summary>One playing of a clip.</summary>
public sealed class SoundController
{
    private const float HighestPitch = 4;

    private readonly double _startedAt = Time.RealElapsed;
    private double _position;

    internal SoundController(AudioClip clip, MixerGroup group, float volume, bool loops) =>
        (Clip, Group, Volume, Loops) = (clip, group, volume, loops);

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

    public void Stop() => IsStopped = true;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Adds the next samples to the output; false once there are no more.</summary>
    internal bool MixInto(Span<float> output)
    {
        if (IsStopped || IsPaused || !Clip.Samples.IsCompletedSuccessfully)
        {
            return !IsStopped && !Clip.Samples.IsFaulted;
        }

        var samples = Clip.Samples.Result;
        // A sound begun while time stands still would hold one sample for ever.
        var stride = Pitch > 0 ? Pitch : 1;
        for (var i = 0; i < output.Length && (Loops || _position < samples.Length - 1); i++, _position += stride)
        {
            _position %= samples.Length;
            var index = (int)_position;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            output[i] += sample * Volume * Group.Volume;
        }

        return Loops || _position < samples.Length - 1;
    }
}
