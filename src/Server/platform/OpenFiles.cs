using System.Runtime.InteropServices;

namespace Volleyball.Server.Platform;

/// <summary>The process's open-file limit: every socket, database file and loaded library takes one descriptor,
/// and the runtime dies when it needs one and none is left.</summary>
internal static class OpenFiles
{
    /// <summary>Limits as the C library's <c>struct rlimit</c> on 64-bit Linux and macOS.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong soft;
        public ulong hard;
    }

    const int linuxNoFile = 7;
    const int macNoFile = 8;

    /// <summary>macOS refuses a soft limit above this even when the hard one is unlimited.</summary>
    const ulong macOpenMax = 10240;

    const ulong unlimited = ulong.MaxValue;

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    static extern int GetLimit(int resource, out ResourceLimit limit);

    [DllImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    static extern int SetLimit(int resource, in ResourceLimit limit);

    static bool supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    static int resource => OperatingSystem.IsMacOS() ? macNoFile : linuxNoFile;

    /// <summary>Raises the soft limit to the hard one where the system lets it; answers the soft limit now in force,
    /// or null when there is none to know of (Windows, or unlimited).</summary>
    public static long? RaiseToHard()
    {
        if (!supported || GetLimit(resource, out var limit) != 0)
            return null;
        if (limit.soft < limit.hard)
        {
            var raised = limit with { soft = limit.hard };
            if (SetLimit(resource, raised) == 0)
                limit = raised;
            else if (OperatingSystem.IsMacOS() && limit.soft < macOpenMax && SetLimit(resource, limit with { soft = Math.Min(macOpenMax, limit.hard) }) == 0)
                limit.soft = Math.Min(macOpenMax, limit.hard);
        }
        return limit.soft == unlimited || limit.soft > long.MaxValue ? null : (long)limit.soft;
    }

    /// <summary>Descriptors this process holds now; null where that cannot be read.</summary>
    public static int? InUse()
    {
        var folder = OperatingSystem.IsLinux() ? "/proc/self/fd" : OperatingSystem.IsMacOS() ? "/dev/fd" : null;
        if (folder is null)
            return null;
        try
        {
            return Directory.GetFileSystemEntries(folder).Length;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
