/*
 * Draws an area of the survival maze as rows of cells joined by roads. ShowArea hands the items to
 * the base grid, then pairs them up in Roads and lays a two-layer line between the centres of each
 * pair. Roads and CentreOf both work with positions in the item list, so the list must hold full
 * rows of CellsPerLayer cells, one layer to a row.
 */
namespace Emberway.Game.Battle;

public sealed record SurvivalItemData(SurvivalDataConfig.ParsedSurvivalConfig Config);

public sealed class SurvivalContext
{
    /// <summary>The map's refresh.</summary>
    public Action? UICallback { get; set; }
}

/// <summary>An area of the maze: a row of cells for each layer, and the roads between them.</summary>
public sealed class SurvivalGridView : BaseVirtualGridView<SurvivalItemData, SurvivalContext>
{
    public const int CellsPerLayer = 3;

    private static readonly Color Travelled = Color.Hex("#c9b98a");
    private static readonly Color Ahead = Color.Hex("#56566c");

    private readonly Node roads;

    public SurvivalGridView(string name) : base(name, () => new SurvivalCell(), CellsPerLayer)
    {
        (Spacing, PaddingTop, PaddingBottom) = (0, 260, 70);
        roads = Content.Add(Group("roads").Top());
    }

    /// <summary>Odd rows sit half a cell to the left, which centres the layers of two cells.</summary>
    public static float ShiftOf(int index) => -0.5f * SurvivalCell.Pitch.X * (index / CellsPerLayer % 2);

    /// <summary>
    /// Stored in the context that the grid's cells share, so a cell can ask the map to redraw after
    /// a move.
    /// </summary>
    public void SetUICallback(Action callback) => Context.UICallback = callback;

    public void ShowArea(List<SurvivalItemData> items)
    {
        UpdateContents(items);
        roads.ShowEach(Roads(items), BuildRoad, (road, ends) =>
        {
            var (from, to) = (items[ends.From].Config, items[ends.To].Config);
            var surface = road.Get<Polyline>("surface");
            // The far end is tested first, because a road already walked has both ends on the path
            // and would otherwise turn gold.
            surface.Color = SurvivalCell.IsOnPath(to) ? Travelled : SurvivalCell.IsOnPath(from) ? Skin.Gold : Ahead;
            // Both lines get the same points: the 26-wide ink line shows 5 units on either side of
            // the 16-wide surface, as an outline.
            foreach (var line in (Polyline[])[road, surface])
            {
                line.Points.Clear();
                line.Points.AddRange(CentreOf(ends.From), CentreOf(ends.To));
            }
        });
    }

    private static Polyline BuildRoad() =>
        new Polyline("road") { Thickness = 26, Color = Skin.Ink }.With(new Polyline("surface") { Thickness = 16 });

    /// <summary>
    /// Yields list positions, not grid indexes. A pair needs adjacent layers, a link in the lower
    /// cell's NextLayerGridIdx, and both cells on the map.
    /// </summary>
    private static IEnumerable<(int From, int To)> Roads(List<SurvivalItemData> items) =>
        from start in items.Index()
        from end in items.Index()
        let a = start.Item.Config
        let b = end.Item.Config
        where b.LayerId == a.LayerId + 1 && a.NextLayerGridIdx.Contains(b.GridIdx)
        where SurvivalCell.IsOnMap(a) && SurvivalCell.IsOnMap(b)
        select (start.Index, end.Index);

    /// <summary>
    /// For index 4, the column is 4 % 3 - 1 = 0 and the row is 1, so x is the odd-row shift of -0.5
    /// pitch, and y lies 1.5 pitches below the top padding, moved by GroundY.
    /// </summary>
    private Vector2 CentreOf(int index) => new(
        (index % CellsPerLayer - 1) * SurvivalCell.Pitch.X + ShiftOf(index),
        -PaddingTop - (index / CellsPerLayer + 0.5f) * SurvivalCell.Pitch.Y + SurvivalCell.GroundY);
}
