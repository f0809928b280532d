using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Volleyball.Engine;

namespace Volleyball.Workbench.Window;

/// <summary>The real mouse of the X display the window is on, moved by xdotool: each gesture is one xdotool run, so it keeps its own pace while the game's frames go on.</summary>
sealed class XPointer
{
    readonly string window;
    Process? running;

    XPointer(string window) => this.window = window;

    /// <summary>True while the last gesture is still being played.</summary>
    public bool busy => running is { HasExited: false };

    /// <summary>The game's window on the display named by DISPLAY, or null when xdotool finds none.</summary>
    public static XPointer? Find(string title)
    {
        var id = Run("search", "--onlyvisible", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return id is null ? null : new XPointer(id.Trim());
    }

    /// <summary>A press and release at a point of the engine's screen (origin bottom left), held for <paramref name="hold"/> seconds.</summary>
    public void Click(Vector2 at, float hold)
    {
        var (x, y) = Pixel(at);
        Start($"mousemove --window {window} {x} {y} sleep {Seconds(hold)} mousedown 1 sleep {Seconds(hold)} mouseup 1");
    }

    /// <summary>A press at the first point, a move through each next one <paramref name="step"/> seconds apart, and a release at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path, float step)
    {
        var script = new StringBuilder();
        var (x0, y0) = Pixel(path[0]);
        script.Append(CultureInfo.InvariantCulture, $"mousemove --window {window} {x0} {y0} mousedown 1");
        for (var i = 1; i < path.Count; i++)
        {
            var (x, y) = Pixel(path[i]);
            script.Append(CultureInfo.InvariantCulture, $" sleep {Seconds(step)} mousemove --window {window} {x} {y}");
        }
        script.Append(CultureInfo.InvariantCulture, $" sleep {Seconds(step)} mouseup 1");
        Start(script.ToString());
    }

    static (int x, int y) Pixel(Vector2 at) => ((int)MathF.Round(at.X), (int)MathF.Round(Screen.height - at.Y));

    static string Seconds(float s) => s.ToString("0.###", CultureInfo.InvariantCulture);

    void Start(string arguments)
    {
        running?.Dispose();
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments.Split(' '))
            info.ArgumentList.Add(a);
        running = Process.Start(info);
    }

    static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return text;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "";
        }
    }
}
