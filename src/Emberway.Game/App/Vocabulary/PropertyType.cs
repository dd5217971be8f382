/*
 * Numbers the properties from Hp at 1 to HitRate at 10, with 0 for Default.
 */
namespace Emberway.Game.App;

public enum PropertyType
{
    Default,
    Hp,
    Atk,
    Def,
    AmplifyDamage,
    SkillDamageReduce,
    RageReCoverAdd,
    HPReCoverAdd,
    MissRate,
    Resistance,
    HitRate,
}
