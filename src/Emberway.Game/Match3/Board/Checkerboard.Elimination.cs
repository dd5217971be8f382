/*
 * Finds matches and clears them from the board. CheckOneGem collects matches from a swap and
 * CheckAllGems from the whole board; StartEliminateGems then merges and eliminates them, works
 * through the removals ordered meanwhile, and places the gems born from them. Only after that does
 * it allow new gems to be supplied. The pending matches, orders, births and the combo count are
 * shared between these steps.
 */
namespace Emberway.Game.Match3;

public sealed partial class Checkerboard
{
    public const int MatchesFound = 1;
    public const int Settled = 2;

    /// <summary>
    /// The first shape that fits wins, so a T or an L is tried before the plain line it contains.
    /// </summary>
    private static readonly MatchStyleFactory.MatchType[] ShapeOrder =
        [MatchStyleFactory.MatchType.T, MatchStyleFactory.MatchType.L, MatchStyleFactory.MatchType.I];

    private readonly List<Match> _matches = [];
    private readonly List<(Gem Gem, List<BoardCell> Candidates)> _willBornGems = [];

    // Two lists, so that gems which one batch of removals orders wait for the next batch.
    private readonly List<Gem>[] _specifyGems = [[], []];
    /// <summary>
    /// Index of the list that takes new orders; it flips between 0 and 1 with each batch.
    /// </summary>
    private int _specifyIdleIdx;
    private int _combo;

    /// <summary>Checks one cell of the player's swap, and keeps its match for the elimination.</summary>
    public bool CheckOneGem(int row, int col)
    {
        if (ColoredAt(new BoardCell(row, col)) is not { } gem)
        {
            return false;
        }

        if (MatchAt(gem) is not { } match)
        {
            // Marks a normal gem as checked without a match, so CheckAllGems skips it. Other gem
            // types are not marked here.
            gem.IsChecked |= gem.gemType == GemType.Normal;
            return false;
        }

        match.IsUserOp = true;
        _matches.Add(match);
        return true;
    }

    /// <summary>The check after a refill. When the board has settled, it starts the enemies' turn.</summary>
    /// <returns><see cref="MatchesFound"/> or <see cref="Settled"/>.</returns>
    public int CheckAllGems()
    {
        // Matches and orders left from an earlier pass would otherwise be eliminated again.
        _matches.Clear();
        Array.ForEach(_specifyGems, list => list.Clear());
        foreach (var cell in Cells)
        {
            if (ColoredAt(cell) is { IsChecked: false } gem && MatchAt(gem) is { } match)
            {
                _matches.Add(match);
            }
        }

        if (_matches.Count > 0)
        {
            return MatchesFound;
        }

        // Without a living enemy no round starts, yet the board still counts as settled.
        if (BattleManager.GetInstance() is { EnemyCount: > 0 } battle)
        {
            battle.NextRound();
        }

        return Settled;
    }

    public IEnumerator StartEliminateGems()
    {
        EliminateMatches();
        yield return WaitForRemovals("等待1:");
        // Removing a gem can order further removals, so this repeats until both lists are empty.
        while (_specifyGems.Any(list => list.Count > 0))
        {
            RemoveOrderedBatch();
            yield return WaitForRemovals("等待2:");
        }

        // Placed after the removals, when the cells are free, and before the supply is allowed, so
        // that refills find these gems in place.
        PlaceBornGems();
        (_hintGem1, _hintGem2, _isHaveEliminate) = (null, null, false);
        Match3Manager.GetInstance().IsCanSupply = true;
    }

    public void AddSpecifyEliminateGem(Gem gem) => _specifyGems[_specifyIdleIdx].Add(gem);

    public void AddSpecifyEliminateGem(IEnumerable<Gem> gems) => _specifyGems[_specifyIdleIdx].AddRange(gems);

    /// <summary>Once the removals are over, the gem takes the top-most, then left-most of these cells that is free.</summary>
    public void AddNewGem(Gem newGem, List<BoardCell> locationList)
    {
        // Sorts the caller's own list in place; (1, 4) comes before (2, 0).
        locationList.Sort((a, b) => (a.Row, a.Column).CompareTo((b.Row, b.Column)));
        _willBornGems.Add((newGem, locationList));
    }

    public void ResetCombo() => _combo = 0;

    /// <summary>
    /// New objects for every search, because the one that matches is kept in _matches.
    /// </summary>
    private static Match[] CreateShapes() => Array.ConvertAll(ShapeOrder, MatchStyleFactory.CreateMatchStyle);

    private static IEnumerator WaitForRemovals(string logLabel)
    {
        // The wait time is reset after use, so a later batch waits only for what it sets itself.
        // At zero there is no pause.
        var manager = Match3Manager.GetInstance();
        Log.Info(logLabel + manager.GemAniWaitTime);
        if (manager.GemAniWaitTime > 0)
        {
            yield return Wait.Seconds(manager.GemAniWaitTime);
            manager.GemAniWaitTime = 0;
        }
    }

    private Match? MatchAt(ColorGem gem) =>
        Array.Find(CreateShapes(), shape => shape.IsMatched(this, gem.Location, gem.ColorTypeValue));

    private void EliminateMatches()
    {
        if (_matches.Count == 0)
        {
            return;
        }

        mergeMatches();
        // Each merged match raises the combo by one: three matches from 0 count 1, 2 and 3, and
        // the panel shows 3. The count carries over to later passes until ResetCombo.
        _matches.ForEach(match => match.Eliminate(this, ++_combo));
        _matches.Clear();
        if (_combo >= 2)
        {
            Match3Manager.GetInstance().ShowComboPanel(_combo);
        }
    }

    private void mergeMatches()
    {
        foreach (var match in _matches)
        {
            // Intersections are tested as the loop goes, so cells gained in one merge can connect
            // the next match. Emptied matches are removed afterwards, since the list cannot change
            // while it is enumerated.
            foreach (var other in _matches.Where(other => other != match && match.IsIntersection(other)))
            {
                match.Merge(other);
            }
        }

        _matches.RemoveAll(match => match.MatchedCount == 0);
    }

    private void RemoveOrderedBatch()
    {
        var batch = _specifyGems[_specifyIdleIdx];
        // Flipped before the removals, because an order added to the list being enumerated would
        // throw.
        _specifyIdleIdx = 1 - _specifyIdleIdx;
        foreach (var gem in batch.Where(gem => !gem.IsDestroy))
        {
            gem.RemoveSelf(isClear: false);
        }

        batch.Clear();
    }

    private void PlaceBornGems()
    {
        foreach (var (gem, candidates) in _willBornGems)
        {
            // Occupied cells are skipped: with (2, 1) taken, candidates (2, 1), (2, 3) and (4, 0)
            // give (2, 3). A gem with no free cell is removed.
            if (candidates.FindAll(cell => GetGemByRC(cell) is null) is [var free, ..])
            {
                gem.SetLocation(free.Row, free.Column);
                gem.GemTrans.PlayBirth();
            }
            else
            {
                gem.RemoveSelf(isClear: false);
            }
        }

        _willBornGems.Clear();
    }
}
