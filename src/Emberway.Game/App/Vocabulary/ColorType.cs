/*
 * Names five colours after a zero Default; ColorUtil and TextManager map each one.
 */
namespace Emberway.Game.App;

public enum ColorType
{
    Default,
    Red,
    Green,
    Blue,
    Yellow,
    Purple,
}
