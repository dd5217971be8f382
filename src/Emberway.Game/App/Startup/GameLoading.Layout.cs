/*
 * Lays out the loading view and can load its pictures ahead of time. The constructor calls Build,
 * which returns the whole tree and fills the fields on the way, so Start and Update find them set.
 * Start then picks between the overseas and the Chinese nodes, and Update writes the two texts and
 * drives the bar. Warm needs no view instance.
 */
namespace Emberway.Game.App;

partial class GameLoading
{
    private const string Scenery = "UI/Places/roadside-city-";
    private const string Truck = "UI/Places/truck";
    private const string Logo = "UI/Places/logo";
    /// <summary>
    /// Multiplied by a layer's share: the road scrolls at 0.55, the far layer at 0.055, and the sky
    /// stands still.
    /// </summary>
    private const float ScreensPerSecond = 0.55f;

    /// <summary>
    /// Each name completes the Scenery address, for Warm and Roadside alike, so a renamed layer
    /// needs a renamed picture.
    /// </summary>
    private static readonly (string Name, float Share)[] Layers =
        [("sky", 0), ("far", 0.1f), ("middle", 0.3f), ("verge", 0.6f), ("road", 1)];

    /// <summary>
    /// Holds the bar's Filling, not the whole bar, because Update animates it with FillTo.
    /// </summary>
    private Image progressor = null!;
    private Label progressDesText = null!;
    private Label waitDesText = null!;
    private Node jkzg = null!;
    private Node logoCn = null!;
    private Node logoOverSea = null!;

    /// <summary>Starts on the view's pictures, which can be done before there is a window or a run.</summary>
    public static void Warm(AssetLibrary library)
    {
        foreach (var address in Layers.Select(layer => Scenery + layer.Name).Append(Logo))
        {
            // An address for which the library returns null is passed over.
            library.Get<Picture>(address)?.Warm();
        }

        library.Get<RigData>(Truck)?.Warm();
    }

    /// <summary>
    /// Both logos take the same place, so only one may be active. The Chinese title is a child of
    /// logoCn and is hidden with it.
    /// </summary>
    private Node Build() =>
        new Node("frame") { Touchable = true }.Fill().With(Roadside()).With(
            new Rig("truck", Truck) { FitsRect = true }.Sized(612, 366).Top(496),
            new Image("logoOverSea", Logo).Top(120).As(out logoOverSea),
            new Image("logoCn", Logo).Top(120).Hidden().As(out logoCn).With(
                Untranslated("title", "余烬公路", TextStyle.Huge).Bottom(-64)),
            Skin.Bar("progressor", 600, 44).Bottom(220).Set(bar => progressor = bar.Filling),
            Skin.Text("progressDesText", style: TextStyle.Heading).Sized(600, 44).Bottom(160).As(out progressDesText),
            Skin.Text("waitDesText", style: TextStyle.Body).Sized(640, 110).Bottom(280).As(out waitDesText),
            Untranslated("jkzg", "路还很长，记得停车休息。", TextStyle.Label).Bottom(48).As(out jkzg));

    private static IEnumerable<Node> Roadside() => Layers.Select(layer =>
        new ScrollingImage(layer.Name, Scenery + layer.Name)
        {
            Speed = new Vector2(ScreensPerSecond * layer.Share, 0),
        }.Fill());

    // The text table is still loading while this view is built, and asking for it now would leave it empty for good.
    private static Label Untranslated(string name, string text, TextStyle style) =>
        Skin.Text(name, style: style).Set(label => label.Text = text);
}
