using System.Diagnostics;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>Opens web addresses in the user's browser; anything but http and https is refused, and the address is passed as one argument, never through a shell.</summary>
/// <remarks>An address that could not be opened (no opener to start, or one that gives up at once) is reported to the game, which says so.</remarks>
public static class UrlOpener
{
    /// <summary>How long an opener that ends with a failure counts as having given up on the address (milliseconds); one still running then is taken to have opened it.</summary>
    const int quickExitMilliseconds = 5000;

    /// <summary>The program that hands an address to the browser, where the shell does not.</summary>
    static string opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static void Open(string url) => Open(url, OperatingSystem.IsWindows() ? null : opener);

    /// <param name="command">The opener to run with the address, or null for the system's shell.</param>
    /// <returns>The wait for the opener's exit, done when it is known whether the address was opened.</returns>
    internal static Task Open(string url, string? command)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return Task.CompletedTask;
        }
        var address = uri.AbsoluteUri;
        Process? process;
        try
        {
            var start = command is null ? new ProcessStartInfo(address) { UseShellExecute = true } : new ProcessStartInfo(command) { UseShellExecute = false };
            if (command is not null)
                start.ArgumentList.Add(address);
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            NotOpened(address, e.Message);
            return Task.CompletedTask;
        }
        if (process is null)
            return Task.CompletedTask;
        return Task.Run(() =>
        {
            using (process)
                if (process.WaitForExit(quickExitMilliseconds) && process.ExitCode != 0)
                    NotOpened(address, $"{command} ended with {process.ExitCode}");
        });
    }

    /// <summary>Says so on the console (safe off the loop's thread, unlike the log's sink) and tells the game.</summary>
    static void NotOpened(string address, string why)
    {
        Console.WriteLine($"Could not open the address ({why}); open it in your browser: {address}");
        Application.ReportUrlNotOpened(address);
    }
}
