/*
 * Sizes both the checkerboard and the panels drawn for it.
 */
namespace Emberway.Game.Match3;

public static class Match3Config
{
    public const int BOARD_ROW = 5;
    public const int BOARD_COLUMN = 7;
}
