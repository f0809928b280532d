using System.Runtime.InteropServices;

namespace Volleyball.Desktop;

/// <summary>Hands the C heap's free pages back to the system, where the C library can.</summary>
/// <remarks>The GL driver and the libraries under the game free their scratch memory, but the C library keeps it for
/// reuse; after a scene load most of it will not be needed again soon.</remarks>
static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl) keeps its pages; nothing is lost but memory.
        }
    }
}
