using System.Diagnostics;

namespace Volleyball.Workbench.Online;

/// <summary>Starts this workbench again as a child process and relays its output lines, for the runs that play one game per process.</summary>
static class ChildProcess
{
    /// <summary>Starts the workbench with <paramref name="args"/> (the command and its options), its output redirected but not yet read.</summary>
    public static Process Launch(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    /// <summary>Hands each output line to <paramref name="onLine"/> (null at the end) and echoes its log lines under <paramref name="name"/>.</summary>
    public static void Listen(Process process, string name, Action<string?> onLine)
    {
        process.OutputDataReceived += (_, e) => onLine(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
                Console.WriteLine($"{name} log: {line}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }
}
