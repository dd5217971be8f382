namespace Emberway.Game.Battle;

/// <summary>One thing that a role can do. Its effects do the aiming, the visuals and the buffs.</summary>
public sealed class SkillEntity : IReference
{
    private readonly List<SkillEffectEntity> _skillEffects = [];

    public Role Owner { get; set; } = null!;

    /// <summary>0 when the role has no such skill.</summary>
    public int ID { get; set; }

    public int RageRequired { get; set; }
    public int Level { get; set; }
    public SkillType SkillType { get; set; }

    /// <summary>The source text, not yet translated.</summary>
    public string Name => SkillDataConfig.SkillConfigDict[ID].name;

    public string Des => SkillDataConfig.GetFormatSkillDes(ID, Level);

    public static SkillEntity CreateSkill(int id, Role owner, SkillType skillType)
    {
        var skill = ReferencePool.Acquire<SkillEntity>();
        skill.SkillType = skillType;
        skill.Init(id, owner);
        return skill;
    }

    public void Init(int id, Role owner)
    {
        (ID, Owner, RageRequired) = (id, owner, 1);
        if (id != 0)
        {
            var row = SkillDataConfig.SkillConfigDict[id];
            (RageRequired, Level) = (row.rageRequired, Math.Max(1, RoleUtils.GetSkillLv(id, owner.Level)));
            _skillEffects.AddRange(row.effectIds.Select(effectId => SkillEffectEntity.CreateEffect(effectId, this)));
        }
    }

    /// <summary>Starts all effects side by side.</summary>
    public void TakeEffect(Role? target) => _skillEffects.ForEach(effect => effect.Start(Owner, target));

    public void Clear()
    {
        _skillEffects.ForEach(ReferencePool.Release);
        _skillEffects.Clear();
    }
}
