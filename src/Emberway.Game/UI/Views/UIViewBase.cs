namespace Emberway.Game.UI;

/// <summary>A full-screen view, which fades.</summary>
public abstract class UIViewBase : UIPresentedBase
{
    protected override void Pose(float shown) => Alpha = shown;
}
