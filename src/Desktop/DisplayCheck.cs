namespace Volleyball.Desktop;

/// <summary>Tells before the window library starts whether there is a display to open a window on (it crashes without one).</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display seems to be there.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x) && string.IsNullOrWhiteSpace(wayland))
            return "no display to open a window on: DISPLAY and WAYLAND_DISPLAY are not set (run it in a desktop session, or under Xvfb).";
        return null;
    }
}
