/*
 * Builds the buttons, toggles and input controls of the interface from skin pictures, sized for a
 * layout. Buttons start from Tappable, which gives them the click sound, while toggles set the
 * same sound themselves. Tabs and check boxes redraw through a Look callback that receives their
 * on or off state.
 */
namespace Emberway.Game.UI;

/// <summary>
/// Member names become part of a picture address in Toned, so a new or renamed one needs a matching
/// picture.
/// </summary>
public enum Tone
{
    /// <summary>Amber: the one thing to do on a screen.</summary>
    Primary,
    Secondary,
    Danger,
}

public static partial class Skin
{
    // A label keeps clear of the rivets at the button's ends, which sit a quarter of its height in.
    private const float ButtonEnd = 0.36f;

    public static Button Button(
        string name, string source, Action? onClick, Tone tone = Tone.Primary, float width = 250, float height = 88)
    {
        var button = Tappable(name, onClick).Sized(width, height).Toned(tone);
        // Text and margins scale with the height alone. At 88 the text is 33 (32.56 rounded), with
        // 31.7 clear at each side, 5.3 above and 15.8 below.
        var style = TextStyle.Title with { Size = MathF.Round(height * 0.37f) };
        button.Label = button.Add(
            Text("text", source, style).Fill(height * ButtonEnd, height * 0.06f, height * ButtonEnd, height * 0.18f));
        return button;
    }

    /// <summary>
    /// Danger, for example, shows "UI/Skin/button-danger".
    /// </summary>
    public static Button Toned(this Button button, Tone tone) =>
        button.Set(b => b.Show("UI/Skin/button-" + tone.ToString().ToLowerInvariant()));

    /// <summary>Any picture, or none, that gives way and clicks.</summary>
    public static Button Tappable(string name, Action? onClick, string? address = null) =>
        new(name, address, onClick) { Feedback = ClickSound };

    /// <summary>An icon on a steel plate, with a caption across its lower edge if there is one.</summary>
    public static Button IconButton(string name, string icon, Action? onClick, string? caption = null, float size = 88)
    {
        var button = Tappable(name, onClick, "UI/Skin/plate").Sized(size);
        // At size 88 the icon is about 55 alone and 76 with a caption, which overlaps its lower
        // part.
        button.Add(Icon("icon", icon, size * (caption is null ? 0.62f : 0.86f)).At(0, size * 0.06f));
        button.Label = caption is null
            ? null
            : button.Add(Text("text", caption, TextStyle.Body with { Size = 22 }).Sized(size + 26, 28).Bottom(-12));
        return button;
    }

    /// <summary>
    /// FullScreen also subtracts this from its ribbon's greatest width, so the two stay apart when
    /// it changes.
    /// </summary>
    public const float CloseSize = 80;

    public static Button CloseButton(Action onClick) => Tappable("closeBtn", onClick, "UI/Skin/button-close").Sized(CloseSize);

    public static Toggle Tab(string name, string source, ToggleGroup group, float width = 200, float height = 72)
    {
        var tab = new Toggle(name, group: group) { Feedback = ClickSound }.Sized(width, height);
        tab.Label = tab.Add(TabText(source));
        tab.Look = isOn => tab.Show(isOn ? "UI/Skin/tab-on" : "UI/Skin/tab-off");
        return tab;
    }

    /// <summary>The label of a tab, clear of its bevelled ends.</summary>
    public static Label TabText(string source, TextStyle? style = null) => Text("text", source, style).Fill(20, 4, 20, 12);

    public static Toggle CheckBox(string name, string source, ToggleGroup? group = null)
    {
        // Made before the toggle, whose width depends on it: the 52 box, a gap of 10, then the
        // text, so a text 100 wide gives 162.
        var label = Text("text", source).Left(62);
        var toggle = new Toggle(name, group: group) { Feedback = ClickSound, Label = label }.Sized(label.Width + 62, 76).With(
            Well("box").Sized(52).Left().With(Icon("check", "check", 52).At(4, 4).As(out var check)), label);
        toggle.Look = isOn => check.Active = isOn;
        return toggle;
    }

    public static Slider Slider(string name, float width) =>
        new Slider(name, "UI/Skin/bar-track", "UI/Skin/bar-fill-amber", "UI/Skin/knob").Sized(width, 32);

    public static TextField TextField(string name, float width) =>
        new TextField(name, "UI/Skin/well", Text("text", "", TextStyle.Prose, TextAnchor.MiddleLeft).Fill(18, 4, 18, 4))
            .Sized(width, 68);

    public static Dropdown Dropdown(string name, float width)
    {
        var dropdown = new Dropdown(name, "UI/Skin/tab-off", "UI/Skin/well", Option).Sized(width, 68)
            .With(Icon("arrow", "arrow", 28).Rotated(-90).Right(14));
        // The right margin of 46 clears the arrow, which takes 28 plus its own margin of 14.
        dropdown.Label = dropdown.Add(Text("text").Fill(14, 4, 46, 10));
        return dropdown;

        // The text is set after Text has run, so an option appears as given, without translation.
        static Button Option(string text) =>
            Tappable("option", null, "UI/Skin/card").With(Text("text").Fill(10).Set(label => label.Text = text));
    }

    public static void ClickSound() => AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_CLICK);
}
