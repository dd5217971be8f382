using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>Settings for Mesa's OpenGL on the processor. It reads them when a context is first made; a GPU's driver ignores them.</summary>
internal static unsafe class SoftwareOpenGl
{
    /// <summary>
    /// llvmpipe draws a quad whose shader looks simple enough through a path of its own, eight bits at a time. On the
    /// game's frames, pictures filtered and laid over others, that path took about a third more processor time than the
    /// general one for the same pixels. A setting that the player made stays.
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
