/*
 * Holds the records, shared settings and grid for square hero cells, whose taps write IsSelected
 * back into the records.
 */
namespace Emberway.Game.Heroes;

public sealed class HeroSquareItemData(int heroId)
{
    public int HeroId { get; } = heroId;
    public bool IsSelected { get; set; }
}

public sealed class HeroSquareContext
{
    /// <summary>The cards show piece counts and ignore taps.</summary>
    public bool IsPiece { get; set; }

    public Action? UICallback { get; set; }
}

public sealed class HeroSquareGridView(string name, int columns)
    : BaseVirtualGridView<HeroSquareItemData, HeroSquareContext>(name, () => new HeroSquareCell(), columns)
{
    /// <summary>
    /// Changes the existing context in place; cells read IsPiece when they are next drawn.
    /// </summary>
    public void SetContext(bool isPiece, Action? uiCallback) =>
        (Context.IsPiece, Context.UICallback) = (isPiece, uiCallback);

    public HeroSquareContext GetContext() => Context;
}
