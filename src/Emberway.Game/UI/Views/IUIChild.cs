namespace Emberway.Game.UI;

/// <summary>A tab page that a screen hosts.</summary>
public interface IUIChild
{
    void Init();

    /// <summary>
    /// Fills the page from what the player holds, before it shows: its rows, its texts, its place. The main view fills
    /// its current page with itself, so that a new main view is warmed with what the page shows, and any other page as
    /// its tab shows it. A page with nothing to fill ahead fills as it shows.
    /// </summary>
    void OnFill() { }

    /// <summary>What a show sets off, as sounds, tweens and listeners.</summary>
    void OnShow();

    void OnHide();

    void OnUpdate(float dt);
}
