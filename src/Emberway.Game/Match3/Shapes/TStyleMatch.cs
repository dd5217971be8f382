namespace Emberway.Game.Match3;

/// <summary>A row and a column that cross at the cell: a T, a plus, and a corner too.</summary>
public sealed class TStyleMatch() : Match(MatchStyleFactory.MatchType.T)
{
    protected override bool Scan(Checkerboard board, BoardCell cell, ColorType color) =>
        ScanRow(board, cell, color) && ScanColumn(board, cell, color);
}
