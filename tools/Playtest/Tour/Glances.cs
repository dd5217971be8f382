namespace Emberway.Playtest.Tour;

internal static class Glances
{
    /// <summary>Opens a popup, takes its picture and closes it again.</summary>
    public static void Glance(this Tourist tour, string view, UIContext? context = null, string? state = null)
    {
        UIManager.GetInstance().ShowUI(view, context ?? new UIContext());
        tour.Capture(view, state);
        tour.Game.Tap(view + "/closeBtn");
        tour.Game.WaitUntil(() => !tour.Game.IsShowing(view));
    }
}
