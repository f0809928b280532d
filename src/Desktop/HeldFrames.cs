using System.Runtime.InteropServices;
using Raylib_cs;

namespace Volleyball.Desktop;

/// <summary>Makes the GL driver let go of the frames it keeps queued, so that a trim can return their memory.</summary>
/// <remarks>A software driver keeps the command lists of its last few frames until it reuses their slots; a heavy
/// frame's lists, held at the trim and freed just after it, would stay in the C heap where no trim returns them.
/// A few tiny frames drawn off screen make it reuse every slot first.</remarks>
static partial class HeldFrames
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    /// <summary>Off-screen frames drawn, more than the frames such a driver keeps queued.</summary>
    const int framesToCycle = 6;

    /// <summary>The side of the off-screen target, in pixels.</summary>
    const int targetSide = 4;

    static RenderTexture2D? target;
    static bool unavailable;

    /// <summary>Draws the tiny frames and waits for them; call outside a frame's drawing, before the C heap is trimmed.</summary>
    public static void Release()
    {
        if (unavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            target ??= Raylib.LoadRenderTexture(targetSide, targetSide);
            for (var i = 0; i < framesToCycle; i++)
            {
                Raylib.BeginTextureMode(target.Value);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.DrawPixel(1, 1, Raylib_cs.Color.Red);
                Raylib.EndTextureMode();
                Flush();
            }
            Finish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the system GL library there is no driver queue of this kind to release.
            unavailable = true;
        }
    }
}
