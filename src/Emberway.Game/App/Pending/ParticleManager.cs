/*
 * Takes requests for particle effects, named by enum or by path.
 */
namespace Emberway.Game.App;

public class ParticleManager : MonoSingleton<ParticleManager>
{
    public enum ParticleName { CrossBoom = 9 }
    public struct ParticleInfo { public Vector2 pos1 { get; init; } }
    /// <summary>
    /// The callback runs inside the call and gets a null effect, so callers must accept null.
    /// </summary>
    public void CreateParticle(ParticleName pName, Node parent, Action<ParticleEffect?, float>? callback, ParticleInfo data) => callback?.Invoke(null, 0.22f);
    public void CreateParticle(string path, string pName, Node parent, Action<ParticleEffect?, float>? callback, ParticleInfo data) { }
}
