namespace Emberway.Game.App;

/// <summary>A plain object, one to a run, made on first use.</summary>
public abstract class SingletonBase<T> where T : SingletonBase<T>, new()
{
    private bool _isInitialised;

    public static T instance
    {
        get
        {
            var single = Run.State<T>();
            if (!single._isInitialised)
            {
                // Marked first, so that Init may itself read the instance.
                single._isInitialised = true;
                single.Init();
            }

            return single;
        }
    }

    public static bool instanceExists => instance is not null;

    public abstract void Reset();

    protected abstract void Init();
}
