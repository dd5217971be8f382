using System.Numerics;

namespace Emberway.Engine.Rigs;

/// <summary>
/// An animated cut-out drawing. The pivot says which point of the drawing lies at the node's position: (0.5, 0) stands
/// a figure on it.
/// </summary>
public class Rig : Graphic
{
    /// <summary>The name of a figure's idle loop, and of an effect's only animation.</summary>
    public const string DefaultAnimation = "animation";

    private bool _loops;
    private bool _isAtStart;

    // Counts plays, so that an update notices when a handler has started another one under it.
    private int _play;

    /// <summary>With an address the rig starts at the drawing's own size and loops its default animation.</summary>
    public Rig(string name, string? address = null) : base(name)
    {
        Show(address);
        Size = Data?.Size ?? default;
    }

    public RigData? Data { get; private set; }

    /// <summary>What is playing, or has played to its end and holds its last pose.</summary>
    public RigAnimation? Animation { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the animation.</summary>
    public float Playhead { get; set; }

    public float Speed { get; set; } = 1;
    public TimeBase TimeBase { get; set; }

    /// <summary>Draws as large as fits the node's rectangle, instead of at the drawing's own size.</summary>
    public bool FitsRect { get; set; }

    /// <summary>Where the drawing's frame lies in the node's own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Data?.Size ?? default;
            if (FitsRect && Data is not null)
            {
                size *= Math.Min(Width / size.X, Height / size.Y);
            }

            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>Raised with the name of each event that the animation passes.</summary>
    public event Action<string>? EventReached;

    /// <summary>Raised at the end of an animation, and of each round of a looping one.</summary>
    public event Action? Completed;

    /// <summary>Takes another drawing, at rest, and drops all handlers.</summary>
    public void Initialize(RigData? data)
    {
        (Data, EventReached, Completed) = (data, null, null);
        Stop();
    }

    /// <summary>Takes another drawing and loops its default animation, when it has one.</summary>
    public void Show(RigData? data)
    {
        Initialize(data);
        if (data?.FindAnimation(DefaultAnimation) is { } idle)
        {
            Play(idle, loop: true);
        }
    }

    public void Show(string? address) => Show(address is null ? null : Run.Current.Assets.Get<RigData>(address));

    public RigAnimation Play(string name = DefaultAnimation, bool loop = false) => Play(
        Data?.FindAnimation(name) ?? throw new InvalidOperationException($"{Data?.Name ?? Path} has no animation \"{name}\"."),
        loop);

    public RigAnimation Play(RigAnimation animation, bool loop = false)
    {
        Stop();
        (Animation, IsPlaying, _loops, _isAtStart) = (animation, true, loop, true);
        return animation;
    }

    /// <summary>Back to the pose it was drawn in. Nothing completes.</summary>
    public void Stop()
    {
        (Animation, IsPlaying, Playhead) = (null, false, 0);
        _play++;
    }

    protected override void Update()
    {
        if (!IsPlaying || Time.DeltaOf(TimeBase) * Speed is not (> 0 and var step))
        {
            return;
        }

        var (animation, play) = (Animation!, _play);
        var from = _isAtStart ? -1 : Playhead;
        (Playhead, _isAtStart) = (Playhead + step, false);
        RaiseEvents(animation, from, play);
        if (play != _play || Playhead + Ticker.Slack < animation.Duration)
        {
            return;
        }

        (IsPlaying, _isAtStart) = (_loops, true);
        Playhead = _loops ? Math.Max(0, Playhead - animation.Duration) % animation.Duration : animation.Duration;
        Guard.Raise(Completed);
    }

    /// <summary>
    /// Each part that the pose now shown paints, with the matrix that takes its picture's points (the drawing's units,
    /// y down) into the node's space: where the figure lies, for what must keep clear of it. None before the pictures
    /// are cut, unless it waits for them.
    /// </summary>
    public IReadOnlyList<(Picture Picture, Matrix3x2 ToNode)> PosedParts(bool waitForPictures = false)
    {
        if (Data is not { } data || !(waitForPictures || data.Pictures.IsCompletedSuccessfully))
        {
            return [];
        }

        var (parts, pictures, bounds) = (data.Parts, data.Pictures.GetAwaiter().GetResult(), Bounds);
        var unit = bounds.Width / data.Size.X;
        var toNode = Matrix3x2.CreateTranslation(-data.View.Min) * new Matrix3x2(unit, 0, 0, -unit, bounds.X, bounds.Max.Y);
        var poses = new Pose[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            poses[i] = new Pose(parts[i].RestAlpha);
        }

        Animation?.Apply(Playhead, poses);
        var posed = new List<(Picture, Matrix3x2)>();
        for (var i = 0; i < parts.Length; i++)
        {
            var (matrix, alpha) = (Matrix3x2.Identity, 1f);
            for (var link = i; link >= 0; link = parts[link].Parent)
            {
                matrix *= poses[link].About(parts[link].Pivot);
                alpha *= poses[link].Alpha;
            }

            if (pictures[i] is { } picture && alpha > 0)
            {
                posed.Add((picture, matrix * toNode));
            }
        }

        return posed;
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = Bounds;
        if (Data is not { } data || Color.A <= 0 || !painter.IsOnScreen(bounds.Grown(bounds.Width)))
        {
            return;
        }

        if (!(data.Pictures.IsCompleted || painter.WaitsForPictures))
        {
            painter.LeftOut = true;
            return;
        }

        // From the drawing's units, y down, to pixels.
        var unit = bounds.Width / data.Size.X;
        var toPixels = Matrix3x2.CreateTranslation(-data.View.Min)
            * new Matrix3x2(unit, 0, 0, -unit, bounds.X, bounds.Max.Y) * painter.Matrix;
        var density = painter.PixelsPerUnit * unit;
        var pictures = data.Pictures.GetAwaiter().GetResult();
        if (AreReady(pictures, painter, density))
        {
            DrawParts(painter, data.Parts, pictures, toPixels, density);
        }
    }

    // Asks for every part, not just up to the first missing one: a figure appears whole or not at all.
    private static bool AreReady(Picture?[] pictures, Painter painter, float density)
    {
        var ready = true;
        foreach (var picture in pictures)
        {
            ready &= picture is null || painter.IsReady(picture, density);
        }

        return ready;
    }

    private void DrawParts(Painter painter, RigPart[] parts, Picture?[] pictures, Matrix3x2 toPixels, float density)
    {
        Span<Pose> poses = stackalloc Pose[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            poses[i] = new Pose(parts[i].RestAlpha);
        }

        Animation?.Apply(Playhead, poses);
        for (var i = 0; i < parts.Length; i++)
        {
            if (pictures[i] is not { } picture || poses[i].Alpha <= 0)
            {
                continue;
            }

            // A picture is painted with y up, so it is mirrored into the drawing's space first.
            var (matrix, alpha) = (Matrix3x2.CreateScale(1, -1), Color.A);
            for (var link = i; link >= 0; link = parts[link].Parent)
            {
                matrix *= poses[link].About(parts[link].Pivot);
                alpha *= poses[link].Alpha;
            }

            painter.Matrix = matrix * toPixels;
            var tint = new Tint(Color.WithAlpha(alpha), AddedColor, Additive || parts[i].Additive);
            painter.DrawPicture(picture, picture.View with { Y = -picture.View.Max.Y }, tint, density);
        }
    }

    private void RaiseEvents(RigAnimation animation, float after, int play)
    {
        for (var i = 0; i < animation.Events.Count && play == _play; i++)
        {
            var (name, time) = animation.Events[i];
            if (time > after && time <= Playhead)
            {
                Guard.Raise(EventReached, name);
            }
        }
    }
}
