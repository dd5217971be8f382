namespace Emberway.Game.App;

/// <summary>What the player sees until the first screen of the game is up.</summary>
public static class LaunchScene
{
    public const string RemovedLine = "The loading view has gone.";

    private const string Canvas = "Canvas";
    private const string Camera = "Camera";

    // Above every layer of screens, so that none shows before it is ready.
    private const int SortOrder = 5000;

    public static void Build() =>
        Run.Current.Scene.Root.With(
            new Node(Camera),
            new Node(Canvas) { SortOrder = SortOrder }.Fill().With(new GameLoading()));

    public static void Remove()
    {
        if (Run.Current.Scene.Root.Find(Canvas) is { } canvas)
        {
            canvas.Destroy();
            Log.Info(RemovedLine);
        }

        Run.Current.Scene.Root.Find(Camera)?.Destroy();
    }
}
