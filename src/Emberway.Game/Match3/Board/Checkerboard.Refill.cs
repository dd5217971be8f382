namespace Emberway.Game.Match3;

public sealed partial class Checkerboard
{
    private const float EntryInterval = 0.1f;

    private readonly Queue<int> _guideGemsQueue = new();
    private bool _isFirstSupply = true;

    /// <summary>Gems rise into the gaps and new ones enter from below. A first fill has no line and at least one move.</summary>
    /// <returns>Seconds until the last new gem sets out.</returns>
    public float SupplyGems()
    {
        var lastDelay = 0f;
        for (var column = 0; column < Column; column++)
        {
            var gaps = CloseGaps(column);
            for (var entered = 0; entered < gaps; entered++)
            {
                var (cell, delay) = (new BoardCell(Row - gaps + entered, column), entered * EntryInterval);
                var gem = CreateGemFor(cell);
                gem.SetLocation(Row, column);
                gem.MoveTo(cell.Row, column, delay);
                lastDelay = Math.Max(lastDelay, delay);
            }
        }

        while (_isFirstSupply && !IsHaveCanEliminate())
        {
            (Rng.Pick(_gems) as ColorGem)?.ChangeRandomColor();
        }

        _isFirstSupply = false;
        return lastDelay;
    }

    /// <summary>Prepares a battle's first fill. The board must be empty.</summary>
    public void RestartBoard()
    {
        // A restart can come in the frame of the end; a refill step left running would think it had filled already.
        _fsm?.ChangeState<IdleState>();
        (_isFirstSupply, _isHaveEliminate) = (true, false);
        CurStateType = typeof(SupplyGemState);
        AddGuideQueue();
    }

    /// <returns>How many cells are left empty at the bottom of the column.</returns>
    private int CloseGaps(int column)
    {
        var gaps = 0;
        for (var row = 0; row < Row; row++)
        {
            if (GetGemByRC(row, column) is not { } gem)
            {
                gaps++;
            }
            else if (gaps > 0)
            {
                gem.IsChecked = false;
                gem.MoveTo(row - gaps, column, 0);
                SetGem(row, column, null);
            }
        }

        return gaps;
    }

    private Gem CreateGemFor(BoardCell cell) => _guideGemsQueue.Count > 0 && GuideManager.GetInstance().IsRunning
        ? GemFactory.CreateGem(this, GemType.Normal, (ColorType)_guideGemsQueue.Dequeue())
        : GemFactory.CreateRandomNormalGem(_isFirstSupply, this, cell);

    private void AddGuideQueue()
    {
        _guideGemsQueue.Clear();
        var step = BasicParaSaveData.instance.Data.guideStepId;
        var scripts = GuideGemLevelConfig.GuideGemDict;
        if (step != -1 && (scripts.TryGetValue(step, out var script) || scripts.TryGetValue(step + 1, out script)))
        {
            foreach (var color in script.gems)
            {
                _guideGemsQueue.Enqueue(color);
            }
        }
    }
}
