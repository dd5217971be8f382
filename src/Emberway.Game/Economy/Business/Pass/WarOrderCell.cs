/*
 * Draws the levels of the battle pass as a recycled scrolling list. The list's items carry only a
 * level number; when a cell is given one, it reads the player's current standing from
 * BattlePass.Now and the awards from the config row. Because cells are reused, UpdateContent must
 * set every state that differs between levels, or a cell would keep marks of the level it showed
 * before.
 */
namespace Emberway.Game.Economy;

internal sealed record WarOrderItemData(int Level);

internal sealed class WarOrderScrollView()
    : BaseVirtualScrollView<WarOrderItemData, BaseScrollContext>("scrollView", () => new WarOrderCell());

/// <summary>A level of the pass: the free award, the level's marker on the road, and the paid awards.</summary>
internal sealed class WarOrderCell : RecycledCell<WarOrderItemData, BaseScrollContext>
{
    /// <summary>
    /// Column centres, also used by the page to set its two column titles above the awards.
    /// </summary>
    public const float FreeX = -222;
    public const float PaidX = 156;

    private const float RoadX = -66;

    private readonly AwardRow _freeAwards, _paidAwards;
    private readonly Image freeCheckGo, payedCheckGo, payedLockGo, reachLevelGo, progressBar;
    private readonly Box firstProgressBar, progressGo;
    private readonly Label levelText;

    /// <summary>
    /// The progress bar is 72 by 14 and turned a quarter, so that it stands upright in its 20 by 72
    /// slot. That slot reaches down from the marker towards the next level.
    /// </summary>
    public WarOrderCell() =>
        this.Sized(OfferHeader.FullWidth, 120).With(
            // A claimed side sinks into a well: its awards carry the ticks, and a second tick beside them said it twice.
            Skin.Card("free").Sized(214, 120).At(FreeX, 0).With(
                Skin.Well("check").Fill().As(out freeCheckGo),
                new AwardRow("awards", 92).At(0, 2).As(out _freeAwards)),
            Skin.Card("paid").Sized(346, 120).At(PaidX, 0).With(
                Skin.Glow("glow", 0, Skin.Gold.WithAlpha(0.4f)).Fill(4),
                Skin.Well("check").Fill().As(out payedCheckGo),
                new AwardRow("awards", 92, gap: 16).At(0, 2).As(out _paidAwards),
                Skin.Icon("lock", "lock", 44).TopRight(10, 10).As(out payedLockGo)),
            new Box("firstProgressBar", Skin.Gold).Sized(12, 40).At(RoadX, 48).As(out firstProgressBar),
            new Box("progress", Skin.Night).Sized(20, 72).At(RoadX, -64).As(out progressGo).With(
                new Image("bar", "UI/Skin/bar-fill-amber").Sized(72, 14).Rotated(-90).As(out progressBar)),
            new Image("level", "UI/Skin/tab-off").Sized(76, 64).At(RoadX, 0).With(
                new Image("reached", "UI/Skin/tab-on").Fill().As(out reachLevelGo),
                Skin.Text("levelText", style: TextStyle.Heading).Fill(6, 2, 6, 10).As(out levelText)));

    public override void UpdateContent(WarOrderItemData itemData)
    {
        var (pass, level) = (BattlePass.Now, itemData.Level);
        var row = WarOrderDataConfig.WarOrderConfigDict[level];
        levelText.Text = $"{level}";
        // A level is reached from its own number on: at level 4, the markers of 1 to 4 are lit.
        reachLevelGo.Active = level <= pass.Level;
        (firstProgressBar.Active, progressGo.Active) = (level == 1, level != WarOrderDataConfig.MaxLv);
        // The fill is the share of the way to the next level. At 100 points a level, 250 points
        // fill the bars of levels 1 and 2, half of level 3 and none of level 4.
        progressBar.FillAmount = pass.ProgressFrom(level);

        // Claims are kept as the highest level taken, so a level up to that mark counts as
        // claimed.
        freeCheckGo.Active = level <= pass.FreeGot;
        // Must come before the paid awards are shown, since they take their ticks from
        // payedCheckGo.
        SetPayedCheck(isGot: level <= pass.PaidGot, pass.IsBought);
        _freeAwards.Show(row.freeAwards, freeCheckGo.Active);
        _paidAwards.Show(row.payedAwards, payedCheckGo.Active);
        _freeAwards.Grey = _paidAwards.Grey = level > pass.Level;
    }

    /// <summary>
    /// Without the pass the lock shows and the check does not, whatever the claimed level; with it
    /// the lock goes and the check follows the claim.
    /// </summary>
    private void SetPayedCheck(bool isGot, bool isBought) =>
        (payedLockGo.Active, payedCheckGo.Active) = (!isBought, isBought && isGot);
}
