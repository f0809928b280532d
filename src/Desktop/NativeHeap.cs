using System.Runtime.InteropServices;

namespace Volleyball.Desktop;

/// <summary>Hands the C heap's free pages back to the system, where the C library can.</summary>
/// <remarks>The GL driver and the libraries under the game free their scratch memory, but the C library keeps it for
/// reuse; after a scene load most of it will not be needed again soon.</remarks>
static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>The C library's setting of the size from which a block is mapped on its own (M_MMAP_THRESHOLD).</summary>
    const int mapThresholdParameter = -3;

    /// <summary>Blocks from this size up are mapped on their own, and go back to the system as soon as they are freed (bytes).</summary>
    const int mapThresholdBytes = 128 * 1024;

    /// <summary>
    /// Holds the size from which the C library maps a block on its own at its starting value. Left alone it raises that
    /// size each time a large block is freed, after which a scene's textures and vertex buffers are carved from the
    /// heap and leave holes there that no trim returns; mapped, they go back when the next scene frees them.
    /// </summary>
    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(mapThresholdParameter, mapThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it manages its blocks its own way.
        }
    }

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
