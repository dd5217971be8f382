using SkiaSharp;

namespace Emberway.Playtest.Driver;

// What the player sees.
partial class TestGame
{
    /// <summary>The names of the screens that are up, oldest first.</summary>
    public IEnumerable<string> ShowingViews
    {
        get
        {
            Run.Enter();
            return [.. Presenter.Visible.Where(shown => shown.Node.ActiveInScene).Select(shown => shown.Node.Name)];
        }
    }

    public bool IsShowing(string view) => ShowingViews.Contains(view);

    /// <summary>Plays until the screen has finished appearing.</summary>
    public void WaitFor(string view, float seconds = 60) =>
        WaitUntil(() => Presenter.Visible.Any(shown => shown.Node.Name == view && shown.State == Visibility.Shown), seconds, view);

    /// <summary>The active nodes at a path in which each name may lie any number of levels below the one before.</summary>
    public IEnumerable<Node> FindAll(string path) =>
        path.Split('/').Aggregate<string, IEnumerable<Node>>([Run.Scene.Root], (found, name) =>
            found.SelectMany(ActiveBelow).Where(node => node.Name == name).Distinct());

    public Node? Find(string path) => FindAll(path).FirstOrDefault();

    public T Get<T>(string path) where T : Node =>
        FindAll(path).OfType<T>().FirstOrDefault() ?? throw new PlaytestException($"No {typeof(T).Name} is showing at {path}.");

    /// <summary>The text of the label at that path, or of the first one below it.</summary>
    public string TextOf(string path)
    {
        var node = Get<Node>(path);
        return ActiveBelow(node).Prepend(node).OfType<Label>().First().Text;
    }

    public void Screenshot(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Run.Draw(surface.Canvas, new SKRect(0, 0, Screen.Width, Screen.Height), waitForPictures: true);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
        Log.ThrowOnError();
    }

    /// <summary>
    /// Each active node below, before the nodes below it. A walk of its own: nested queries, one for each level, made
    /// megabytes of garbage for each search of a busy screen, and the collections that it brought fell in the frames
    /// that the benchmark times.
    /// </summary>
    private static IEnumerable<Node> ActiveBelow(Node node)
    {
        Stack<Node> pending = [];
        PushChildren(pending, node);
        while (pending.TryPop(out var next))
        {
            yield return next;
            PushChildren(pending, next);
        }

        static void PushChildren(Stack<Node> pending, Node parent)
        {
            for (var i = parent.Children.Count - 1; i >= 0; i--)
            {
                if (parent.Children[i].Active)
                {
                    pending.Push(parent.Children[i]);
                }
            }
        }
    }
}
