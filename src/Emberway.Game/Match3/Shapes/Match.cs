namespace Emberway.Game.Match3;

/// <summary>A shape to test a cell for and, once it has matched, the gems that form it.</summary>
public abstract class Match(MatchStyleFactory.MatchType matchType)
{
    /// <summary>How many gems of its colour a cell needs in line with it.</summary>
    protected const int OthersInLine = 2;

    private const int GemsForBomb = 4;

    /// <summary>Found at a cell of the player's swap, which is then where its special gem is born.</summary>
    public bool IsUserOp { get; set; }

    public MatchStyleFactory.MatchType matchType { get; } = matchType;

    /// <summary>In the order found; the tested cell's gem is the last.</summary>
    public List<Gem> matchGems { get; } = [];

    public Gem? targetGem { get; private set; }
    public int MatchedCount => matchGems.Count;

    /// <summary>Whether a gem of that colour in that cell forms the shape. What stands in the cell now does not matter.</summary>
    public bool IsMatched(Checkerboard board, BoardCell checkPos, ColorType checkColor)
    {
        matchGems.Clear();
        targetGem = board.GetGemByRC(checkPos);
        var isMatched = Scan(board, checkPos, checkColor);
        if (isMatched && targetGem is not null)
        {
            matchGems.Add(targetGem);
        }

        return isMatched;
    }

    /// <summary>A cross absorbs a corner, a corner a straight line; of two equals, this one absorbs the other.</summary>
    public virtual void Merge(Match other)
    {
        var (kept, absorbed) = other.matchType > matchType ? (other, this) : (this, other);
        kept.matchGems.AddRange([.. absorbed.matchGems.Except(kept.matchGems)]);
        absorbed.matchGems.Clear();
    }

    public virtual bool IsIntersection(Match other) =>
        other.matchType is not (MatchStyleFactory.MatchType.Default or MatchStyleFactory.MatchType.Custom)
        && other.matchGems.Exists(matchGems.Contains);

    public void Eliminate(Checkerboard board, int combo)
    {
        OrderSpecialGem(board);
        foreach (var gem in matchGems)
        {
            gem.Combo = combo;
            gem.RemoveSelf(isClear: false);
        }

        matchGems.Clear();
    }

    /// <summary>Gathers the shape's gems around the cell into <see cref="matchGems"/>.</summary>
    protected abstract bool Scan(Checkerboard board, BoardCell cell, ColorType color);

    protected virtual void OrderSpecialGem(Checkerboard board)
    {
        if (MatchedCount >= GemsForBomb && targetGem is ColorGem target)
        {
            var kind = MatchedCount == GemsForBomb ? GemType.Boom : GemType.SameColor;
            var candidates = IsUserOp ? [target.Location] : matchGems.ConvertAll(gem => gem.Location);
            board.AddNewGem(GemFactory.CreateGem(board, kind, target.ColorTypeValue), candidates);
        }
    }

    protected bool ScanRow(Checkerboard board, BoardCell cell, ColorType color) =>
        MatchStyleUtil.CheckLeftSame(board, cell, color, matchGems)
        + MatchStyleUtil.CheckRightSame(board, cell, color, matchGems) >= OthersInLine;

    protected bool ScanColumn(Checkerboard board, BoardCell cell, ColorType color) =>
        MatchStyleUtil.CheckUpSame(board, cell, color, matchGems)
        + MatchStyleUtil.CheckDownSame(board, cell, color, matchGems) >= OthersInLine;
}
