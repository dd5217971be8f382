namespace Emberway.Game.App;

/// <summary>A manager that is a node of the scene, one to a run. It is placed in a scene or made on first use.</summary>
public abstract class MonoSingleton<T> : Node where T : MonoSingleton<T>, new()
{
    private const string RootName = "BootObj";

    private static T? _instance
    {
        get => Run.State<Holder>().Instance is { IsDestroyed: false } live ? live : null;
        set => Run.State<Holder>().Instance = value;
    }

    public static T GetInstance()
    {
        var scene = Run.Current.Scene;
        return _instance ??= scene.FindActive<T>()
            ?? (scene.Root.Find(RootName) ?? scene.Root.Add(new Node(RootName).Fill())).Add(new T());
    }

    public static bool HasInstance() => _instance is not null;

    public static void DestroyInstance() => _instance?.Destroy();

    public static void ClearDestroy() => DestroyInstance();

    public virtual void DestroySelf() => Destroy();

    protected virtual void Init() { }

    protected override void Awake()
    {
        if ((_instance ??= (T)this) == this)
        {
            Init();
        }
        else
        {
            Destroy();
        }
    }

    private sealed class Holder
    {
        public T? Instance { get; set; }
    }
}
