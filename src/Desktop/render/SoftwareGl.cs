namespace Volleyball.Desktop.Render;

/// <summary>Tells a software rasteriser from a GPU, before the window opens (a guess) and after (from the renderer's name).</summary>
public static class SoftwareGl
{
    /// <summary>Names, or parts of names, that software GL implementations give as their renderer.</summary>
    static readonly string[] softwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render"];

    /// <summary>Whether a renderer named <paramref name="renderer"/> draws on the processor.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in softwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the window about to open will surely be drawn in software: on Linux when software GL is forced or there is no
    /// GPU render node. A wrong "no" costs little, as the renderer checks again once it runs.
    /// </summary>
    public static bool Certain()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0")
            return true;
        if (!OperatingSystem.IsLinux())
            return false;
        const string devices = "/dev/dri";
        try
        {
            return !Directory.Exists(devices) || Directory.GetFiles(devices, "renderD*").Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
