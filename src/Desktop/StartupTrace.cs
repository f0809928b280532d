using System.Diagnostics;
using System.Globalization;

namespace Volleyball.Desktop;

/// <summary>Prints how long each start-up stage took since the process began, and the host's memory trims, when the developer variable asks for it.</summary>
/// <remarks>Besides the wall clock it prints the processor time of the main thread, which a busy machine changes far less.</remarks>
public static class StartupTrace
{
    /// <summary>Set to 1 to have the stages printed on standard error.</summary>
    public const string variable = "VOLLEYBALL_STARTUP_TRACE";

    static readonly bool enabled = Environment.GetEnvironmentVariable(variable) == "1";
    /// <summary>The main thread's id: on Linux it is the process id; elsewhere it is not known, and its time is left out.</summary>
    static readonly int mainThread = OperatingSystem.IsLinux() ? Environment.ProcessId : -1;
    static double last;
    const double bytesPerMiB = 1024.0 * 1024.0;

    /// <summary>Seconds since the operating system started this process.</summary>
    public static double sinceProcessStart
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalSeconds;
        }
    }

    /// <summary>Processor time the main thread has taken so far, in seconds, or null where it is not known.</summary>
    public static double? mainThreadProcessorSeconds
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.Threads.Cast<ProcessThread>().FirstOrDefault(t => t.Id == mainThread)?.TotalProcessorTime.TotalSeconds;
        }
    }

    public static void Mark(string stage)
    {
        if (!enabled)
            return;
        var now = sinceProcessStart;
        using var self = Process.GetCurrentProcess();
        var own = mainThreadProcessorSeconds;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start-up: {stage} at {now:F3} s (+{now - last:F3} s); processor {own:F3} s on the main thread, {self.TotalProcessorTime.TotalSeconds:F3} s on all"));
        last = now;
    }

    /// <summary>Prints a line of what the host did after start-up, such as a memory trim, with the resident memory after it.</summary>
    public static void Note(string what)
    {
        if (!enabled)
            return;
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what} at {sinceProcessStart:F1} s; resident {self.WorkingSet64 / bytesPerMiB:F0} MiB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / bytesPerMiB:F0} MiB"));
    }
}
