/*
 * Shows one piece with the power it has on a given hero. It serves both the worn piece at the top
 * of the change popup and the rows of candidates below, and isWorn switches the look between them.
 */
namespace Emberway.Game.Heroes;

/// <summary>The left of a row about one piece: its tile, its name and the power it would give a hero.</summary>
internal sealed class EquipSummary : Node
{
    private readonly EquipTile _tile;
    private readonly Label showNameText, showPowerText;

    public EquipSummary(float textWidth) : base("summary") =>
        this.Fill().With(
            new EquipTile("tile", 110).Left(16, 2).As(out _tile),
            Skin.Text("showNameText", "", TextStyle.Heading with { Size = 26 }, TextAnchor.MiddleLeft)
                .Sized(textWidth, 64).Left(138, 26).As(out showNameText),
            Skin.Icon("icon", "power", 40).Left(136, -28),
            Skin.Text("showPowerText", "", TextStyle.Number, TextAnchor.MiddleLeft).Sized(140, 40).Left(182, -28)
                .As(out showPowerText));

    public void Show(BagSaveData.EquipData piece, int heroId, bool isWorn)
    {
        // A worn piece shows even LV.0, while a candidate has no mark until it is raised.
        _tile.Show(piece, isWorn || piece.Level > 0 ? $"LV.{piece.Level}" : null);
        showNameText.Text = Words.Of(piece.Config.name);
        showNameText.Color = isWorn ? Skin.Cream : ColorUtil.TextColorByQuality[(ItemQuality)piece.Config.quality];
        // PowerOn adds in whether the piece has the hero's colour, so one piece can read
        // differently for two heroes.
        showPowerText.Text = Words.Number(Outfitting.PowerOn(heroId, piece));
    }
}
