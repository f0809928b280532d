using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Volleyball.Desktop;

/// <summary>Keeps the ALSA library from printing its own errors to the terminal when there is no sound card; the failure is logged once by the audio output instead.</summary>
static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    // Dropped on purpose: the audio output logs the failure once.
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this system: nothing to quiet.
        }
    }
}
