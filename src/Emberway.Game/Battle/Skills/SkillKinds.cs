namespace Emberway.Game.Battle;

public enum SkillType
{
    NormalAttack,
    RageSkill,
    TalentSkill,
}

/// <summary>The side that an effect acts on, seen from its caster.</summary>
public enum BuffCamp
{
    Me,
    Us,
    Other,
}

public enum SkillRange
{
    Me,
    Single,
    Adjacent,
    All,
    RandomSingle,
}

public enum SkillEffectStartType
{
    Default,
    NoRotation,
    Rotation,
}

public enum SkillEffectRunningType
{
    Default,
    Rotation,
    Move,
    Fix,
    MoveAll,
}

public enum SkillEffectEndType
{
    Default,
    NoRotation,
    Rotation,
    Fix,
}
