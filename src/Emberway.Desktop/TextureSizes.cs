using SkiaSharp;

namespace Emberway.Desktop;

/// <summary>Adds up the sizes of the resources that Skia lists for a graphics context, its own cache and all others.</summary>
internal sealed class TextureSizes() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    public long Bytes { get; private set; }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size" && units == "bytes")
        {
            Bytes += (long)value;
        }
    }
}
