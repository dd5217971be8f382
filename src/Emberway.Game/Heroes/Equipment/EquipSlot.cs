/*
 * Stacks an add sign, a lock and an equipment tile over a faint icon of the slot. ShowLocked and
 * ShowWorn each set the Active flag of all three, so a slot may go from one state to another in
 * any order.
 */
namespace Emberway.Game.Heroes;

/// <summary>One of a hero's four slots: worn, waiting for a piece, or locked in the gallery.</summary>
internal sealed class EquipSlot : Button
{
    private const float Side = 112;

    private readonly EquipTile _tile;
    private readonly Node equipAddImg;
    private readonly Node equipLockImg;

    public EquipSlot(string name, string icon, Action onClick) : base(name, "UI/Skin/well", onClick)
    {
        Feedback = Skin.ClickSound;
        this.Sized(Side).With(
            Skin.Icon("ghost", icon, 80).Faded(0.4f).Set(ghost => ghost.Grey = true),
            Skin.Icon("add", "plus", 44).Set(plus => plus.Color = Skin.Gain).As(out equipAddImg),
            Skin.Icon("lock", "lock", 48).As(out equipLockImg),
            new EquipTile("equipIcon", Side).As(out _tile));
    }

    public void ShowLocked() => (equipLockImg.Active, equipAddImg.Active, _tile.Active) = (true, false, false);

    public void ShowWorn(int equipId, int heroColor)
    {
        (equipLockImg.Active, equipAddImg.Active, _tile.Active) = (false, equipId == 0, equipId != 0);
        // An id of 0 is an empty slot and has no piece to look up; the add sign is shown instead
        // of the tile.
        if (equipId != 0)
        {
            var piece = Holdings.Equipment(equipId);
            _tile.Show(piece, piece.LevelMark, hasBonus: piece.color == heroColor);
        }
    }
}
