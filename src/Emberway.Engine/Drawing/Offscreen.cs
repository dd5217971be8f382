using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>The surfaces that a frame draws on before it copies them onto its canvas.</summary>
internal static class Offscreen
{
    /// <summary>
    /// On the card, in the format of the window's buffer: a driver that compiles its shaders for each format that it
    /// draws into would otherwise compile every kind of drawing again for the layer, in some frame of the game rather
    /// than while it loads.
    /// </summary>
    public static SKSurface Create(GRRecordingContext? device, int width, int height) =>
        device is null
            ? SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            : SKSurface.Create(device, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
