namespace Emberway.Game.Progression;

/// <summary>Shows what a chest holds, below the chest.</summary>
public sealed class ChestBubble : Image
{
    private const float Padding = 20;
    private const float Drop = 164;

    private readonly AwardRow _cells = new("awards", 92);

    public ChestBubble() : base("bubble", "UI/Skin/plate") => this.With(_cells).Touchable = true;

    public void Show(Node chest, IEnumerable<ConfigHelper.ParsedAwardConfig> awards, bool areClaimed)
    {
        Active = true;
        _cells.Show(awards, areClaimed);
        Size = _cells.Size + new Vector2(2 * Padding);
        var spot = Parent!.ToLocal(chest.WorldPosition);
        var reach = (Parent.Width - Width) / 2;
        LocalPosition = new Vector2(Math.Clamp(spot.X, -reach, reach), spot.Y - Drop);
    }
}
