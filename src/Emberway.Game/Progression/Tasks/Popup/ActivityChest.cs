namespace Emberway.Game.Progression;

/// <summary>A chest under the activity bar, with the points it asks for over the bar.</summary>
public sealed class ActivityChest : Node
{
    private readonly Image _glow;
    private readonly Image _box;
    private readonly Image _dot;

    public ActivityChest(int points) : base($"chest{points}") => this.Sized(88).With(
        Skin.Rays("glow", 150, Skin.Gold).As(out _glow),
        Skin.Slot("box", 84).As(out _box),
        Skin.Text("points", $"{points}").Sized(88, 30).Top(-64),
        Skin.Dot().As(out _dot));

    public void Show(bool isOpened, bool canOpen)
    {
        _box.Show(isOpened ? "UI/Icons/chest-open" : "UI/Icons/chest-closed");
        _dot.Active = _glow.Active = canOpen;
    }
}
