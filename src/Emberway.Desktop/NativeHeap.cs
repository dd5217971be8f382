using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>The C library's heap, where the pixels of every picture and texture lie.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;

    /// <summary>
    /// Left to itself, Linux's allocator keeps the room of freed pictures in each thread that ever drew one, and gives
    /// each of the many drawing threads a heap of its own.
    /// </summary>
    public static void KeepSmall()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            var mallopt = (delegate* unmanaged<int, int, int>)setOption;
            mallopt(MapThresholdOption, LargeBlockBytes);
            mallopt(ArenaCountOption, Arenas);
        }
    }
}
