/*
 * Lays out the tip that describes a role: a head with colour, name and stars, a row of three
 * stats, then the skills and the buffs. Build creates the fixed nodes and stores them in the
 * fields, which are null until it has run. The skill and buff columns start empty, and SkillPanel
 * and BuffLine make the entries for them.
 */
namespace Emberway.Game.Battle;

partial class UITip_RoleInfo
{
    /// <summary>
    /// Width shared by the rows of the tip, 80 less than the panel's 660.
    /// </summary>
    private const float LineWidth = 580;

    private Image colorImg = null!;
    private Label nameText = null!;
    private StarRow starGroup = null!;
    private Label hpText = null!;
    private Label atkText = null!;
    private Label atkAddText = null!;
    private Label defText = null!;
    private Label defAddText = null!;
    private StackLayout _skills = null!;
    private StackLayout buffParentGroup = null!;

    // Nothing here takes touches: the finger that opened the tip must still count as resting on its role.
    protected override Node Build() =>
        Skin.Hugging(width: 660, Column(gap: 14,
            Row(gap: 10,
                Skin.Slot("colorImg", 56).As(out colorImg),
                Skin.Text("nameText", "", TextStyle.Heading, TextAnchor.MiddleLeft).Sized(364, 56).As(out nameText),
                new StarRow(28).As(out starGroup)),
            Row(gap: 8,
                Stat("heart", Skin.Text("hpText", style: TextStyle.Caption).As(out hpText)),
                Stat("rifle", Skin.Text("atkText").As(out atkText), Skin.Text("atkAddText").As(out atkAddText)),
                Stat("shield", Skin.Text("defText").As(out defText), Skin.Text("defAddText").As(out defAddText))),
            Column(gap: 12).Named("skills").As(out _skills),
            Column(gap: 6).Named("buffParentGroup").As(out buffParentGroup))).At(0, 60);

    /// <summary>
    /// Three wells of 188 with two gaps of 8 make 580, the same as LineWidth, so a change to one
    /// needs the others adjusted. The labels are stacked, which puts a bonus under its base value.
    /// </summary>
    private static Image Stat(string icon, params Label[] values) =>
        Skin.Well().Sized(188, 88).With(Skin.Icon("icon", icon, 48).Left(14), Column(gap: 0, values).At(28, 0));

    private static Node SkillPanel() =>
        Column(gap: 2,
            Group("head",
                Skin.Text("skillNameText", style: TextStyle.Body with { Color = Skin.Gold }).Left(),
                Skin.Text("rageText", style: TextStyle.Caption).Right()).Sized(LineWidth, 30),
            Skin.Text("skillDesText", "", TextStyle.Prose, TextAnchor.UpperLeft).Sized(LineWidth, 0));

    /// <summary>
    /// The text gets what the icon and the gap leave: 580 - 38 - 10 = 532.
    /// </summary>
    private static Node BuffLine() =>
        Row(gap: 10,
            Skin.Slot("Image", 38),
            Skin.Text("Text", "", TextStyle.Prose with { Size = 20 }, TextAnchor.MiddleLeft).Sized(LineWidth - 48, 0));
}
