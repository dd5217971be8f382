/*
 * Looks for a move the player could make and remembers its gems, for the hint and for auto battle.
 * FindMove tries pairs of adjacent cells, and CheckTowGemIsCanEliminate judges each pair and
 * stores the hint gems as a side effect. IsHaveCanEliminate has to find a move before HintGem or
 * StopHintGem does anything.
 */
namespace Emberway.Game.Match3;

public sealed partial class Checkerboard
{
    // The found move: two normal gems to swap, or a special gem alone. It stands until the next elimination.
    private bool _isHaveEliminate;
    private Gem? _hintGem1;
    private Gem? _hintGem2;

    /// <summary>
    /// Once a move is known, the flag answers without a search. While it is false, each call
    /// searches again.
    /// </summary>
    public bool IsHaveCanEliminate() => _isHaveEliminate = _isHaveEliminate || FindMove(CreateShapes()) is not null;

    /// <summary>The first swap that makes a straight line.</summary>
    public (Gem? First, Gem? Second) GetIMatchInGuide() => FindMove([new IStyleMatch()]) ?? default;

    public void HintGem()
    {
        if (_isHaveEliminate)
        {
            _hintGem1?.Hint();
            _hintGem2?.Hint();
            AudioUtil.Play(AudioUtil.SoundCategory.MatchSound, AudioUtil.MATCH_SOUND_TIP);
        }
    }

    public void StopHintGem()
    {
        if (_isHaveEliminate)
        {
            _hintGem1?.StopHint();
            _hintGem2?.StopHint();
        }
    }

    /// <summary>Empties the board for another first fill.</summary>
    public void Shuffle()
    {
        RemoveAllSilently();
        // The next SupplyGems then picks colours that avoid lines, and recolours gems until a move
        // exists.
        _isFirstSupply = true;
    }

    /// <summary>Plays the found move, as auto battle does.</summary>
    public void ExchangeHintGem()
    {
        if (_hintGem1 is not null && _hintGem2 is not null)
        {
            _hintGem1.Exchange(_hintGem2);
        }
        else
        {
            (_hintGem1 ?? _hintGem2)?.RemoveSelf(isClear: false);
        }
    }

    /// <summary>
    /// Trying only the right and lower neighbour covers each adjacent pair once. The guide's search
    /// comes through here too, so it also replaces the hint gems.
    /// </summary>
    private (Gem?, Gem?)? FindMove(Match[] shapes)
    {
        foreach (var cell in Cells)
        {
            foreach (var other in (ReadOnlySpan<BoardCell>)[cell.Right, cell.Below])
            {
                if (CheckTowGemIsCanEliminate(cell, other, shapes))
                {
                    return (GetGemByRC(cell), GetGemByRC(other));
                }
            }
        }

        return null;
    }

    private bool CheckTowGemIsCanEliminate(BoardCell cell1, BoardCell cell2, Match[] matches)
    {
        // A neighbour beyond the edge reads as null, so the last column and row need no bounds
        // check.
        if (ColoredAt(cell1) is not { } first || ColoredAt(cell2) is not { } second)
        {
            return false;
        }

        // A special gem goes off without a line, so no shape is tested.
        if (first is SpecialGem || second is SpecialGem)
        {
            _hintGem1 = first is SpecialGem ? first : second;
            return true;
        }

        if (first.ColorTypeValue == second.ColorTypeValue)
        {
            return false;
        }

        // Only the array entries trade places; the gems keep their row, column and picture. The
        // shapes see the board as it would be after the move, with the second gem's colour in the
        // first cell. The entries must be swapped back before returning.
        SwapCells(cell1, cell2);
        var isValid = matches.Any(shape =>
            shape.IsMatched(this, cell1, second.ColorTypeValue) || shape.IsMatched(this, cell2, first.ColorTypeValue));
        SwapCells(cell1, cell2);
        if (isValid)
        {
            (_hintGem1, _hintGem2) = (first, second);
        }

        return isValid;
    }

    private void SwapCells(BoardCell a, BoardCell b)
    {
        var (i, j) = (IndexOf(a.Row, a.Column), IndexOf(b.Row, b.Column));
        (_gems[i], _gems[j]) = (_gems[j], _gems[i]);
    }
}
