/*
 * Names the gem kinds; BattlePreload loads looks for all but Default.
 */
namespace Emberway.Game.App;

public enum GemType
{
    Default,
    Normal,
    Boom,
    SameColor,
}
