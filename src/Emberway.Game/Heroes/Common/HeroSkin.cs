namespace Emberway.Game.Heroes;

/// <summary>Pieces of layout that the hero screens share.</summary>
internal static class HeroSkin
{
    /// <summary>An icon and a number on a dark well.</summary>
    public static Image Counter(string name, string icon, float width, out Label text, float height = 52) =>
        Skin.Well(name).Sized(width, height).With(
            Skin.Icon("icon", icon, height + 6).Left(-8),
            Skin.Text("text", "0").Fill(height, 4, 10, 6).As(out text));

    /// <summary>A counter that leads to the gold shop.</summary>
    public static Button GoldCounter(float width, Action onClick, out Label text) =>
        Skin.Tappable("gold", onClick, "UI/Skin/well").Sized(width, 52).With(
            Skin.Icon("icon", "gold", 58).Left(-8),
            Skin.Text("text", "0").Fill(52, 4, 40, 6).As(out text),
            new Image("plus", "UI/Skin/tab-on").Sized(42).Right(-2).With(Skin.Icon("icon", "plus", 26).At(0, 2)));

    /// <summary>One line of a stat sheet: an icon, a quiet word and the value at the right.</summary>
    public static Image Stat(string name, string icon, string source, float width, out Label value) =>
        Skin.Well(name).Sized(width, 50).With(
            Skin.Icon("icon", icon, 40).Left(10),
            Skin.Text("name", source, TextStyle.Label, TextAnchor.MiddleLeft).Sized(width * 0.4f, 40).Left(58),
            Skin.Text("value", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(width * 0.38f, 40).Right(18)
                .As(out value));

    /// <summary>The steel ground of a page that is a list rather than a place.</summary>
    public static Node ListPage(string name, string place, params IEnumerable<Node?> children) =>
        Group(name,
            new Image("backdrop", "UI/Places/" + place).Fill(),
            new Box("shade", Skin.Night.WithAlpha(0.62f)).Fill()).Fill().With(children);

    /// <summary>Four rows of square hero cards, past which the grid scrolls.</summary>
    public const float SquareWellMost = 16 + 4 * (124 + 18) - 18 + 8 + 12;

    /// <summary>Room for the note of an empty grid.</summary>
    public const float SquareWellLeast = 240;

    /// <summary>A well of square hero cards that the popup sizes to its rows, with a note for when it is empty.</summary>
    public static Image SquareWell(out HeroSquareGridView grid, out Node emptyNote, string icon, string source) =>
        Skin.Well().Sized(612, SquareWellMost).With(
            new HeroSquareGridView("gridView", columns: 4) { PaddingTop = 16, Spacing = 18 }.Fill(0, 6, 0, 6).As(out grid),
            EmptyNote(icon, source).As(out emptyNote));

    /// <summary>What an empty list says.</summary>
    public static Node EmptyNote(string icon, string source) =>
        Column(gap: 10,
            Skin.Icon("icon", icon, 120).Faded(0.45f),
            Skin.Text("text", source, TextStyle.Label with { Size = 24 }).Sized(480, 70)).Named("empty").Hidden();

    /// <summary>A round toggle with the gem of a team colour.</summary>
    public static Toggle ColorToggle(ColorType color, ToggleGroup group)
    {
        var toggle = Skin.Tab(color.ToString(), "", group, 88, 76);
        toggle.Add(Skin.Slot("icon", 54).At(0, 3)).ShowColorBadge((int)color);
        return toggle;
    }

    public static IEnumerable<ColorType> TeamColors => Enumerable.Range(1, 5).Select(color => (ColorType)color);
}
