namespace Emberway.Game.UI;

/// <summary>A dimmer, a riveted panel with its title ribbon, and a close button if there is something for it to do.</summary>
public sealed class PopupFrame : Node
{
    // The close button overhangs the panel's corner; a widened ribbon stops short of it.
    private const float CloseRoom = 72;

    public PopupFrame(Image panel, string title, Action? onClose) : base("frame")
    {
        Panel = panel;
        Panel.Touchable = true;
        this.Fill().With(Skin.Dimmer(), Panel);
        var widest = panel.Width - (onClose is null ? 40 : 2 * CloseRoom);
        Title = Panel.Add(Skin.Ribbon(title, Math.Min(500, panel.Width - 110), widest).Top(-34)).Get<Label>("titleText");
        CloseButton = onClose is null ? null : Panel.Add(Skin.CloseButton(onClose).TopRight(-14, -22));
    }

    public Image Panel { get; }
    public Label Title { get; }
    public Button? CloseButton { get; }
}
