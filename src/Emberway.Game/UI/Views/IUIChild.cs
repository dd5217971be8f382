namespace Emberway.Game.UI;

/// <summary>A tab page that a screen hosts.</summary>
public interface IUIChild
{
    void Init();

    void OnShow();

    void OnHide();

    void OnUpdate(float dt);
}
