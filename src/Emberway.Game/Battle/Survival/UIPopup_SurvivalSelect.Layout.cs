/*
 * Builds one sheet with three frames laid over each other, for a fight, a chest and a safe house.
 * OnPageFill turns one of them on and writes the title. The frames share a plan made by the
 * helpers: a stage on top, rewards or a note in the middle, and one button at the bottom.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_SurvivalSelect
{
    /// <summary>
    /// Shared by the stage, rewards and note. The enemy strip takes 12 less, to match the stage's
    /// window, which is inset by 6 on each side.
    /// </summary>
    private const float InnerWidth = 600;

    private Label titleText = null!;
    private Node enemyFrame = null!;
    private Node chestFrame = null!;
    private Node safeHouseFrame = null!;
    private CardStrip enemyInfoScrollRect = null!;
    private CardStrip awardScrollRect = null!;
    private CardStrip chestScrollRect = null!;

    protected override Node Build() =>
        Skin.Sheet("", 670, 730, HideUI,
            Group("enemyFrame",
                Stage(new CardStrip("enemyInfoScrollRect", InnerWidth - 12, 250).As(out enemyInfoScrollRect)),
                Rewards(out awardScrollRect),
                ActionButton("enemyBtn", "挑战", EnemyBtnCallback)).Fill().As(out enemyFrame),
            Group("chestFrame",
                Stage(Skin.Rays("rays", 520, Skin.Gold.WithAlpha(0.7f)), Skin.Icon("chest", "chest-closed", 210)),
                Rewards(out chestScrollRect),
                ActionButton("chestBtn", "打开", ChestBtnCallback)).Fill().As(out chestFrame),
            Group("safeHouseFrame",
                Stage(Skin.Glow("glow", 480, Skin.Gain.WithAlpha(0.7f)), Skin.Icon("house", "safe-house", 220)),
                Skin.Well("note").Sized(InnerWidth, 176).Top(314).With(
                    Skin.Icon("heart", "heart", 96).Left(28),
                    Skin.Text("text", "存活的英雄恢复20%生命。\n倒下的英雄不会复活。", TextStyle.Prose with { Size = 26 }, TextAnchor.MiddleLeft)
                        .Fill(148, 12, 20, 12)),
                ActionButton("safeHouseBtn", "休息", SafeHouseBtnCallback)).Fill().As(out safeHouseFrame))
        .Set(frame => titleText = frame.Title);

    /// <summary>
    /// The stage ends at 14 + 280 = 294, 20 above the block at 314. Its window is 588 by 268, so
    /// the much taller scenery must be clipped; the offset of -30 shows the band from 30 to 298 of
    /// its height.
    /// </summary>
    private static Node Stage(params Node[] children) =>
        Skin.Well("stage").Sized(InnerWidth, 280).Top(14).With(
            Group("window", new Image("scenery", "UI/Places/survival").Sized(588, 1046).Top(-30)).Fill(6).Clipped().With(children));

    /// <summary>
    /// The strip takes the lower 130 of 176 units, leaving 46 for the heading. The safe house note
    /// has the same size and place, so a change here needs one there.
    /// </summary>
    private static Node Rewards(out CardStrip strip) =>
        Group("rewards", Skin.Section("奖励", InnerWidth).Top(), new CardStrip("list", InnerWidth, 130).Bottom().As(out strip))
            .Sized(InnerWidth, 176).Top(314);

    private static Button ActionButton(string name, string source, Action onClick) =>
        Skin.Button(name, source, onClick, width: 320, height: 96).Bottom(22);
}
