namespace Emberway.Game.Heroes;

/// <summary>A piece of equipment in its frame, with its colour and level.</summary>
internal sealed class EquipTile : Image
{
    private readonly Image _icon;
    private readonly Label _level;

    public EquipTile(string name, float size) : base(name) =>
        this.Sized(size).With(
            Skin.Slot("icon", size * 0.76f).As(out _icon),
            Skin.Glow("colorBg", size * 0.7f, Skin.Gold).TopLeft(-size * 0.2f, -size * 0.2f).Hidden(),
            Skin.Slot("colorImg", size * 0.36f).TopLeft(-size * 0.03f, -size * 0.03f),
            Skin.Text("levelText", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(size - 20, 32).Bottom(6)
                .As(out _level));

    /// <param name="level">What to write in the corner, if anything.</param>
    /// <param name="hasBonus">The piece's colour is its wearer's, so the badge gleams.</param>
    public void Show(BagSaveData.EquipData piece, string? level, bool hasBonus = false)
    {
        var badge = Get<Image>("colorImg");
        AwardLooks.Paint(this, _icon, ItemType.Equip, piece.configId);
        badge.ShowColorBadge(piece.color);
        badge.Shines = Get<Node>("colorBg").Active = hasBonus;
        _level.ShowOrHide(level);
    }
}
