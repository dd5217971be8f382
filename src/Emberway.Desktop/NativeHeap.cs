using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>The C library's heap, where the pixels of every picture and texture lie.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>Left to itself, Linux's allocator keeps the room of freed pictures in each thread that ever drew one.</summary>
    public static void GiveLargeBlocksBack()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlockBytes);
        }
    }
}
