/*
 * Builds the board's cells and starts the state machine that runs it. InitBoard loads the cell
 * template, and its callback builds the grid before it starts the machine in the idle state.
 * Positions are read from the laid-out cells, so they are available only after that.
 */
namespace Emberway.Game.Match3;

public sealed partial class Checkerboard
{
    private const string ArrowPath = "Assets/AssetsBundle/Match3/jiantou.png";

    private GridLayout _gridLayout = null!;

    /// <summary>0 until the cells are built.</summary>
    public float CellSize { get; private set; }

    /// <summary>Also knows the row below the last one, where new gems enter.</summary>
    public Vector2 GetWorldPointByRC(int row, int col) => row == Row
        ? GetWorldPointByRC(Row - 1, col) - new Vector2(0, CellSize + _gridLayout.Padding + _gridLayout.Gap)
        : _gridLayout.Children[IndexOf(row, col)].WorldPosition;

    /// <summary>
    /// Without a template there are neither cells nor a state machine, and the board does not
    /// start.
    /// </summary>
    private void InitBoard() => AssetsUtils.LoadTemplate(Match3Templates.CellPath, template =>
    {
        if (template is null)
        {
            return;
        }

        BuildCells(template);
        _fsm = new Fsm<Checkerboard>(
            this,
            IdleState.Create(),
            CheckGemState.Create(),
            MatchingState.Create(),
            SupplyGemState.Create(),
            WaitAnimationState.Create(),
            WaitInputState.Create());
        _fsm.Start<IdleState>();
    });

    private void BuildCells(Template template)
    {
        _gridLayout = Match3Manager.GetInstance().gridPanel;
        foreach (var (index, (row, column)) in Cells.Index())
        {
            var cell = template.Instantiate<Image>(_gridLayout).Named($"Grid_{row}_{column}");
            // Shades alternate by running index, so with 7 columns (0, 0) has index 0 and (1, 0)
            // below it index 7, which differ.
            cell.Color = Color.White.WithAlpha(index % 2 == 0 ? 0.5f : 0.3f);
            CellSize = cell.Width;
            // Arrows sit between neighbours in the top row, so the last column has none.
            if (row == 0 && column < Column - 1)
            {
                cell.Add(new Image("arrow", ArrowPath) { Color = Color.White.WithAlpha(0.8f) }.At(50, 66));
            }
        }

        // Places the cells, whose world positions GetWorldPointByRC reads.
        _gridLayout.RebuildLayout();
    }
}
