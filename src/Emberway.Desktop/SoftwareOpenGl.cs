using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>Settings for Mesa's OpenGL on the processor. It reads them when a context is first made; a GPU's driver ignores them.</summary>
internal static unsafe class SoftwareOpenGl
{
    /// <summary>
    /// llvmpipe is told to sample each texture at its nearest texel instead of filtering between four. The game's
    /// pictures and texts are made at the size they are shown at, so this shows only on one that is turned or still
    /// scaling, and it saves the filter's cost on every pixel. With filtering, Mesa 22.3's llvmpipe drew most pictures
    /// laid straight into the window, over others, as white boxes; those drawn into a picture of their own came out
    /// right. A setting that the player made stays.
    /// </summary>
    public static void Tune()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "setenv", out var setenv))
        {
            fixed (byte* name = "LP_PERF\0"u8, value = "no_linear\0"u8)
            {
                _ = ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(name, value, 0);
            }
        }
    }
}
