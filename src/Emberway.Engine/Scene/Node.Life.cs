namespace Emberway.Engine.Scene;

public partial class Node
{
    private bool _active = true;
    private bool _isAwake;
    private bool _hasStarted;
    private List<Routine>? _routines;

    /// <summary>The node's own switch. An inactive node and all below it are not drawn, touched or updated.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                Parent?.OnChildrenChanged();
                RefreshActivity();
            }
        }
    }

    /// <summary>In the scene, with this node and all above it active.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsListedForUpdates { get; set; }

    /// <summary>Takes the node and all below it out of the scene for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        StopAllRoutines();
        DestroyChildren();
        if (_isAwake)
        {
            Guard.Call(static node => node.OnDestroy(), this);
        }

        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> up to its first wait. It ends with the node, or when the node is switched off.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body);
        _routines ??= [];
        _routines.RemoveAll(static old => !old.IsActive);
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines() => _routines?.ForEach(static routine => routine.Stop());

    /// <summary>Runs once, when the node first joins the scene, active or not. Its children are awake already.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs once, before the node's first update.</summary>
    protected virtual void Start() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void BecomeRoot() => (_isAwake, ActiveInScene) = (true, true);

    internal void RunUpdate()
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            Start();
        }

        if (ActiveInScene)
        {
            Update();
        }
    }

    internal void RunLateUpdate()
    {
        if (_hasStarted)
        {
            LateUpdate();
        }
    }

    internal void NotifyPause(bool paused) => OnApplicationPause(paused);

    internal void NotifyQuit() => OnApplicationQuit();

    private void JoinScene()
    {
        if (Parent!._isAwake)
        {
            Wake();
        }

        RefreshActivity();
    }

    private void Wake()
    {
        if (_isAwake)
        {
            return;
        }

        _isAwake = true;
        foreach (var child in _children.ToArray())
        {
            child.Wake();
        }

        Guard.Call(static node => node.Awake(), this);
    }

    private void RefreshActivity()
    {
        var active = _active && !IsDestroyed && Parent is { ActiveInScene: true };
        if (active == ActiveInScene)
        {
            return;
        }

        ActiveInScene = active;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActivity();
        }

        if (active)
        {
            Run.Current.Scene.ListForUpdates(this);
            Guard.Call(static node => node.OnEnable(), this);
        }
        else
        {
            StopAllRoutines();
            Guard.Call(static node => node.OnDisable(), this);
        }
    }
}
