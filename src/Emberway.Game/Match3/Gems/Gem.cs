namespace Emberway.Game.Match3;

/// <summary>A piece of the board. It is pooled with its view and lives many lives, each begun by <see cref="Init"/>.</summary>
public abstract class Gem(Checkerboard board, GemType gemType)
{
    private const float MoveSeconds = 0.1f;

    private Tween? _hintTween;

    public int row { get; private set; }
    public int column { get; private set; }
    public GemType gemType { get; } = gemType;
    public BoardCell Location => new(row, column);
    public abstract GemView GemTrans { get; }

    /// <summary>A special gem's effect is about to remove it.</summary>
    public bool IsReadyDestroy { get; internal set; }

    public bool IsDestroy { get; private set; }
    public bool IsUnclaimed => !IsDestroy && !IsReadyDestroy;

    /// <summary>Known to be in no match, so the check after a refill skips it.</summary>
    public bool IsChecked { get; set; }

    /// <summary>Stamped by the match that removes it; its bullet hits that much harder.</summary>
    public int Combo { get; set; }

    public int BattleId { get; private set; }

    protected Checkerboard board { get; } = board;

    public virtual void Init(ColorType color)
    {
        (IsChecked, IsReadyDestroy, IsDestroy, Combo) = (false, false, false, 0);
        BattleId = BattleManager.GetInstance().BattleID;
    }

    public virtual void SetLocation(int row, int column) => GemTrans.Position = TakeCell(row, column);

    /// <summary>Takes the new cell at once and leaves it to the caller to empty the old one.</summary>
    public virtual void MoveTo(int row, int column, float delay)
    {
        if (delay == 0)
        {
            // The way back from a failed swap may still be waiting, and would drag the picture to a cell the gem has left.
            StopTweens();
        }

        GemTrans.MoveTo(TakeCell(row, column), MoveSeconds).SetDelay(delay).OnComplete(GemTrans.Bounce);
    }

    public virtual void Exchange(Gem otherGem) { }

    public virtual void OnTap() { }

    /// <param name="isClear">Silently: no animation, bullet or effect.</param>
    public virtual void RemoveSelf(bool isClear)
    {
        StopTweens();
        IsDestroy = true;
        board.RemoveGem(this);
    }

    public bool Near(Gem otherGem) => Math.Abs(row - otherGem.row) + Math.Abs(column - otherGem.column) == 1;

    public void InVisibleSelf()
    {
        GemTrans.Position = Config.COLLECT_OBJECT_POS;
        GemPool.RemoveGem(this);
    }

    public void Hint()
    {
        StopHint();
        _hintTween = GemTrans.ScaleTo(1.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(8, LoopType.Yoyo);
    }

    public void StopHint()
    {
        _hintTween?.Kill();
        GemTrans.Scale = Vector2.One;
    }

    private void StopTweens()
    {
        StopHint();
        GemTrans.KillTweens();
    }

    private Vector2 TakeCell(int newRow, int newColumn)
    {
        (row, column) = (newRow, newColumn);
        board.SetGem(row, column, this);
        return Match3Manager.GetInstance().GetGemPosition(row, column);
    }
}
