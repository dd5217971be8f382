/*
 * When removed, claims the unclaimed gems of its colour, draws a bolt and a hit particle for each,
 * and has the board remove them after the strike. The bolts are kept with the pooled gem and
 * reused, growing in number only when a strike needs more.
 */
namespace Emberway.Game.Match3;

/// <summary>The lightning gem, born of five gems or more. It strikes every gem of its colour.</summary>
public sealed class SameColorGem(Checkerboard board, ColorType color) : SpecialGem(board, color, GemType.SameColor)
{
    private const float StrikeSeconds = 0.35f;
    private const string HitParticle = "flash_jizhong";

    private readonly List<FlashLine> _lineTrans = [];

    protected override void StartEffect()
    {
        // The gem itself is not among them, as RemoveSelf has already taken it off the board.
        var targets = board.GetGemByColor(ColorTypeValue);
        foreach (var (index, target) in targets.Index())
        {
            var point = target.GemTrans.WorldPosition;
            // The claim keeps another effect from picking the same gem by colour before it is
            // removed.
            target.IsReadyDestroy = true;
            LineAt(index)?.Strike(GemTrans.WorldPosition, point, GemUtils.GetGemColor(ColorTypeValue, 1));
            ParticleManager.GetInstance().CreateParticle(
                ResourceUtil.GetSkillPerformanceParticlePath(HitParticle),
                HitParticle,
                BattleManager.GetInstance().battlePanel,
                null,
                new ParticleManager.ParticleInfo { pos1 = point });
        }

        RemoveAfter(StrikeSeconds, targets);
        Match3Manager.GetInstance().Shake(strength: 4, StrikeSeconds);
        AudioUtil.Play(AudioUtil.SoundCategory.OtherSound, AudioUtil.OTHER_SOUND_LIGHTNING_BOOM);
    }

    protected override void EndEffect()
    {
        _lineTrans.ForEach(line => line.Active = false);
        base.EndEffect();
    }

    private FlashLine? LineAt(int index)
    {
        // Indexes come in order from 0, so at most one bolt is missing per call. Without a prefab
        // the result is null, and the target is still removed but without a bolt.
        if (index == _lineTrans.Count
            && AssetsUtils.BattlePrefabDict.GetValueOrDefault(AssetsUtils.FLASH_PREFAB_PATH) is { } template)
        {
            _lineTrans.Add(template.Instantiate<FlashLine>(GemTrans.Get<Node>("flashGroup")));
        }

        return _lineTrans.ElementAtOrDefault(index);
    }
}
