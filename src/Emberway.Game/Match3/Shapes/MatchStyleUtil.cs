/*
 * Measures runs of one colour outward from a cell for the shapes' scans. The directional checks
 * hand a row and column step to one shared loop, which calls IsSameColor until a cell fails. Each
 * success is appended to the caller's list, so a caller that gives up a run clears the list
 * itself.
 */
namespace Emberway.Game.Match3;

/// <summary>Each scan appends the run of one colour beside a cell, nearest gem first, and gives its length.</summary>
public static class MatchStyleUtil
{
    public static bool IsSameColor(Checkerboard board, ColorType checkColor, int row, int col, List<Gem> matchGems)
    {
        if (board.ColoredAt(new BoardCell(row, col)) is not { } gem || gem.ColorTypeValue != checkColor)
        {
            return false;
        }

        matchGems.Add(gem);
        return true;
    }

    public static int CheckLeftSame(Checkerboard board, BoardCell checkPos, ColorType checkColor, List<Gem> matchGems) =>
        Scan(board, checkPos, checkColor, matchGems, down: 0, right: -1);

    public static int CheckRightSame(Checkerboard board, BoardCell checkPos, ColorType checkColor, List<Gem> matchGems) =>
        Scan(board, checkPos, checkColor, matchGems, down: 0, right: 1);

    public static int CheckUpSame(Checkerboard board, BoardCell checkPos, ColorType checkColor, List<Gem> matchGems) =>
        Scan(board, checkPos, checkColor, matchGems, down: -1, right: 0);

    public static int CheckDownSame(Checkerboard board, BoardCell checkPos, ColorType checkColor, List<Gem> matchGems) =>
        Scan(board, checkPos, checkColor, matchGems, down: 1, right: 0);

    private static int Scan(Checkerboard board, BoardCell from, ColorType color, List<Gem> found, int down, int right)
    {
        // Starting at 1 leaves out the cell itself. With matches at distances 1 and 2, the loop
        // stops at 3 and returns 2.
        var distance = 1;
        while (IsSameColor(board, color, from.Row + down * distance, from.Column + right * distance, found))
        {
            distance++;
        }

        return distance - 1;
    }
}
