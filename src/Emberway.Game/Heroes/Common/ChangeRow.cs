/*
 * Draws a caption at the left and, at the right, a group of fixed width with the present value, an
 * arrow and the coming value. The constructor builds everything once; after that a caller sets
 * Caption and calls ShowChange, so one row can serve for different values.
 */
namespace Emberway.Game.Heroes;

/// <summary>A named value and, when it is about to change, an arrow to what it will be.</summary>
internal sealed class ChangeRow : Image
{
    private readonly Label propertyName, valueText, addValueText;
    private readonly Node arrow;

    /// <summary>
    /// The caption must end before the 266 wide value group: at width 620 it spans 20 to 340
    /// without an icon, or 60 to 340 with one, and the group starts at 344.
    /// </summary>
    public ChangeRow(string name, float width, string source = "", string? icon = null) : base(name, "UI/Skin/well") =>
        this.Sized(width, 50).With(
            icon is null ? null : Skin.Icon("icon", icon, 38).Left(12),
            Skin.Text("propertyName", source, TextStyle.Label, TextAnchor.MiddleLeft)
                .Sized(width - (icon is null ? 300 : 340), 44).Left(icon is null ? 20 : 60).As(out propertyName),
            Group("valueGroup",
                Skin.Text("valueText", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(106, 40).Left()
                    .As(out valueText),
                Skin.Icon("arrow", "arrow", 30).As(out arrow),
                Skin.Text("addValueText", "", TextStyle.Body with { Color = Skin.Gain }, TextAnchor.MiddleLeft)
                    .Sized(106, 40).Right().As(out addValueText)).Sized(266, 40).Right(10));

    public string Caption
    {
        get => propertyName.Text;
        set => propertyName.Text = value;
    }

    public void ShowChange(string now, string? next)
    {
        valueText.Text = now;
        arrow.Active = next is not null;
        addValueText.ShowOrHide(next);
    }
}
