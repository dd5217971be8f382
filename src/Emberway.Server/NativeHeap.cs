using System.Runtime.InteropServices;

namespace Emberway.Server;

/// <summary>The C library's heap, where SQLite keeps its pages and the game the pixels of its pictures.</summary>
public static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;
    private const int FrameRoomBytes = 8 << 20;

    /// <summary>
    /// Left to itself, Linux's allocator gives each of many threads (requests, drawing) a heap of its own and keeps
    /// the room that was freed in every one of them.
    /// </summary>
    public static void KeepSmall() => Set((MapThresholdOption, LargeBlockBytes), (ArenaCountOption, Arenas));

    /// <summary>
    /// Mesa's OpenGL on the processor allocates and frees a few megabytes in each frame that it draws. The allocator
    /// gave the room back to the system as soon as it was free, and the next frame had it mapped and zeroed again page
    /// by page: in a popup's fade, a third of the frame. This much room freed at the heap's top now stays for the next
    /// frame. It is room that was in use a frame before: at 8 MB the peak of memory stayed as it was, at 32 MB it grew.
    /// </summary>
    public static void KeepRoomForFrames() => Set((TrimThresholdOption, FrameRoomBytes));

    // Linux's C library only; elsewhere the allocator is left as it is.
    private static void Set(params ReadOnlySpan<(int Option, int Value)> settings)
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            var mallopt = (delegate* unmanaged<int, int, int>)setOption;
            foreach (var (option, value) in settings)
            {
                _ = mallopt(option, value);
            }
        }
    }
}
