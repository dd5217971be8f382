using System.Diagnostics;
using System.Runtime.InteropServices;
using Emberway.Desktop;

namespace Emberway.Playtest.Bench;

/// <summary>
/// What holds the process's memory at its peak, taken after a frame whenever the resident set has grown by a step: the
/// total alone says nothing of what to cut.
/// </summary>
internal sealed class MemoryWatch(GameWindow window, RasterCache pictures)
{
    private const long StepKilobytes = 2 << 10;
    private const int Megabyte = 20;

    // Reading the process's status after every frame took as long as a headless battle's frame, and halved its speed.
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(50);
    private long _lastLook;

    /// <summary>In MB, at the largest resident set that a frame ended on.</summary>
    /// <param name="Resident">The pages that the process has in memory, as the kernel counts them.</param>
    /// <param name="Code">The code that the runtime compiled, with its stubs: memory that it maps twice, to write and to run.</param>
    /// <param name="Files">The pages of the libraries and other files read in, the graphics driver's compiler foremost.</param>
    /// <param name="Managed">The collected heap, as committed.</param>
    /// <param name="NativeHeap">What the C library's heap has taken from the system, in use or kept free.</param>
    /// <param name="FreeInHeap">Of the C heap, what is free but kept.</param>
    /// <param name="Textures">Of the C heap, where OpenGL is drawn on the processor, the textures of the drawing.</param>
    /// <param name="Cached">Of the textures, those in Skia's own cache.</param>
    /// <param name="Pictures">Of the textures, or of the C heap before they are sent, the pictures' pixels.</param>
    public readonly record struct Holders(
        long Resident, long Code, long Files, long Managed, long NativeHeap, long FreeInHeap, long Textures, long Cached, long Pictures)
    {
        /// <summary>Thread stacks, the runtime's own tables, and what the driver maps outside the C heap.</summary>
        public long Rest => Resident - Code - Files - Managed - NativeHeap;

        public override string ToString() =>
            $"{Resident} MB resident: {Managed} managed, {NativeHeap} in the C heap ({FreeInHeap} of them free, {Textures} textures, "
            + $"of which {Cached} in Skia's cache and about {Pictures} pictures), {Code} compiled code, {Files} files, {Rest} else";
    }

    public Holders Peak { get; private set; }

    /// <summary>What the bench was doing when it reached the peak.</summary>
    public string PeakPhase { get; private set; } = "";

    /// <summary>The line that the bench said last, which names what it is doing.</summary>
    public string Phase { get; set; } = "";

    /// <summary>Cheap while the process has not grown: one small file is read, at most once in a while.</summary>
    public void Look()
    {
        if (!OperatingSystem.IsLinux() || Stopwatch.GetElapsedTime(_lastLook) < LookEvery)
        {
            return;
        }

        _lastLook = Stopwatch.GetTimestamp();

        var status = ReadStatus();
        if (status.GetValueOrDefault("VmRSS") < (Peak.Resident << 10) + StepKilobytes)
        {
            return;
        }

        var heap = mallinfo2();
        var textures = window.TextureBytes;
        PeakPhase = Phase;
        Peak = new Holders(
            status["VmRSS"] >> 10,
            status.GetValueOrDefault("RssShmem") >> 10,
            status.GetValueOrDefault("RssFile") >> 10,
            GC.GetGCMemoryInfo().TotalCommittedBytes >> Megabyte,
            (long)(heap.Arena + heap.Mapped) >> Megabyte,
            (long)heap.Free >> Megabyte,
            textures.All >> Megabyte,
            textures.Cached >> Megabyte,
            pictures.Bytes >> Megabyte);
    }

    /// <summary>The lines of /proc/self/status that are counted in kB.</summary>
    private static Dictionary<string, long> ReadStatus()
    {
        Dictionary<string, long> kilobytes = [];
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            var colon = line.IndexOf(':');
            if (colon > 0 && line.EndsWith(" kB", StringComparison.Ordinal)
                && long.TryParse(line.AsSpan(colon + 1, line.Length - colon - 4), out var value))
            {
                kilobytes[line[..colon]] = value;
            }
        }

        return kilobytes;
    }

    /// <summary>The C library's own account of its heap, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, InUse, Free, TopFree;
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern HeapInfo mallinfo2();
}
