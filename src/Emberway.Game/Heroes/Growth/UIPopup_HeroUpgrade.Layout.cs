/*
 * Builds the node tree of the breakthrough popup and keeps the nodes that change in fields. Two
 * groups fill the same well, one for a skill and one for a plain rise of the level cap, and
 * OnPageStartShow in the other half of the class turns on exactly one of them. Texts left empty
 * here are also filled there, on each showing.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_HeroUpgrade
{
    private Image skillIconImg = null!;
    /// <summary>
    /// These are switched on and off as a whole. newImgGo sits inside skillGroupGo, so its own
    /// state matters only while that group is on.
    /// </summary>
    private Node newImgGo = null!, skillGroupGo = null!, noSkillGroupGo = null!;
    private Label skillNameText = null!, powerText = null!;
    /// <summary>
    /// Filled by ShowCost with the price of the next level.
    /// </summary>
    private Label costMoneyText = null!, costExpText = null!, costMaterialText = null!;

    protected override Node Build() =>
        Skin.Popup(title: "突破", width: 620, onClose: HideUI, content:
            Column(gap: 14,
                Skin.Well("gain").Sized(540, 250).With(
                    Group("light", Skin.Rays("rays", 440, Skin.Gold.WithAlpha(0.4f)).At(0, 24)).Fill(8).Clipped(),
                    Group("skillGroup",
                        Skin.Slot("skillIconImg", 132).At(0, 24).As(out skillIconImg),
                        new Image("newImg", "UI/Skin/tag").Sized(96, 36).At(70, 82).As(out newImgGo)
                            .With(Skin.Text("text", "新", TextStyle.Caption).Fill(8, 0, 16, 2)),
                        Skin.Text("skillNameText", "", TextStyle.Heading).Sized(500, 44).At(0, -78).As(out skillNameText))
                    .As(out skillGroupGo),
                    Group("noSkillGroup",
                        Skin.Icon("icon", "up", 132).At(0, 24),
                        Skin.Text("text", "突破后可继续升级", TextStyle.Heading).Sized(500, 44).At(0, -78))
                            .As(out noSkillGroupGo)),
                Skin.Text("powerText", "", TextStyle.Heading).Sized(540, 44).As(out powerText),
                Skin.Section("消耗", 540),
                HeroSkin.Counter("money", "cash", 360, out costMoneyText),
                HeroSkin.Counter("exp", "food", 360, out costExpText),
                HeroSkin.Counter("material", "serum", 360, out costMaterialText),
                Space(0, 0),
                Skin.Button("confirmBtn", "突破", BtnUpgradeCallback, width: 300)));
}
