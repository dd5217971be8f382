namespace Emberway.Game.Battle;

/// <summary>A row of cards that stands centred while it fits and scrolls sideways when it does not.</summary>
public sealed class CardStrip : ScrollView
{
    private const float EndMargin = 14;

    public CardStrip(string name, float width, float height) : base(name, new Node(), isVertical: false)
    {
        Cards = Content.Add(Row(gap: 14).Named("cards"));
        this.Sized(width, height);
    }

    public StackLayout Cards { get; }

    /// <summary>Fits the strip to the cards that are shown now and goes back to the first.</summary>
    public void SetScrollState()
    {
        Cards.RebuildLayout();
        Content.Size = new Vector2(Math.Max(Width, Cards.Width + 2 * EndMargin), Height);
        CanScroll = MaxOffset > 0;
        JumpToOffset(0);
    }

    /// <summary>Shows one award cell for each row, reusing the cells by position.</summary>
    public void ShowItems<T>(IEnumerable<T> rows, Action<AwardCell, T> fill, float cellSize = 108)
    {
        Cards.ShowEach(rows, () => new AwardCell(cellSize), fill);
        SetScrollState();
    }
}
