using System.Runtime.InteropServices;
using Raylib_cs;

namespace Volleyball.Desktop.Render;

/// <summary>The few GL entry points the window library does not wrap, taken from its own loader or else from the system's GL library.</summary>
static unsafe class GlFunctions
{
    const uint rendererName = 0x1F01;
    const uint multisample = 0x809D;

    const uint texture2D = 0x0DE1, minFilter = 0x2801, magFilter = 0x2800, nearestFilter = 0x2600, linearFilter = 0x2601;
    const uint compareMode = 0x884C, compareRefToTexture = 0x884E, compareFunc = 0x884D, lessOrEqual = 0x0203;
    const uint wrapS = 0x2802, wrapT = 0x2803, clampToEdge = 0x812F;
    const uint depthComponent = 0x1902, depthComponent16 = 0x81A5, unsignedShort = 0x1403;
    const uint extensions = 0x1F03, extensionCount = 0x821D;

    static nint raylib, system;
    static delegate* unmanaged<uint, void> enable, disable;
    static delegate* unmanaged<void> flush;

    static delegate* unmanaged<uint, uint, void> bindTexture;
    static delegate* unmanaged<uint, uint, int, void> texParameter;
    static delegate* unmanaged<int, uint*, void> genTextures;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    static delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copyImageSubData;
    static bool? copiesImages;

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

    /// <summary>
    /// A square depth texture of <paramref name="size"/> texels with 16 bits a texel, read as plain nearest depths; 0 when
    /// the driver lacks the entry points.
    /// </summary>
    public static uint DepthTexture16(int size)
    {
        if (genTextures == null)
        {
            genTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
            texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
        }
        if (genTextures == null || texImage2D == null || !BindForParameters())
            return 0;
        uint id;
        genTextures(1, &id);
        bindTexture(texture2D, id);
        texImage2D(texture2D, 0, (int)depthComponent16, size, size, 0, depthComponent, unsignedShort, null);
        texParameter(texture2D, minFilter, (int)nearestFilter);
        texParameter(texture2D, magFilter, (int)nearestFilter);
        texParameter(texture2D, wrapS, (int)clampToEdge);
        texParameter(texture2D, wrapT, (int)clampToEdge);
        bindTexture(texture2D, 0);
        return id;
    }

    /// <summary>
    /// Copies the whole of square texture <paramref name="from"/> into <paramref name="to"/>, of the same size and format,
    /// as the driver copies memory rather than by drawing; false, with nothing done, where the context cannot.
    /// </summary>
    public static bool CopyTexture(uint from, uint to, int size)
    {
        copiesImages ??= HasExtension("GL_ARB_copy_image") && (copyImageSubData =
            (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)Find("glCopyImageSubData")) != null;
        if (copiesImages != true)
            return false;
        copyImageSubData(from, texture2D, 0, 0, 0, 0, to, texture2D, 0, 0, 0, 0, size, size, 1);
        return true;
    }

    /// <summary>Whether the current context lists extension <paramref name="name"/>.</summary>
    static bool HasExtension(string name)
    {
        var getIntegers = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
        var getStringAt = (delegate* unmanaged<uint, uint, byte*>)Find("glGetStringi");
        if (getIntegers == null || getStringAt == null)
            return false;
        int count;
        getIntegers(extensionCount, &count);
        for (var i = 0u; i < count; i++)
            if (getStringAt(extensions, i) is var text && text != null && Marshal.PtrToStringUTF8((nint)text) == name)
                return true;
        return false;
    }

    static bool BindForParameters()
    {
        if (texParameter == null)
        {
            bindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
            texParameter = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        }
        return bindTexture != null && texParameter != null;
    }

    /// <summary>
    /// Makes depth texture <paramref name="texture"/> compare its texels with the looked-up depth and filter the results
    /// bilinearly (one lookup gives four filtered comparisons), or be read as plain nearest depths; false when the driver
    /// lacks the entry points, and nothing changed.
    /// </summary>
    public static bool SetDepthCompare(uint texture, bool on)
    {
        if (!BindForParameters())
            return false;
        bindTexture(texture2D, texture);
        texParameter(texture2D, compareMode, on ? (int)compareRefToTexture : 0);
        texParameter(texture2D, compareFunc, (int)lessOrEqual);
        var filter = (int)(on ? linearFilter : nearestFilter);
        texParameter(texture2D, minFilter, filter);
        texParameter(texture2D, magFilter, filter);
        bindTexture(texture2D, 0);
        return true;
    }
}
