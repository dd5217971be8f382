/*
 * Chooses the targets of one effect and gives them its buffs when the hits land. CreateEffect
 * takes an object from ReferencePool, sets its source skill or supply level and lets Init read the
 * table row. Start(me, target) serves skills and Start() serves supplies; both end in
 * SkillPerformance, whose callback runs AttachBuff at each landing. Clear stops whatever is
 * pending and empties the object for its next use.
 */
namespace Emberway.Game.Battle;

/// <summary>One row of the skill effect table at work. This file decides who is hit; the other, when and how.</summary>
public sealed partial class SkillEffectEntity : IReference
{
    private readonly List<int> _buffIds = [];
    private SkillEffectConfig _row = new();
    /// <summary>
    /// Null for a supply's effect. AttachBuff then creates buffs from the supply level instead of
    /// the skill.
    /// </summary>
    private SkillEntity? _source;
    private int _supplyLevel;
    /// <summary>
    /// The battle in which Init ran. AttachBuff compares it with the running one.
    /// </summary>
    private int _battleId;

    public IReadOnlyList<int> BuffIds => _buffIds;

    private static BattleManager Battle => BattleManager.GetInstance();

    private BuffCamp Side => (BuffCamp)_row.camp;

    private SkillRange Range => (SkillRange)_row.effectRange;

    public static SkillEffectEntity CreateEffect(int effectId, SkillEntity source) => Create(effectId, source, 0);

    public static SkillEffectEntity CreateEffect(int effectId, int supplyDataLevel) => Create(effectId, null, supplyDataLevel);

    /// <summary>The healthiest taunter gets the first chance.</summary>
    public static Role? GetTauntRole(Camp camp) =>
        Battle.GetRoles(camp).OrderByDescending(role => role.CurHp)
            .FirstOrDefault(role => role.Data.Taunt > 0 && Rng.Range(0f, 1f) < role.Data.Taunt);

    public void Init(int effectId)
    {
        // An unknown ID is logged and replaced by a blank row, so the fields read below are there.
        if (!SkillEffectDataConfig.SkillEffectConfigDict.TryGetValue(effectId, out var row))
        {
            Log.Error("技能效果表里没有:" + effectId);
        }

        (_row, _battleId) = (row ?? new SkillEffectConfig(), Battle.BattleID);
        // Appends, and so relies on Clear having emptied the list before the object is used again.
        _buffIds.AddRange(_row.buffs);

        // Asked for now, so that it is there by the first cast.
        Voice();
    }

    /// <param name="target">The enemy that the player has chosen, if any.</param>
    public void Start(Role me, Role? target)
    {
        var side = Side == BuffCamp.Other ? BattleManager.Opposite(me.Camp) : me.Camp;
        // The order of the cases matters. Effects on the caster are taken first and unknown sides
        // dropped next, so the cases after that deal only with Us and Other.
        switch (Side, Range)
        {
            case (BuffCamp.Me, _) or (BuffCamp.Us or BuffCamp.Other, SkillRange.Me):
                StartSkillOne(me);
                break;
            case (not (BuffCamp.Us or BuffCamp.Other), _):
                break;
            // A random single ally is not drawn by chance: Aim picks the ally by lowest health.
            // Against the other side, RandomSingle falls through to StartOnSide, which draws for
            // each hit.
            case (_, SkillRange.Single) or (BuffCamp.Us, SkillRange.RandomSingle):
                StartSkillOne(me.GetPosition(), Aim());
                break;
            // A destroyed caster starts nothing at a group. The single-target case above comes
            // first and does not ask this.
            case (_, SkillRange.Adjacent or SkillRange.All or SkillRange.RandomSingle) when me.IsDestroy:
                break;
            case (_, SkillRange.Adjacent):
                // The neighbours are taken around the aimed role, and the group visual goes to
                // that role's position. Without an aim nothing starts.
                if (Aim() is { } middle)
                {
                    StartSkillMany(me, Battle.GetNearRoles(middle), middle.GetPosition());
                }

                break;
            default:
                StartOnSide(me.GetPosition(), side);
                break;
        }

        // Against the other side, a taunter goes before the player's choice, and a random role is
        // the last resort. The choice counts only while it is alive and on the side aimed at.
        // Taunters roll one after another: with chances of 0.3 and then 0.5, the second is taken
        // in about 0.7 × 0.5 = 0.35 of the casts.
        Role? Aim() => Side == BuffCamp.Us
            ? Battle.GetUsMinHpRole(me)
            : GetTauntRole(side)
                ?? (target is { IsDestroy: false } && target.Camp == side ? target : Battle.GetOtherRandomRole(me));
    }

    /// <summary>Starts a supply's effect, which has no caster.</summary>
    public void Start()
    {
        if (Side == BuffCamp.Me || (Side, Range) == (BuffCamp.Us, SkillRange.Me))
        {
            Log.Warning("不应该存在给自己的补给");
        }
        else if (Side == BuffCamp.Other || Range == SkillRange.All)
        {
            // Sides are seen from the player, so Other is Camp.Enemy. On the player's own side
            // only the range All starts anything.
            StartOnSide(Battle.GetPanelCenterPos(Camp.Us), Side == BuffCamp.Other ? Camp.Enemy : Camp.Us);
        }
    }

    /// <summary>
    /// The visuals start and end at the target. A null target gets a default position that is not
    /// used, since the overload it calls ignores null.
    /// </summary>
    public void StartSkillOne(Role? target) => StartSkillOne(target?.GetPosition() ?? default, target);

    public void StartSkillMany(Role? fromRole, List<Role> targetList, Vector2 targetPosition)
    {
        if (fromRole is { IsDestroy: false })
        {
            StartSkillMany(fromRole.GetPosition(), targetList, targetPosition);
        }
    }

    public void StartSkillManySingleUnderAttack(Role? fromRole, List<Role> targetList, Vector2 targetPosition)
    {
        if (fromRole is { IsDestroy: false })
        {
            StartSkillManySingleUnderAttack(fromRole.GetPosition(), targetList, targetPosition);
        }
    }

    public void StartSkillOne(Vector2 startPosition, Role? target)
    {
        // A null or destroyed target starts nothing: no visuals play and no waiting time is added.
        if (target is { IsDestroy: false })
        {
            SkillPerformance(startPosition, [target.GetPosition()], _ => AttachBuff(target));
        }
    }

    /// <summary>Every hit reaches every target.</summary>
    public void StartSkillMany(Vector2 startPos, List<Role> targetList, Vector2 targetPosition) =>
        SkillPerformance(startPos, EndPositions(targetList, targetPosition), _ => targetList.ForEach(AttachBuff));

    /// <summary>Each hit reaches its own target.</summary>
    public void StartSkillManySingleUnderAttack(Vector2 startPos, List<Role> targetList, Vector2 targetPosition) =>
        SkillPerformance(startPos, EndPositions(targetList, targetPosition), hit =>
        {
            // The index can lie past the end when fewer roles were drawn than there are hits, and
            // a role may be destroyed before its hit lands. Such a hit gives no buffs.
            if (targetList.ElementAtOrDefault(hit) is { IsDestroy: false } target)
            {
                AttachBuff(target);
            }
        });

    public void AttachBuff(Role role)
    {
        // Hits land by timer, so one may come due after its battle has been replaced by another.
        // It must not touch the new one.
        if (_battleId != Battle.BattleID)
        {
            return;
        }

        _source?.Owner.isAttacked = false;
        // By index: should a buff return the effect to the pool mid-hit, the emptied list ends the hit rather than throwing.
        for (var i = 0; i < _buffIds.Count; i++)
        {
            role.AddBuff(_source is null
                ? BuffFactory.CreateBuff(_buffIds[i], _supplyLevel, role)
                : BuffFactory.CreateBuff(_buffIds[i], _source, role));
        }
    }

    /// <summary>
    /// The row and the battle ID stay as they are, because Init overwrites both on the next use.
    /// </summary>
    public void Clear()
    {
        CancelPerformance();
        _buffIds.Clear();
        (_source, _supplyLevel) = (null, 0);
    }

    /// <summary>
    /// Source and supply level exclude each other: a skill passes level 0, a supply a null source.
    /// </summary>
    private static SkillEffectEntity Create(int effectId, SkillEntity? source, int supplyLevel)
    {
        var effect = ReferencePool.Acquire<SkillEffectEntity>();
        (effect._source, effect._supplyLevel) = (source, supplyLevel);
        effect.Init(effectId);
        return effect;
    }

    private void StartOnSide(Vector2 from, Camp side)
    {
        switch (Range)
        {
            case SkillRange.All:
                StartSkillMany(from, Battle.GetRoles(side), Battle.GetPanelCenterPos(side));
                break;
            case SkillRange.RandomSingle:
                // Draws once per hit, and nothing here keeps a role from coming up twice: three
                // hits may draw A, B, A, and hit 1 then lands on B. Empty draws are left out,
                // which shortens the list. It is built once, so visuals and buffs use the same
                // draw.
                var drawn = Enumerable.Range(0, _row.effectStartCount).Select(_ => Battle.GetRandomRole(side)).OfType<Role>();
                StartSkillManySingleUnderAttack(from, [.. drawn], Battle.GetPanelCenterPos(side));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(side), $"Effect {_row.id} cannot have the range {Range}.");
        }
    }

    /// <summary>One visual for each target, or one for the group.</summary>
    private List<Vector2> EndPositions(List<Role> targets, Vector2 groupPosition) =>
        (SkillEffectRunningType)_row.effectRunningType is SkillEffectRunningType.Rotation or SkillEffectRunningType.Move
            ? [.. targets.Where(role => !role.IsDestroy).Select(role => role.GetPosition())]
            : [groupPosition];
}
