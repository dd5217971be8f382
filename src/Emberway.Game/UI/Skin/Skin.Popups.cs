namespace Emberway.Game.UI;

public static partial class Skin
{
    private const float RibbonRoom = 72;
    private const float FootRoom = 50;

    public static Box Dimmer() => new Box("dimmer", Night.WithAlpha(0.84f)) { Touchable = true }.Fill();

    /// <summary>A panel that is as tall as its content, also when that changes.</summary>
    public static PopupFrame Popup(string title, float width, Node content, Action? onClose = null) =>
        new(Hugging(width, content, RibbonRoom), title, onClose);

    /// <summary>The bare panel of a popup, around its content.</summary>
    public static Image Hugging(float width, Node content, float top = PanelPadding) =>
        new HuggingPanel(content, top).Sized(width, 0).With(content.Top(top));

    /// <summary>A panel of a fixed size. Its children lie in "body", inside the frame and below the ribbon.</summary>
    public static PopupFrame Sheet(
        string title, float width, float height, Action? onClose, params IEnumerable<Node?> children) =>
        new(new Image("panel", "UI/Skin/panel").Sized(width, height).At(0, -14)
            .With(Group("body", children).Fill(30, 60, 30, 32)), title, onClose);

    /// <summary>A popup that is a place of its own: a backdrop over the whole screen, a ribbon and a way out.</summary>
    public static Node FullScreen(string title, string backdrop, Action onClose, params IEnumerable<Node?> children) =>
        new Image("frame", backdrop) { Touchable = true, Fit = ImageFit.Cover }.Fill().With(children)
            .With(
                Ribbon(title, widest: Screen.Width - 2 * (ScreenMargin + CloseSize + 8)).Top(ScreenMargin),
                CloseButton(onClose).TopRight(ScreenMargin, ScreenMargin));

    /// <summary>
    /// Makes the frame around a list as tall as the list's rows, within bounds: a popup that hugs the frame then fits
    /// what it shows, and past the tallest the list scrolls.
    /// </summary>
    public static void HugRows(this Node frame, ScrollView list, float least, float most)
    {
        var margins = frame.Height - list.Height;
        frame.Size = frame.Size with { Y = Math.Clamp(list.Content.Height + margins, least, most) };
    }

    private sealed class HuggingPanel(Node content, float top) : Image("panel", "UI/Skin/panel")
    {
        protected override void OnChildrenChanged() => Size = Size with { Y = top + content.Height + FootRoom };
    }
}
