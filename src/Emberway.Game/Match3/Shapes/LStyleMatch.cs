/*
 * Tests a cell for one horizontal arm, left before right, and then one vertical arm, up before
 * down.
 */
namespace Emberway.Game.Match3;

/// <summary>A corner. The board tries the cross first, which takes every corner as well.</summary>
public sealed class LStyleMatch() : Match(MatchStyleFactory.MatchType.L)
{
    protected override bool Scan(Checkerboard board, BoardCell cell, ColorType color)
    {
        if (MatchStyleUtil.CheckLeftSame(board, cell, color, matchGems) < OthersInLine)
        {
            // A short left run has already added its gem, which must go before the right is tried.
            matchGems.Clear();
            if (MatchStyleUtil.CheckRightSame(board, cell, color, matchGems) < OthersInLine)
            {
                return false;
            }
        }

        return MatchStyleUtil.CheckUpSame(board, cell, color, matchGems) >= OthersInLine
            || MatchStyleUtil.CheckDownSame(board, cell, color, matchGems) >= OthersInLine;
    }
}
