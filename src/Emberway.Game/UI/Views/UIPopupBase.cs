namespace Emberway.Game.UI;

/// <summary>A screen that fades in while its panel pops.</summary>
public abstract class UIPopupBase : UIPresentedBase
{
    private const float HiddenScale = 0.9f;

    protected override void Pose(float shown)
    {
        Alpha = Ease.OutQuad.Apply(shown);
        (Children[0] as PopupFrame)?.Panel.Scaled(float.Lerp(HiddenScale, 1, Ease.OutBack.Apply(shown)));
    }
}
