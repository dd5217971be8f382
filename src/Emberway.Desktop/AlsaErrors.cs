using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>On Linux without a sound card, ALSA fills the terminal with complaints. The log's one line says enough.</summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        // The library is never freed, or it would forget the handler.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    // The caller clears its own arguments away, so a handler that reads none need not declare them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
