/*
 * Builds the settlement page and animates its chest. Build assigns the fields that the other half
 * fills, and hooks RecordProgValueChanged to the bar, which is what carries the replay from one
 * level to the next. JoltChest is called for every level shown.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_BossSettlement
{
    private Rig bossFigure = null!;
    private Label hurtTotalText = null!;
    /// <summary>
    /// Counts in damage points, not as a fraction: ShowLevel sets its Max to the hit points of the
    /// level.
    /// </summary>
    private ProgressBar recordProg = null!;
    private Image chest = null!;
    /// <summary>
    /// Shows the levels destroyed, while barLevelText shows the one being filled: after 2
    /// destroyed, the chest reads 2 and the bar stands for level 3.
    /// </summary>
    private Label boxLevelText = null!;
    private Label barLevelText = null!;
    private CardStrip scrollRect = null!;
    private Label noAwardText = null!;

    protected override Node Build() =>
        Group("frame",
            new Image("scenery", "UI/Places/boss-lair").Fill(),
            Skin.Dimmer().Faded(0.55f),
            new ResultBanner("狩猎结束", "boss", isGlorious: true).At(0, 370),
            new Rig("bossFigure") { FitsRect = true, TimeBase = TimeBase.Real }.Sized(420, 350).At(0, 130).As(out bossFigure),
            new Image("panel", "UI/Skin/panel").Sized(700, 440).At(0, -230).With(
                Skin.Text("hurtTotalText", style: TextStyle.Number with { Size = 36 })
                    .Sized(620, 52).Top(40).As(out hurtTotalText),
                Skin.Bar("recordProg", 510, 44, "red").Top(126, -52).As(out recordProg)
                    .Set(bar => bar.Changed += RecordProgValueChanged).With(
                        Skin.Text("levelText", style: TextStyle.Number with { Size = 24 }, alignment: TextAnchor.MiddleLeft)
                            .Sized(100, 40).Left(16).As(out barLevelText)),
                Skin.Slot("chest", 108).Top(92, 258).As(out chest).With(
                    Skin.Pill("count", 64, 46).Bottom(-18).With(
                        Skin.Text("boxLevelText", style: TextStyle.Title).Fill().As(out boxLevelText))),
                Skin.Section("奖励", 620).Top(222),
                new CardStrip("scrollRect", 640, 130).Bottom(38).As(out scrollRect),
                Skin.Text("noAwardText", "超过今日纪录才有奖励", TextStyle.Label).Sized(600, 110).Bottom(50).As(out noAwardText)),
            Skin.Button("continueBtn", "继续", BtnContinueCallback, width: 340, height: 100).At(0, -540)).Fill();

    private void JoltChest(bool isOpen)
    {
        chest.Show(isOpen ? "UI/Icons/chest-open" : "UI/Icons/chest-closed");
        // Levels can follow each other quickly, so a scaling still under way is stopped before the
        // next one starts from 1.35. A closed chest goes from 1 to 1 and stays still.
        chest.KillTweens();
        chest.Scaled(isOpen ? 1.35f : 1).ScaleTo(1, 0.25f).OnRealTime();
    }
}
