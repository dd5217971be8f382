namespace Emberway.Game.Match3;

public sealed partial class Match3Manager
{
    private const float FrameWidth = 25;

    private readonly Label _comboText;
    private readonly Label _critText;
    private readonly Node _selectionMark;

    public Match3Manager()
    {
        var cells = new Vector2(Match3Config.BOARD_COLUMN, Match3Config.BOARD_ROW) * GemView.Side;
        gridPanel = new GridLayout("gridPanel", Match3Config.BOARD_COLUMN);
        gemPanel = new Node("gemPanel") { Size = cells };
        comboPanel = new Image("comboPanel", "Match3/combo").At(238, 296).Rotated(5).Hidden().With(
            Skin.Text("comboWord", "连击", TextStyle.Body).Sized(86, 34).At(-48, 10),
            Skin.Text("combo", style: TextStyle.Huge with { Color = Skin.Gold }).Sized(82, 66).At(44, 14).As(out _comboText),
            Skin.Text("critWord", "伤害", TextStyle.Caption).Sized(92, 30).At(-28, -23),
            Skin.Text("crit", style: TextStyle.Body).Sized(64, 32).At(44, -25).As(out _critText));

        // The mask ends at the last row, which hides the gems that wait below it, and leaves room for bursts elsewhere.
        // The frame and the wells never change.
        Size = cells + new Vector2(2 * FrameWidth);
        this.With(
            new Node("wells").Fill().With(new Image("frame", "Match3/frame"), gridPanel),
            new Image("selection", "Match3/selection").Hidden().As(out _selectionMark),
            Group("gemMask", gemPanel.Bottom()).Fill(-GemView.Side, -GemView.Side, -GemView.Side, FrameWidth).Clipped(),
            comboPanel);
    }

    public GridLayout gridPanel { get; }

    /// <summary>Holds the gems' views; its rectangle is the board's touch area.</summary>
    public Node gemPanel { get; }

    public Node comboPanel { get; }
}
