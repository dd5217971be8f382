namespace Emberway.Game.Match3;

/// <summary>Matches any cell and leaves no special gem.</summary>
public sealed class CustomMatch() : Match(MatchStyleFactory.MatchType.Default)
{
    protected override bool Scan(Checkerboard board, BoardCell cell, ColorType color) => true;

    protected override void OrderSpecialGem(Checkerboard board) { }
}
