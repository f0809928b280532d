using System.Runtime.InteropServices;
using Raylib_cs;

namespace Volleyball.Desktop.Render;

/// <summary>The few GL entry points the window library does not wrap, taken from its own loader or else from the system's GL library.</summary>
static unsafe class GlFunctions
{
    const uint rendererName = 0x1F01;
    const uint multisample = 0x809D;

    static nint raylib, system;
    static delegate* unmanaged<uint, void> enable, disable;
    static delegate* unmanaged<void> flush;

    static nint Find(string name)
    {
        if (raylib == 0)
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out raylib);
        // The window library's loader keeps each entry point in an exported variable named after it.
        if (raylib != 0 && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        if (system == 0)
            foreach (var lib in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
                if (NativeLibrary.TryLoad(lib, out system))
                    break;
        return system != 0 && NativeLibrary.TryGetExport(system, name, out var f) ? f : 0;
    }

    /// <summary>The name of the current context's renderer (a GPU's, or a software rasteriser's), or an empty string when it cannot be read.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
        if (getString == null)
            return "";
        var text = getString(rendererName);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Turns multisampled rasterising on or off for a window that has samples; a no-op without them.</summary>
    public static void SetMultisample(bool on)
    {
        if (enable == null)
        {
            enable = (delegate* unmanaged<uint, void>)Find("glEnable");
            disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        }
        var f = on ? enable : disable;
        if (f != null)
            f(multisample);
    }

    /// <summary>Hands the commands issued so far to the rasteriser without waiting for them; a no-op where the entry point is missing.</summary>
    public static void Flush()
    {
        if (flush == null)
            flush = (delegate* unmanaged<void>)Find("glFlush");
        if (flush != null)
            flush();
    }
}
