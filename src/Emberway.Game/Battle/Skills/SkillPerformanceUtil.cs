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
        SkillEffectStartType type, string name, Vector2 startPos, Vector2 endPos, float delay, Action<VisualLoan> made)
    {
        var facing = type switch
        {
            SkillEffectStartType.Rotation => Facing.Toward(endPos - startPos),
            SkillEffectStartType.NoRotation => Facing.Upright,
            _ => Facing.Untouched,
        };
        Play(name, At(name, startPos, placesRig: type != SkillEffectStartType.Default), facing, delay, made);
    }

    /// <summary>A particle effect of the default kind is not made at all; a rig is made and played where it is.</summary>
    public static void PlayRunningEffect(
        SkillEffectRunningType type, string name, Vector2 startPos, Vector2 endPos,
        float moveTime, float delay, Camp camp, Action<VisualLoan> made)
    {
        switch (type)
        {
            case SkillEffectRunningType.Rotation:
                Play(name, endPos, Facing.Toward(endPos - startPos), delay, made);
                break;
            case SkillEffectRunningType.Move or SkillEffectRunningType.MoveAll:
                Play(name, startPos, Facing.Toward(endPos - startPos), delay, made, (endPos, moveTime));
                break;
            case SkillEffectRunningType.Fix:
                var offset = camp == Camp.Us ? FixedAboveHeroes : AssetsUtils.IsHaveParticle(name) ? -50 : -100;
                Play(name, Battle.GetPanelCenterPos(camp, offset), Facing.Upright, delay, made);
                break;
            case var _ when !AssetsUtils.IsHaveParticle(name):
                Play(name, null, Facing.Untouched, delay, made);
                break;
        }
    }

    /// <summary>A turned rig faces back towards the caster, a turned particle effect away from it.</summary>
    public static void PlayEndEffect(
        SkillEffectEndType type, string name, Vector2 startPos, Vector2 endPos, float delay, Action<VisualLoan>? made = null)
    {
        var heading = AssetsUtils.IsHaveParticle(name) ? endPos - startPos : startPos - endPos;
        var facing = type switch
        {
            SkillEffectEndType.Rotation => Facing.Toward(heading),
            SkillEffectEndType.NoRotation or SkillEffectEndType.Fix => Facing.Upright,
            _ => Facing.Untouched,
        };
        Play(name, At(name, endPos, placesRig: type != SkillEffectEndType.Default), facing, delay, made);
    }

    /// <summary>A particle effect is always put somewhere; a rig of the default kind stays where it was.</summary>
    private static Vector2? At(string name, Vector2 position, bool placesRig) =>
        placesRig || AssetsUtils.IsHaveParticle(name) ? position : null;

    /// <param name="position">None leaves the visual where it is.</param>
    private static void Play(
        string name, Vector2? position, Facing facing, float delay, Action<VisualLoan>? made,
        (Vector2 To, float Seconds)? flight = null)
    {
        if (AssetsUtils.IsHaveParticle(name))
        {
            // Only a flight says how long a looping effect shows; without one the pool keeps it on.
            var info = new ParticleManager.ParticleInfo(position ?? default, Delay: delay, ShowDuration: flight?.Seconds ?? 0);
            PlayParticle(name, info, (effect, _) => Launch(effect));
            return;
        }

        var pool = Run.State<EffectRigPool>();
        pool.CreateSkeletonGraphic(name, rig =>
        {
            if (position is { } at)
            {
                rig.WorldPosition = at;
            }

            Launch(rig)?.OnComplete(() => pool.Recycle(rig));
            pool.PlayRig(rig, delay, loop: flight is not null);
        });

        Tween? Launch(Node? visual)
        {
            if (visual is null)
            {
                return null;
            }

            facing.Turn(visual);
            var loan = new VisualLoan(visual);
            made?.Invoke(loan);
            return flight is var (to, seconds) ? visual.MoveWorldTo(to, seconds).SetDelay(delay).SetEase(Ease.Linear) : null;
        }
    }

    /// <summary>How a visual is turned. Effect art points up.</summary>
    private readonly record struct Facing(bool IsUpright, Vector2? Heading)
    {
        public static Facing Untouched => default;
        public static Facing Upright => new(true, null);

        public static Facing Toward(Vector2 heading) => new(false, heading);

        public void Turn(Node visual)
        {
            if (IsUpright)
            {
                visual.Rotation = 0;
            }

            // Too short a way to say where the target lies leaves the visual as it was.
            else if (Heading is { } heading && heading.Length() > 1)
            {
                visual.Rotation = float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y));
            }
        }
    }
}
