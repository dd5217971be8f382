namespace Emberway.Game.Match3;

/// <summary>Row 0 is the top row, which faces the enemies.</summary>
public readonly record struct BoardCell(int Row, int Column)
{
    public BoardCell Left => this with { Column = Column - 1 };
    public BoardCell Right => this with { Column = Column + 1 };
    public BoardCell Above => this with { Row = Row - 1 };
    public BoardCell Below => this with { Row = Row + 1 };

    public override string ToString() => $"({Row}, {Column})";
}
