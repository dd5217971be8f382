/*
 * Builds a drawer over a dimming overlay, moves both as the presenter's progress changes, and
 * hides the screen when a finger is on the overlay. A subclass supplies only the drawer's content
 * through BuildDrawer.
 */
namespace Emberway.Game.UI;

/// <summary>A screen that slides in from the left over an overlay.</summary>
public abstract class UIDrawerBase : UIPresentedBase
{
    private Box _overlay = null!;
    private Node _drawer = null!;

    public bool IsOverlayClose { get; set; } = true;

    public override void OnUpdate()
    {
        if (Visibility is Visibility.Showing or Visibility.Shown && IsOverlayClose && Run.Current.Pointer.Finger?.Over == _overlay)
        {
            HideUI();
        }
    }

    protected abstract Node BuildDrawer();

    protected sealed override Node Build() =>
        Group("frame", Skin.Dimmer().As(out _overlay), BuildDrawer().As(out _drawer)).Fill();

    protected override void Pose(float shown)
    {
        _overlay.Alpha = shown;
        // At 0 the drawer lies a full width to the left, at 1 it rests at 0. Halfway, the ease
        // gives 0.875, so a drawer 400 wide stands at -50.
        _drawer.Left(_drawer.Width * (Ease.OutCubic.Apply(shown) - 1));
    }
}
