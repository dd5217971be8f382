using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// A surface that a frame draws on before it copies it onto its canvas, kept from frame to frame, made again only on
/// another card or at another size.
/// </summary>
internal sealed class KeptSurface : IDisposable
{
    private nint _context;

    public SKSurface? Surface { get; private set; }
    public SKSizeI Size { get; private set; }

    public bool IsFor(GRRecordingContext? device, SKSizeI size) => Surface is not null && Size == size && (device?.Handle ?? 0) == _context;

    /// <summary>
    /// On the card, in the format of the window's buffer: a driver that compiles its shaders for each format that it
    /// draws into would otherwise compile every kind of drawing again for the layer, in some frame of the game rather
    /// than while it loads.
    /// </summary>
    public SKSurface For(GRRecordingContext? device, SKSizeI size)
    {
        if (!IsFor(device, size))
        {
            Surface?.Dispose();
            Surface = device is null
                ? SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
                : SKSurface.Create(device, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            (Size, _context) = (size, device?.Handle ?? 0);
        }

        return Surface!;
    }

    public void Dispose()
    {
        Surface?.Dispose();
        Surface = null;
    }
}

/// <summary>A picture of some calls kept on its own surface: the print of the calls that it shows, and the last frame that asked for it.</summary>
internal class KeptPicture
{
    public KeptSurface Picture { get; } = new();
    public ulong Print { get; set; }
    public int Seen { get; set; }
}
