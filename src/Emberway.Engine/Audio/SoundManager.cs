namespace Emberway.Engine.Audio;

/// <summary>The run's mixer. A database is a folder under assets/Audio. Until speakers are connected it plays silently.</summary>
public sealed class SoundManager
{
    public const int SampleRate = 32000;

    private const string Folder = "Audio/";
    private const float Ceiling = 0.9f;
    private const float RecoveryPerSample = 2f / SampleRate;

    // Half, 6 dB: heard as the moment standing out, not as the rest dropping away.
    private const float StepBack = 0.5f;

    private readonly Lock _lock = new();
    private readonly List<SoundController> _playing = [];
    private readonly Dictionary<string, MixerGroup> _groups = [];
    private bool _hasSpeakers;
    private float _limiterGain = 1;
    private float _leastLimiterGain = 1;

    public static SoundManager Current => Run.State<SoundManager>();

    public MixerGroup GroupOf(string database) =>
        _groups.TryGetValue(database, out var group) ? group : _groups[database] = new MixerGroup();

    /// <summary>Null when the database has no such sound.</summary>
    /// <param name="fadeIn">Seconds over which it comes in; none gives a sound its own attack and a loop a short fade.</param>
    public SoundController? Play(string database, string name, float fadeIn = 0) =>
        Play(Run.Current.Assets.Get<AudioClip>($"{Folder}{database}/{name}"), GroupOf(database), fadeIn: fadeIn);

    public SoundController? Play(
        AudioClip? clip, MixerGroup group, float volume = 1, float pitch = 1, bool loop = false, float fadeIn = 0)
    {
        if (clip is null)
        {
            return null;
        }

        var controller = new SoundController(clip, group, volume, loop || clip.Loops, fadeIn) { Pitch = pitch };
        if (_hasSpeakers)
        {
            lock (_lock)
            {
                _playing.Add(controller);
            }
        }

        return controller;
    }

    /// <summary>The deepest cut that the limiter has made so far, in decibels: how far the mix ever went over.</summary>
    public float DeepestLimiting => Math.Max(0, -Loudness.Decibels(_leastLimiterGain));

    /// <summary>From now on the platform calls <see cref="Mix"/>.</summary>
    public void ConnectSpeakers() => _hasSpeakers = true;

    /// <summary>Fills the buffer with the next mono samples. It may be called from the sound device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            // The newest big moment takes the stage: everything else, the music too, steps back while it lasts.
            var stage = _playing.FindLast(static controller => controller is { Clip.Class: SoundClass.Moment, IsSounding: true });
            foreach (var controller in _playing)
            {
                controller.DuckTo = stage is null || controller == stage ? 1 : StepBack;
            }

            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                if (!_playing[i].MixInto(output))
                {
                    _playing.RemoveAt(i);
                }
            }
        }

        // A limiter: it ducks at once and comes back slowly, so a long cascade gets denser but never clips.
        foreach (ref var sample in output)
        {
            _limiterGain = Math.Min(Math.Min(1, _limiterGain + RecoveryPerSample), Ceiling / Math.Abs(sample));
            sample *= _limiterGain;
            _leastLimiterGain = Math.Min(_leastLimiterGain, _limiterGain);
        }
    }
}
