namespace Emberway.Game.Battle;

/// <summary>Plays the visuals of skills and buffs. A name is a particle effect if there is one, else a rig.</summary>
public static class SkillPerformanceUtil
{
    private const float FixedAboveHeroes = 100;

    private static BattleManager Battle => BattleManager.GetInstance();

    public static void PlayParticle(
        string name, ParticleManager.ParticleInfo info, Action<ParticleEffect?, float>? callback = null) =>
        ParticleManager.GetInstance().CreateParticle(
            ResourceUtil.GetSkillPerformanceParticlePath(name), name, Battle.battlePanel, callback, info);

    public static void PlayChargeParticle(
        ColorType colorType, Vector2 position, float delay, Action<ParticleEffect?, float> callback) =>
        PlayParticle(
            SkillVisuals.ColorName(colorType) is { } color ? color + "guang_fadong" : "",
            new(position, Delay: delay), callback);

    public static void PlayStartEffect(
        SkillEffectStartType type, string name, Vector2 startPos, Vector2 endPos, float delay, Action<VisualLoan> made) =>
        Play(name, startPos, type == SkillEffectStartType.Rotation ? endPos - startPos : default, delay, made);

    public static void PlayRunningEffect(
        SkillEffectRunningType type, string name, Vector2 startPos, Vector2 endPos,
        float moveTime, float delay, Camp camp, Action<VisualLoan> made)
    {
        switch (type)
        {
            case SkillEffectRunningType.Rotation:
                Play(name, endPos, endPos - startPos, delay, made);
                break;
            case SkillEffectRunningType.Move or SkillEffectRunningType.MoveAll:
                Play(name, startPos, endPos - startPos, delay, made, (endPos, moveTime));
                break;
            case SkillEffectRunningType.Fix:
                var offset = camp == Camp.Us ? FixedAboveHeroes : AssetsUtils.IsHaveParticle(name) ? -50 : -100;
                Play(name, Battle.GetPanelCenterPos(camp, offset), default, delay, made);
                break;
        }
    }

    /// <summary>A turned rig faces back towards the caster, a turned particle effect away from it.</summary>
    public static void PlayEndEffect(
        SkillEffectEndType type, string name, Vector2 startPos, Vector2 endPos, float delay, Action<VisualLoan>? made = null)
    {
        var heading = AssetsUtils.IsHaveParticle(name) ? endPos - startPos : startPos - endPos;
        Play(name, endPos, type == SkillEffectEndType.Rotation ? heading : default, delay, made);
    }

    /// <param name="heading">Effect art points up; no heading leaves it upright.</param>
    private static void Play(
        string name, Vector2 position, Vector2 heading, float delay, Action<VisualLoan>? made,
        (Vector2 To, float Seconds)? flight = null)
    {
        if (AssetsUtils.IsHaveParticle(name))
        {
            // A looping effect without a duration would never come back.
            var shown = Math.Max(flight?.Seconds ?? 0, 0.05f);
            PlayParticle(name, new(position, Delay: delay, ShowDuration: shown), (effect, _) => Launch(effect));
            return;
        }

        var pool = Run.State<EffectRigPool>();
        pool.CreateSkeletonGraphic(name, rig =>
        {
            rig.WorldPosition = position;
            Launch(rig)?.OnComplete(() => pool.Recycle(rig));
            pool.PlayRig(rig, delay, loop: flight is not null);
        });

        Tween? Launch(Node? visual)
        {
            if (visual is null)
            {
                return null;
            }

            visual.Rotation = heading.Length() > 1 ? float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y)) : 0;
            var loan = new VisualLoan(visual);
            made?.Invoke(loan);
            return flight is var (to, seconds) ? visual.MoveWorldTo(to, seconds).SetDelay(delay).SetEase(Ease.Linear) : null;
        }
    }
}
