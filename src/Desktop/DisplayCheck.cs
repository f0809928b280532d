using System.Runtime.InteropServices;

namespace Volleyball.Desktop;

/// <summary>Tells before the window library starts whether there is an X display to open a window on (it crashes without one).</summary>
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Why no window can be opened, or null when a display answers (always null off Linux and BSD).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(x))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            return string.IsNullOrWhiteSpace(wayland)
                ? "no display to open a window on: DISPLAY is not set (run it in a desktop session, or under Xvfb)."
                : "no X display: the window needs X11 (XWayland), but only WAYLAND_DISPLAY is set.";
        }
        try
        {
            var display = XOpenDisplay(x);
            if (display == 0)
                return $"cannot connect to the display '{x}' (is it running, and may this user open windows on it?).";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "cannot open a window: the X11 client library (libX11.so.6) is not installed.";
        }
    }
}
