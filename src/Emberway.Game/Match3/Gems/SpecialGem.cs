namespace Emberway.Game.Match3;

/// <summary>A gem that takes others with it. It goes back to the pool when both its burst and its effect are over.</summary>
public abstract class SpecialGem(Checkerboard board, ColorType color, GemType gemType) : ColorGem(board, color, gemType)
{
    private bool _isInVisiting;

    public override void Init(ColorType color)
    {
        base.Init(color);
        _isInVisiting = false;
    }

    public override void ChangeColor(ColorType color)
    {
        base.ChangeColor(color);
        GemTrans.ShowAuras(color);
    }

    public override void OnTap()
    {
        board.AddSpecifyEliminateGem(this);
        board.EnterMatchState();
    }

    protected sealed override void PlayRemoval()
    {
        GemTrans.HideAuras();
        PlayBurst(SignalCompletion);
        StartEffect();
    }

    /// <summary>Must end in <see cref="RemoveAfter"/>.</summary>
    protected abstract void StartEffect();

    /// <summary>Has the board remove the targets once the effect has run for that long.</summary>
    protected void RemoveAfter(float seconds, List<Gem> targets)
    {
        Match3Manager.GetInstance().GemAniWaitTime = seconds;
        board.AddSpecifyEliminateGem(targets);
        if (board.WaitsForInput)
        {
            board.EnterMatchState();
        }

        Ticker.After(seconds, EndEffect);
    }

    protected virtual void EndEffect() => SignalCompletion();

    private void SignalCompletion()
    {
        if (_isInVisiting)
        {
            InVisibleSelf();
        }

        _isInVisiting = true;
    }
}
