namespace Emberway.Game.UI;

/// <summary>The game's look. Layouts are put together from these pieces, so a colour or a margin is decided once.</summary>
public static partial class Skin
{
    public const float ScreenMargin = 14;
    public const float PanelPadding = 40;

    public static readonly Color Ink = Color.Hex("#2a1418");
    public static readonly Color Cream = Color.Hex("#fff8ea");
    public static readonly Color Gold = Color.Hex("#ffd75a");
    public static readonly Color Muted = Color.Hex("#aab4cc");
    public static readonly Color Gain = Color.Hex("#8ae86a");
    public static readonly Color Loss = Color.Hex("#ff5a4a");

    /// <summary>The palette's red, for what is off or short; pure red glares and shimmers on the dark panels.</summary>
    public static readonly Color Red = Color.Hex("#ee4035");
    public static readonly Color Night = Color.Hex("#120d1c");
    public static readonly Color Deep = Color.Hex("#1e1b2c");

    /// <summary>A Chinese <paramref name="source"/> is translated here; a text set later is shown as it is.</summary>
    public static Label Text(
        string name, string source = "", TextStyle? style = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        style ??= TextStyle.Body;
        var text = source.Any(letter => letter is >= '一' and <= '鿿') ? TextManager.instance.GetText(source) : source;
        return new Label(name, text, style.Size)
        {
            Color = style.Color,
            Outline = style.Outlined ? Ink : null,
            Alignment = alignment,
        };
    }

    /// <summary>A heading between two fading lines.</summary>
    public static Node Section(string source, float width) =>
        Group("section",
            new Image("left", "UI/Skin/divider").Sized(width * 0.27f, 10).Left(),
            Text("title", source, TextStyle.Number).Sized(width * 0.44f, 40),
            new Image("right", "UI/Skin/divider").Sized(width * 0.27f, 10).Right()).Sized(width, 40);

    /// <summary>One of the interface icons, by its name.</summary>
    public static Image Icon(string name, string icon, float size) =>
        Slot(name, size).Set(image => image.Show("UI/Icons/" + icon));

    /// <summary>A square for a picture that is loaded later.</summary>
    public static Image Slot(string name, float size) => new Image(name) { Fit = ImageFit.Contain }.Sized(size);

    public static Image Plate(string name = "plate") => new(name, "UI/Skin/plate");

    public static Image Well(string name = "well") => new(name, "UI/Skin/well");

    /// <summary>The ground of a row in a list.</summary>
    public static Image Card(string name = "card") => new(name, "UI/Skin/card");

    public static Box Pill(string name, float width, float height) =>
        new Box(name, Night.WithAlpha(0.85f), height / 2.6f).Sized(width, height);

    public static Image Glow(string name, float size, Color color) =>
        new Image(name, "UI/Skin/glow") { Color = color }.Sized(size);

    public static Image Rays(string name, float size, Color color) => new TurningRays(name) { Color = color }.Sized(size);

    /// <summary>The notification dot, on its parent's upper right corner and off at first.</summary>
    public static Image Dot(string name = "redPoint") => new Image(name, "UI/Skin/dot").Sized(32).TopRight(-8, -8).Hidden();

    /// <summary>A title ribbon that widens up to <paramref name="widest"/> for a long title, which past that shrinks.</summary>
    public static Image Ribbon(string source, float width = 480, float? widest = null) =>
        new TitleRibbon(width, widest ?? width).Sized(width, 92)
            .With(Text("titleText", source, TextStyle.Title).Fill(TitleRibbon.End, 6, TitleRibbon.End, 28));

    /// <param name="tint">Amber, or one of the five team colours.</param>
    public static ProgressBar Bar(string name, float width, float height = 32, string tint = "amber")
    {
        var bar = new ProgressBar(name, "UI/Skin/bar-track", "UI/Skin/bar-fill-" + tint).Sized(width, height);
        bar.Filling.FillAmount = 0;
        bar.Label = bar.Add(Text("text", style: (height < 40 ? TextStyle.Caption : TextStyle.Body).OnStrip(height)).Fill());
        return bar;
    }

    /// <summary>An icon with a number after it: the children are "icon" and "text".</summary>
    public static StackLayout Amount(string name, string? icon = null, TextStyle? style = null)
    {
        var size = (style ?? TextStyle.Body).Size * 1.7f;
        return Row(gap: 6, icon is null ? Slot("icon", size) : Icon("icon", icon, size), Text("text", "0", style)).Named(name);
    }

    /// <summary>The tree of the standard item cell, which the award layer fills.</summary>
    public static Button ItemCell(string name = "item", float size = 100) =>
        new Button(name, "UI/Images/ItemQualityBgs/bg_1").Sized(size).With(
            Slot("iconImg", size * 0.76f),
            Slot("heroQuality", size * 0.38f).TopLeft(-4, -4).Hidden(),
            Text("countText", "", TextStyle.Body with { Size = Math.Max(18, size * 0.23f) }, TextAnchor.MiddleRight)
                .Sized(size - 14, size * 0.28f).Bottom(size * 0.06f, -2),
            // The tick stands above the count, which stays readable beneath it.
            new Box("gotImg", Night.WithAlpha(0.6f), size * 0.14f).Fill(2).Hidden()
                .With(Icon("check", "check", size * 0.5f).At(0, size * 0.14f)),
            Dot());

    private sealed class TurningRays(string name) : Image(name, "UI/Skin/rays")
    {
        private const float DegreesPerSecond = 14;

        protected override void Update() => Rotation = (Rotation - DegreesPerSecond * Time.RealDelta) % 360;
    }
}
