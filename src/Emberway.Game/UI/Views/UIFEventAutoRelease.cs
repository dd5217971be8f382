/*
 * Collects releases and runs them in the order they were added. A subclass that overrides
 * OnDestroy must call the base for this.
 */
namespace Emberway.Game.UI;

/// <summary>A node whose subscriptions end with it.</summary>
public abstract class UIFEventAutoRelease : Node
{
    private readonly List<IRelease> releaseIDList = [];

    public void AutoRelease(IRelease release) => releaseIDList.Add(release);

    public void RemoveAllListener() => releaseIDList.ForEach(release => release.Release());

    protected override void OnDestroy() => RemoveAllListener();
}
