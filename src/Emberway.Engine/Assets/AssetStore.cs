namespace Emberway.Engine.Assets;

/// <summary>An asset that is a file of the library.</summary>
public interface IAsset<out TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Reads the asset of that name, or gives null when there is none. The library keeps the result.</summary>
    static abstract TSelf? Read(AssetLibrary library, string name);
}

public sealed class LoadHandle
{
    public bool IsDone { get; internal set; }
}

/// <summary>A run's assets by address: the library's files, and the templates that the game registers.</summary>
public sealed class AssetStore(AssetLibrary library)
{
    private readonly Dictionary<string, Template> _templates = [];
    private readonly Queue<Action> _answers = new();

    public AssetLibrary Library => library;

    /// <summary>The logical name of every asset: no common prefix, no extension.</summary>
    public IEnumerable<string> Names => _templates.Keys.Concat(library.Names);

    /// <summary>The pixels to a unit in the window, once a frame has been shown in one.</summary>
    internal float? WindowScale { get; set; }

    /// <summary>Raised with the name of each asset that was asked for and does not exist.</summary>
    public event Action<string>? Missed;

    public void Register(string address, Func<Node> build)
    {
        var name = AssetLibrary.NameOf(address);
        _templates[name] = new Template(name[(name.LastIndexOf('/') + 1)..], build);
    }

    /// <summary>The asset at once, for layouts. Reading one is cheap: pictures are drawn and sounds made later.</summary>
    public T? Get<T>(string address) where T : class, IAsset<T> => Noted(library.Get<T>(address), address);

    /// <summary>Has a picture drawn ahead of time at its own size. A run without a window spares itself the work.</summary>
    public void WarmPicture(string address) => _ = WindowScale is { } scale ? Get<Picture>(address)?.Warm(scale) : null;

    /// <summary>Has a rig's parts drawn ahead of time. A run without a window spares itself the work.</summary>
    /// <param name="size">The scale that the rig is shown at, against its own size on the screen.</param>
    public void WarmRig(string address, float size = 1) =>
        _ = WindowScale is { } scale ? Get<RigData>(address)?.Warm(scale * size) : null;

    public Template? GetTemplate(string address) =>
        Noted(_templates.GetValueOrDefault(AssetLibrary.NameOf(address)), address);

    /// <summary>
    /// Answers in the next frame, with null for a missing address. Answers keep the order of their requests, so of
    /// two pictures asked for one image the later wins.
    /// </summary>
    public LoadHandle Load<T>(string address, Action<T?> done) where T : class, IAsset<T> =>
        Later(() => done(Get<T>(address)));

    public LoadHandle LoadTemplate(string address, Action<Template?> done) => Later(() => done(GetTemplate(address)));

    /// <summary>Adds a copy of the template to the scene, beside what is there.</summary>
    public LoadHandle LoadScene(string address) => LoadTemplate(address, scene => scene?.Instantiate(Run.Current.Scene.Root));

    internal void Deliver()
    {
        for (var due = _answers.Count; due > 0; due--)
        {
            Guard.Call(_answers.Dequeue());
        }
    }

    private LoadHandle Later(Action answer)
    {
        var handle = new LoadHandle();
        _answers.Enqueue(() =>
        {
            handle.IsDone = true;
            answer();
        });
        return handle;
    }

    private T? Noted<T>(T? asset, string address) where T : class
    {
        if (asset is null)
        {
            Missed?.Invoke(AssetLibrary.NameOf(address));
        }

        return asset;
    }
}
