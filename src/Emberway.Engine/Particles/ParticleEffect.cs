namespace Emberway.Engine.Particles;

/// <summary>
/// Plays from its start whenever it becomes active. Its children are its emitters. Nothing is simulated: where a particle
/// is follows from the clock alone, so an effect that is not drawn costs nothing.
/// </summary>
public class ParticleEffect : Node
{
    private double _startedAt;

    public ParticleEffect(string name, string address) : this(
        name, Run.Current.Assets.Get<ParticleData>(address) ?? throw new ArgumentException($"No effect \"{address}\"."))
    {
    }

    public ParticleEffect(string name, ParticleData data) : base(name)
    {
        Data = data;
        Emitters = [.. data.Emitters.Select(recipe => Add(new ParticleEmitter(this, recipe)))];
    }

    public ParticleData Data { get; }
    public IReadOnlyList<ParticleEmitter> Emitters { get; }
    public TimeBase TimeBase { get; init; }

    /// <summary>The first emitter speaks for the whole effect.</summary>
    public bool Loops => Emitters[0].Loops;

    /// <summary>Seconds until the last particle is born.</summary>
    public float EmissionTime => Emitters.Max(emitter => emitter.Delay + emitter.Duration);

    /// <summary>Seconds until the last particle is gone.</summary>
    public float TotalTime => Emitters.Max(emitter => emitter.Delay + emitter.Duration + emitter.Lifetime);

    internal double Age => Now - _startedAt;

    private double Now => TimeBase == TimeBase.Game ? Time.Elapsed : Time.RealElapsed;

    /// <summary>Starts again, with other particles.</summary>
    public void Restart()
    {
        _startedAt = Now;
        for (var i = 0; i < Emitters.Count; i++)
        {
            Emitters[i].Reseed();
        }
    }

    protected override void OnEnable() => Restart();
}
