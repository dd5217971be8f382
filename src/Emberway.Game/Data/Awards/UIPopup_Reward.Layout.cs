/*
 * Builds the popup's frame, tip, reward grid and confirm button, and sizes the scrolling list to
 * its content. Build assigns the fields that SetView and FitScrollTo rely on, so it has to run
 * before them.
 */
namespace Emberway.Game.Data;

partial class UIPopup_Reward
{
    private const int Columns = 4;
    private const float Gap = 16;
    /// <summary>
    /// Has to hold a full row: four cells of 124, three gaps and the padding at both sides take 496
    /// + 48 + 32 = 576.
    /// </summary>
    private const float ListWidth = 580;

    // Half a row shows that there is more below.
    private const float MostRowsInView = 4.5f;

    private ScrollView rewardsScroll = null!;
    private Label disintegrateTip = null!;

    protected override Node Build()
    {
        var frame = Skin.Popup(title: "获得奖励", width: 660, content:
            Column(gap: 20,
                Skin.Text("disintegrateTip", "英雄已分解为以下资源", TextStyle.Label).Sized(ListWidth, 32).As(out disintegrateTip),
                new ScrollView("rewardsScroll", Grid(Columns, Gap).Set(grid => grid.Padding = Gap)).As(out rewardsScroll),
                Skin.Button("confirmBtn", "确定", HideUI)));
        frame.Add(Skin.Rays("rays", 1100, Skin.Gold.WithAlpha(0.45f)).At(0, 60)).SiblingIndex = frame.Panel.SiblingIndex;
        return frame;
    }

    private void FitScrollTo(int cells)
    {
        // Rounds up, with one row at least: 9 cells give 3 rows and a height of 3 * 140 + 16 =
        // 436.
        var rows = Math.Max(1, (cells + Columns - 1) / Columns);
        rewardsScroll.Sized(ListWidth, Math.Min(rows, MostRowsInView) * (RewardCell.Side + Gap) + Gap);
        rewardsScroll.CanScroll = rows > MostRowsInView;
        rewardsScroll.JumpToOffset(0);
    }
}
