namespace Emberway.Game.Match3;

/// <summary>
/// The board. This file is its cells and its requested state; the other parts draw the grid, eliminate, refill and
/// search for moves. A gem is in its new cell the moment it is moved: only its picture takes time.
/// </summary>
public sealed partial class Checkerboard
{
    private readonly Gem?[] _gems;
    private Fsm<Checkerboard>? _fsm;

    private Checkerboard(int row, int column)
    {
        (Row, Column) = (row, column);
        _gems = new Gem?[row * column];
    }

    public int Row { get; }
    public int Column { get; }

    /// <summary>The requested state. The running one follows it at its next update.</summary>
    public Type CurStateType { get; set; } = typeof(IdleState);

    public bool WaitsForInput => CurStateType == typeof(WaitInputState);

    private IEnumerable<BoardCell> Cells =>
        Enumerable.Range(0, _gems.Length).Select(index => new BoardCell(index / Column, index % Column));

    public static Checkerboard CreateBoard(int row, int column)
    {
        var board = new Checkerboard(row, column);
        board.InitBoard();
        return board;
    }

    public Gem? GetGem(int idx) => _gems.ElementAtOrDefault(idx);

    public Gem? GetGemByRC(int row, int col) => GetGem(IndexOf(row, col));

    public Gem? GetGemByRC(BoardCell cell) => GetGemByRC(cell.Row, cell.Column);

    /// <returns>The cell's flat index, or -1 for one outside the board.</returns>
    public int SetGem(int row, int col, Gem? gem)
    {
        var index = IndexOf(row, col);
        if (index >= 0)
        {
            _gems[index] = gem;
        }

        return index;
    }

    public void RemoveGem(Gem gem)
    {
        var index = GetGemByRC(gem.Location) == gem ? IndexOf(gem.row, gem.column) : Array.IndexOf(_gems, gem);
        if (index >= 0)
        {
            _gems[index] = null;
        }
    }

    /// <summary>The gems of that colour which no effect has claimed yet.</summary>
    public List<Gem> GetGemByColor(ColorType colorType) =>
        [.. Cells.Select(ColoredAt).OfType<ColorGem>().Where(gem => gem.IsUnclaimed && gem.ColorTypeValue == colorType)];

    /// <summary>The gem of a cell, when it is one that can take part in a match.</summary>
    public ColorGem? ColoredAt(BoardCell cell) => GetGemByRC(cell) is ColorGem { gemType: not GemType.Default } gem ? gem : null;

    public Gem? SelectGem(Vector2 screenPoint) =>
        Array.Find(_gems, gem => gem?.GemTrans.ContainsWorldPoint(Screen.ToWorld(screenPoint)) ?? false);

    public void EnterInputState()
    {
        // A move made while a talent still animates skips the input step, and would carry on the last turn's combo.
        ResetCombo();
        CurStateType = typeof(WaitInputState);
    }

    public void EnterWaitAniState() => CurStateType = typeof(WaitAnimationState);

    public void EnterMatchState() => CurStateType = typeof(MatchingState);

    public void ClearAllGem()
    {
        RemoveAllSilently();
        _willBornGems.ForEach(born => born.Gem.RemoveSelf(isClear: true));
        _willBornGems.Clear();
        CurStateType = typeof(IdleState);
    }

    private void RemoveAllSilently() => Array.ForEach(_gems, gem => gem?.RemoveSelf(isClear: true));

    private int IndexOf(int row, int col) => row >= 0 && row < Row && col >= 0 && col < Column ? row * Column + col : -1;
}
