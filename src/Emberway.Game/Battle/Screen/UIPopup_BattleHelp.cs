/*
 * Explains the colour rules of battle with two diagrams of gems, a ring of red, green and blue and
 * a yellow and purple pair pointing at each other, above a text from the text table.
 */
namespace Emberway.Game.Battle;

public sealed class UIPopup_BattleHelp : UIPopupBase
{
    private const int HelpTextId = 10181;

    /// <summary>
    /// Assigned while Build runs, which must therefore come before OnPageInit writes to it.
    /// </summary>
    private Label helpText = null!;

    protected override Node Build() =>
        Skin.Popup(title: "战斗说明", width: 680, onClose: HideUI, content:
            Column(gap: 16,
                Row(gap: 48,
                    Row(gap: 0,
                        Gem(ColorType.Red), Arrow(), Gem(ColorType.Green), Arrow(),
                        Gem(ColorType.Blue), Arrow(), Gem(ColorType.Red)),
                    Row(gap: 0, Gem(ColorType.Yellow), Column(gap: -6, Arrow(), Arrow().Mirrored()), Gem(ColorType.Purple))),
                Skin.Text("helpText", "", TextStyle.Prose with { Size = 24 }, TextAnchor.UpperLeft)
                    .Sized(580, 0).As(out helpText)));

    protected override void OnPageInit()
    {
        base.OnPageInit();
        helpText.Text = TextManager.instance.GetText(HelpTextId);
    }

    /// <summary>
    /// The D format prints the colour's number, not its name, because the picture files are
    /// numbered.
    /// </summary>
    private static Image Gem(ColorType color) => new Image("gem", $"Match3/GemImages/grid_{color:D}_1").Sized(66);

    private static Image Arrow() => Skin.Icon("arrow", "arrow", 32);
}
