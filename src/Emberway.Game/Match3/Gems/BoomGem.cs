/*
 * When removed, claims the unclaimed gems in the four adjacent cells and passes them to
 * RemoveAfter from the particle's callback, which supplies the waiting time.
 */
namespace Emberway.Game.Match3;

/// <summary>The grenade, born of four gems. It takes its four neighbours with it.</summary>
public sealed class BoomGem(Checkerboard board, ColorType color) : SpecialGem(board, color, GemType.Boom)
{
    protected override void StartEffect()
    {
        // The list must be built before the flags are set, since the filter would reject the same
        // gems afterwards.
        var targets = Neighbours().Select(board.GetGemByRC).OfType<Gem>().Where(gem => gem.IsUnclaimed).ToList();
        targets.ForEach(gem => gem.IsReadyDestroy = true);
        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_BOOM);
        Match3Manager.GetInstance().Shake(strength: 9, seconds: 0.3f);
        ParticleManager.GetInstance().CreateParticle(
            ParticleManager.ParticleName.CrossBoom,
            BattleManager.GetInstance().battlePanel,
            (_, emissionTime) => RemoveAfter(emissionTime, targets),
            new ParticleManager.ParticleInfo { pos1 = GemTrans.WorldPosition });
    }
}
