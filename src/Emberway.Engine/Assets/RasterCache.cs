using System.Collections.Concurrent;
using SkiaSharp;

namespace Emberway.Engine.Assets;

internal sealed class Raster(Picture picture, float scale)
{
    private readonly TaskCompletionSource<Pixels> _made = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _isTaken;

    public Picture Picture => picture;
    public float Scale => scale;
    public Task<Pixels> Pixels => _made.Task;
    public long Bytes => (long)(picture.Size.X * scale * picture.Size.Y * scale * 4);
    public long LastUse { get; set; }

    /// <summary>Whether a frame has asked for it, so that it is made before those asked for ahead of time.</summary>
    public bool IsUrgent { get; set; }

    /// <summary>Makes the pixels, unless another worker has taken them on.</summary>
    public bool TryMake()
    {
        if (Interlocked.Exchange(ref _isTaken, 1) != 0)
        {
            return false;
        }

        try
        {
            _made.SetResult(new Pixels(picture.Rasterise(scale), mayTrim: picture.Slice is null));
        }
        catch (Exception exception)
        {
            _made.SetException(exception);
        }

        return true;
    }
}

/// <summary>Pictures as pixels, made off the frame's thread for the size they are shown at.</summary>
public sealed class RasterCache
{
    private const long BudgetBytes = 64L << 20;
    // Drawn within so many frames, a picture is in use; past that only the budget keeps it. A run that draws one frame in
    // many, as the tour, stretched the thirty frames that this was over seconds and screens.
    private const int FramesKeptAtLeast = 8;
    private const int SizesPerDoubling = 4;
    private const float LargestSide = 4096;

    // A raster serves from slightly too small to somewhat too large, so a popping icon does not ask for every size.
    private const float SmallestFit = 0.95f;
    private const float LargestFit = 1.7f;

    private readonly Lock _lock = new();
    private readonly Lock _parsing = new();
    private readonly ConcurrentDictionary<Derivation, Lazy<SKPicture>> _drawings;
    private readonly ConcurrentQueue<Raster> _urgent = new();
    private readonly ConcurrentQueue<Raster> _ahead = new();
    private readonly List<Raster> _all = [];
    private long _bytes;
    private long _frame;

    public RasterCache() => _drawings = new();

    /// <summary>A cache of its own pixels that shares the other's parsed drawings.</summary>
    internal RasterCache(RasterCache other) => _drawings = other._drawings;

    /// <summary>At most half the cores draw pictures: a screen asks for dozens at once, and its frames need the others.</summary>
    internal TaskFactory Workers { get; } =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2))
            .ConcurrentScheduler);

    /// <summary>
    /// Parsing a drawing builds a large document, and every collection copies the documents that are being built; the
    /// frame waits for each collection. One at a time keeps those pauses short; drawing the parsed vectors allocates
    /// nothing and still uses all the workers.
    /// </summary>
    internal T Parse<T>(Func<T> parse)
    {
        lock (_parsing)
        {
            return parse();
        }
    }

    /// <summary>
    /// The recorded drawing of a derivation, parsed once for all the pictures made from it: a figure's stand and the
    /// busts and portraits cut from it differ only in the part that they show, and each took as long to parse.
    /// </summary>
    internal Lazy<SKPicture> Drawing(Derivation derivation, Func<SKPicture> record) =>
        _drawings.GetOrAdd(derivation with { Crop = null, Motion = null }, _ => new Lazy<SKPicture>(() => Parse(record)));

    /// <summary>What the pixels of all kept pictures take, as drawn before any trimming.</summary>
    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>True while a picture that has been asked for is still being drawn.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_lock)
            {
                return _all.Exists(static raster => !raster.Pixels.IsCompleted);
            }
        }
    }

    /// <summary>The picture at about that scale; while that is being made, at any other size or not at all.</summary>
    /// <param name="isFinal">Whether what came back is the picture at about that scale, and not a stand-in or nothing.</param>
    internal Pixels? Find(Picture picture, float scale, bool wait, out bool isFinal)
    {
        var (fitting, standIn) = Choose(picture, scale, isShown: !wait, isUrgent: true);
        isFinal = wait || fitting.Pixels.IsCompleted;
        return isFinal ? fitting.Pixels.GetAwaiter().GetResult() : standIn?.Pixels.Result;
    }

    internal Task Warm(Picture picture, float scale) => Choose(picture, scale, isShown: false, isUrgent: false).Fitting.Pixels;

    /// <param name="isOnlyUser">No other thread draws from this cache, so dropped pixels can be freed at once.</param>
    internal void EndFrame(bool isOnlyUser)
    {
        lock (_lock)
        {
            _frame++;
            while (_bytes > BudgetBytes && Stalest() is { } stale)
            {
                _all.Remove(stale);
                stale.Picture.Rasterised.Remove(stale);
                _bytes -= stale.Bytes;

                // Only the card's own thread may free a texture: left to the collector, it would be freed on another.
                if (isOnlyUser || stale.Pixels.Result.Image.IsTextureBacked)
                {
                    stale.Pixels.Result.Image.Dispose();
                }
            }
        }
    }

    /// <param name="isShown">A stand-in is shown while the fitting picture is made, and counts as used.</param>
    /// <param name="isUrgent">A frame asks for it, rather than a screen or a battle that is still to come.</param>
    private (Raster Fitting, Raster? StandIn) Choose(Picture picture, float scale, bool isShown, bool isUrgent)
    {
        scale = Math.Clamp(scale, 1f / 16, LargestSide / Math.Max(picture.Size.X, picture.Size.Y));
        Raster? fitting = null, standIn = null;
        lock (_lock)
        {
            foreach (var raster in picture.Rasterised)
            {
                var ratio = raster.Scale / scale;
                if (ratio is >= SmallestFit and <= LargestFit && !(fitting?.Scale < raster.Scale))
                {
                    fitting = raster;
                }

                if (raster.Pixels.IsCompletedSuccessfully && !(standIn?.Scale > raster.Scale))
                {
                    standIn = raster;
                }
            }

            fitting ??= Request(picture, scale, isUrgent);
            fitting.LastUse = _frame;
            if (isUrgent && !fitting.IsUrgent && !fitting.Pixels.IsCompleted)
            {
                fitting.IsUrgent = true;
                Queue(fitting);
            }

            // Dropped as stale in the frame that shows it, it would be freed under the calls that draw it, and the
            // picture would blink out until the fitting one is made.
            if (isShown && !fitting.Pixels.IsCompleted && standIn is not null)
            {
                standIn.LastUse = _frame;
            }
        }

        return (fitting, standIn);
    }

    private Raster? Stalest()
    {
        Raster? stalest = null;
        foreach (var raster in _all)
        {
            if (raster.Pixels.IsCompletedSuccessfully && raster.LastUse < (stalest?.LastUse ?? _frame - FramesKeptAtLeast))
            {
                stalest = raster;
            }
        }

        return stalest;
    }

    // A picture's first size is the one it is shown at: rounded up to a step, a backdrop would take up to twice the pixels
    // it shows, to keep, to upload and to draw. Asked for another size, it is likely changing size, and takes steps.
    private Raster Request(Picture picture, float scale, bool isUrgent)
    {
        var step = MathF.Ceiling(MathF.Log2(scale) * SizesPerDoubling - 0.01f);
        var raster = new Raster(picture, picture.Rasterised.Count == 0 ? scale : MathF.Pow(2, step / SizesPerDoubling)) { IsUrgent = isUrgent };
        picture.Rasterised.Add(raster);
        _all.Add(raster);
        _bytes += raster.Bytes;
        Queue(raster);
        return raster;
    }

    private void Queue(Raster raster)
    {
        (raster.IsUrgent ? _urgent : _ahead).Enqueue(raster);
        Workers.StartNew(MakeNext);
    }

    // Each raster queued, and each raised to urgent, starts one of these, which makes the most wanted raster still
    // waiting: the pictures of a frame, or of a screen about to show, come before those made ahead of time for what is
    // still to come, as a battle's effects are while its wave loads.
    private void MakeNext()
    {
        while (_urgent.TryDequeue(out var raster) || _ahead.TryDequeue(out raster))
        {
            if (raster.TryMake())
            {
                return;
            }
        }
    }
}
