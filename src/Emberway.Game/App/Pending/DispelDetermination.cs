/*
 * Gives three answers about dispelling; an unset value reads as Cannot.
 */
namespace Emberway.Game.App;

public enum DispelDetermination
{
    Cannot,
    Positive,
    Negative,
}
