/*
 * Names three vertical positions, with Upper as the zero value.
 */
namespace Emberway.Game.App;

public enum Alignment
{
    Upper,
    Middle,
    Lower,
}
