/*
 * Keeps a queue of idle effects for each name and lends them out. Both CreateParticle overloads
 * find or build an effect and pass it to Lend, which parents it, has Place position and tint it,
 * and then calls back. Effects with a known end are recorded in _collections, where Update shows
 * them after their delay and returns them through CollectParticle. A loop without a duration is
 * not recorded, so its borrower has to call CollectParticle.
 */
namespace Emberway.Game.Battle;

/// <summary>
/// Lends out particle effects by name. One that ends is taken back by itself; one that loops without a duration must
/// be returned, exactly once. Every callback gets the effect and the seconds for which it emits.
/// </summary>
public sealed class ParticleManager : MonoSingleton<ParticleManager>
{
    private static readonly Color[] Tints = [.. new[] { "8E0F00", "005002", "004191", "6F5001", "5600AB" }.Select(Color.Hex)];

    private readonly Node poolTrans = new("pool") { Active = false };
    private readonly Dictionary<string, Queue<ParticleEffect>> _particlePoolDict = [];
    private readonly List<ParticleCollection> _collections = [];

    public enum ParticleName
    {
        GainEnergy,
        FullEnergy,
        Charge,
        UnderAttack1,
        UnderAttack2,
        Dead1,
        Dead2,
        Disappear,
        BulletTail,
        CrossBoom,
    }

    /// <summary>How many effects are out of the pool.</summary>
    public int LentCount { get; private set; }

    /// <summary>
    /// The callback has run by the time this returns, which Bullet needs for its tail and AddRage
    /// for the flight time. The enum name serves as both pool key and asset name.
    /// </summary>
    public void CreateParticle(ParticleName pName, Node parent, Action<ParticleEffect?, float>? callback, ParticleInfo data) =>
        Lend($"{pName}", TakeIdle($"{pName}") ?? new ParticleEffect($"{pName}", $"Battle/Particles/{pName}"),
            parent, callback, data);

    /// <summary>Answers at once if the effect is idle or preloaded, and otherwise after loading it.</summary>
    public void CreateParticle(string path, string pName, Node parent, Action<ParticleEffect?, float>? callback, ParticleInfo data)
    {
        // Idle effects are looked up by name alone, so one name should stand for one path.
        if (TakeIdle(pName) is { } idle)
        {
            Lend(pName, idle, parent, callback, data);
        }
        else if (AssetsUtils.BattleParticleDict.GetValueOrDefault(path) is { } preloaded)
        {
            Make(preloaded);
        }
        else
        {
            ResourceUtil.GetParticlePrefab(path, Make);
        }

        void Make(ParticleData? template)
        {
            if (template is null)
            {
                // Nothing was lent in this case, so the borrower has nothing to return.
                callback?.Invoke(null, 0);
            }
            else
            {
                Lend(pName, new ParticleEffect(pName, template), parent, callback, data);
            }
        }
    }

    /// <summary>
    /// The name must be the one the effect was lent under, as it selects the queue. A second return
    /// would queue the same effect twice, so two borrowers could hold it at once.
    /// </summary>
    public void CollectParticle(string pName, ParticleEffect go)
    {
        LentCount--;
        go.Active = false;
        go.SetParent(poolTrans);
        _particlePoolDict.TryAdd(pName, new Queue<ParticleEffect>());
        _particlePoolDict[pName].Enqueue(go);
    }

    protected override void Init() => Add(poolTrans);

    protected override void Update()
    {
        for (var i = 0; i < _collections.Count; i++)
        {
            var pending = _collections[i];
            pending.ParticleGO.Active = Time.Elapsed >= pending.StartDelayTime;
            if (Time.Elapsed >= pending.EndDelayTime)
            {
                // The index steps back because the next record slides into the freed place and
                // would otherwise be skipped.
                _collections.RemoveAt(i--);
                CollectParticle(pending.ParticleName, pending.ParticleGO);
            }
        }
    }

    private static void SetParticleColor(IEnumerable<ParticleEmitter> emitters, ColorType color)
    {
        foreach (var emitter in color == ColorType.Default ? [] : emitters)
        {
            // A coloured value of 1 takes the first tint, so values must run from 1 to the number
            // of tints.
            emitter.Color = Tints[(int)color - 1];
        }
    }

    /// <returns>The seconds to report to the borrower.</returns>
    private static float Place(string name, ParticleEffect effect, ParticleInfo data)
    {
        switch (name)
        {
            case nameof(ParticleName.GainEnergy):
                // The effect sits at its destination while its first emitter starts at the source.
                // The delay of the second emitter is what AddRage receives as the flight time.
                effect.WorldPosition = data.pos2;
                effect.Emitters[0].WorldPosition = data.pos1;
                SetParticleColor(effect.Emitters.Take(2), data.ColorType);
                return effect.Emitters[1].Delay;
            case nameof(ParticleName.BulletTail):
                // No position is set, because the tail rides on the bullet that is its parent.
                SetParticleColor(effect.Emitters.Take(1), data.ColorType);
                return effect.EmissionTime;
            default:
                effect.WorldPosition = data.pos1;
                return effect.EmissionTime;
        }
    }

    private ParticleEffect? TakeIdle(string name) =>
        _particlePoolDict.GetValueOrDefault(name)?.TryDequeue(out var idle) == true ? idle : null;

    private void Lend(string name, ParticleEffect effect, Node parent, Action<ParticleEffect?, float>? callback, ParticleInfo data)
    {
        LentCount++;
        effect.Active = false;
        effect.SetParent(parent);
        // Comes after SetParent, so the world position is set under the final parent.
        var seconds = Place(name, effect, data);
        // Shown at once and left running; Delay plays no part here.
        if (effect.Loops && data.ShowDuration == 0)
        {
            effect.Active = true;
        }
        else
        {
            // Lent at time 10 with a delay of 0.5 and a total time of 2, an effect appears at 10.5
            // and is taken back at 12.5.
            var start = Time.Elapsed + data.Delay;
            var life = effect.Loops ? data.ShowDuration : effect.TotalTime;
            _collections.Add(new ParticleCollection(name, effect, start, start + life));
        }

        callback?.Invoke(effect, seconds);
    }

    /// <summary>Positions are in the world. Only rage energy has a second one: where it flies to.</summary>
    public record struct ParticleInfo(
        Vector2 pos1, Vector2 pos2 = default, ColorType ColorType = default, float Delay = 0, float ShowDuration = 0);

    /// <summary>
    /// Both times are points on the Time.Elapsed clock, not durations.
    /// </summary>
    private readonly record struct ParticleCollection(
        string ParticleName, ParticleEffect ParticleGO, double StartDelayTime, double EndDelayTime);
}
