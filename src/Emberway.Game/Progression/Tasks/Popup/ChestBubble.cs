namespace Emberway.Game.Progression;

/// <summary>
/// Shows what a chest holds beside the chest, towards the middle of the row, with a point at the chest: below it lie the
/// countdown and the first task, which the bubble must leave in view.
/// </summary>
public sealed class ChestBubble : Image
{
    private const float Padding = 20;
    private const float Gap = 18;
    private const float TailSize = 30;

    private static readonly Color PlateColor = Color.Hex("#4f5672");

    private readonly AwardRow _cells = new("awards", 92);
    private readonly Node _tail;

    public ChestBubble() : base("bubble", "UI/Skin/plate")
    {
        _tail = new Box("tail", Skin.Ink).Sized(TailSize + 8).Rotated(45)
            .With(new Box("face", PlateColor).Fill(4));
        this.With(_tail, _cells).Touchable = true;
    }

    public void Show(Node chest, IEnumerable<ConfigHelper.ParsedAwardConfig> awards, bool areClaimed)
    {
        Active = true;
        _cells.Show(awards, areClaimed);
        Size = _cells.Size + new Vector2(2 * Padding);
        var spot = Parent!.ToLocal(chest.WorldPosition);
        var towardsMiddle = spot.X > 0 ? -1 : 1;
        var x = spot.X + towardsMiddle * (chest.Width / 2 + Gap + Width / 2);
        var reach = (Parent.Width - Width) / 2;
        LocalPosition = new Vector2(Math.Clamp(x, -reach, reach), spot.Y);
        _tail.At(-towardsMiddle * Width / 2, 0);
    }
}
