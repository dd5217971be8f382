using System.Runtime.InteropServices;

namespace Emberway.Server;

/// <summary>The C library's heap, where SQLite keeps its pages and the game the pixels of its pictures.</summary>
public static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;

    /// <summary>
    /// Left to itself, Linux's allocator gives each of many threads (requests, drawing) a heap of its own and keeps
    /// the room that was freed in every one of them.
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
