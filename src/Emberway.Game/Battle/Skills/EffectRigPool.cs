/*
 * Lends rigs to skill visuals and takes them back for reuse. CreateSkeletonGraphic finds the
 * drawing and hands over a hidden rig, which the user places and passes to PlayRig. A rig played
 * once comes back through Recycle when its animation completes, while a looping one must be
 * recycled by its user. LentCount rises with each rig handed out and falls with each one returned.
 */
namespace Emberway.Game.Battle;

/// <summary>The rigs that skill visuals are played on. Any of them can take any effect's drawing.</summary>
public sealed class EffectRigPool
{
    private readonly Queue<Rig> _graphicPool = new();

    public int LentCount { get; private set; }

    public void CreateSkeletonGraphic(string performanceName, Action<Rig> callback)
    {
        // A preloaded drawing runs the callback before this method returns. Otherwise it runs when
        // the load reports back, and not at all if the load yields null.
        if (AssetsUtils.BattleRigDict.GetValueOrDefault(performanceName) is { } preloaded)
        {
            callback(CreateGraphic(preloaded));
            return;
        }

        ResourceUtil.GetSkillEffectPerformance(performanceName, data =>
        {
            if (data is null)
            {
                Log.Error("找不到特效资源:" + performanceName);
            }
            else
            {
                callback(CreateGraphic(data));
            }
        });
    }

    /// <summary>Plays one of the rig's animations, by chance. Played once, the rig then returns here by itself.</summary>
    public void PlayRig(Rig skeleton, float delay, bool loop)
    {
        if (delay > 0)
        {
            // Bound to the rig, so that killing the rig's tweens also drops a start still waiting.
            Tween.Delay(delay, () => PlayRig(skeleton, 0, loop)).SetTarget(skeleton);
            return;
        }

        skeleton.Active = true;
        skeleton.Play(LookRng.Pick(skeleton.Data!.Animations), loop);
        if (!loop)
        {
            skeleton.Completed += () => Recycle(skeleton);
        }
    }

    public void Recycle(Rig skeleton)
    {
        // A rig can be returned both by its ending and by a cancelled loan. Queued twice, it would
        // be lent to two users at once and counted back twice.
        if (!_graphicPool.Contains(skeleton))
        {
            LentCount--;
            skeleton.KillTweens();
            skeleton.Initialize(null);
            skeleton.Active = false;
            _graphicPool.Enqueue(skeleton);
        }
    }

    private Rig CreateGraphic(RigData data)
    {
        LentCount++;
        var rig = _graphicPool.TryDequeue(out var idle)
            ? idle
            : AssetsUtils.BattlePrefabDict[AssetsUtils.SKILL_EFFECT_PERFORMANCE]!
                .Instantiate<Rig>(BattleManager.GetInstance().battlePanel);
        rig.Active = false;
        rig.Initialize(data);
        return rig;
    }
}
