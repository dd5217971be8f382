namespace Emberway.Game.UI;

/// <summary>
/// Subscriptions that end together: a screen's while it shows, a page's while it is the one shown. Whatever is
/// added is undone by <see cref="EndAll"/>, so no subscription is paired with its removal by hand.
/// </summary>
public sealed class Listening
{
    private readonly List<IRelease> _ends = [];

    public void Add<THandler>(FEventRegisterBase<THandler> happening, THandler handler) where THandler : Delegate =>
        _ends.Add(happening.Subscribe(handler));

    /// <summary>Any other pair of a subscription and its undoing.</summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        subscribe();
        _ends.Add(new Undoing(unsubscribe));
    }

    public void EndAll()
    {
        _ends.ForEach(end => end.Release());
        _ends.Clear();
    }

    private sealed class Undoing(Action undo) : IRelease
    {
        public void Release() => undo();
    }
}
