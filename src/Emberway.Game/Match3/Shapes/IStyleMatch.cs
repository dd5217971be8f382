namespace Emberway.Game.Match3;

/// <summary>A straight line: the cell's row or else its column, never both.</summary>
public sealed class IStyleMatch() : Match(MatchStyleFactory.MatchType.I)
{
    protected override bool Scan(Checkerboard board, BoardCell cell, ColorType color)
    {
        if (ScanRow(board, cell, color))
        {
            return true;
        }

        matchGems.Clear();
        return ScanColumn(board, cell, color);
    }
}
