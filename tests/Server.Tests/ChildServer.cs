using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Volleyball.Server.Tests;

/// <summary>The built server in a process of its own, under an open-file limit set by the shell before it starts.</summary>
public sealed partial class ChildServer : IAsyncDisposable
{
    static readonly TimeSpan startTimeout = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly string dataDir;

    /// <summary>Reads the server's console log until it exits.</summary>
    readonly Task log;

    ChildServer(Process process, string dataDir, Uri baseUri, int relayLimit, (int total, int perAddress) httpLimit, Task log)
    {
        this.process = process;
        this.log = log;
        this.dataDir = dataDir;
        this.baseUri = baseUri;
        this.relayLimit = relayLimit;
        this.httpLimit = httpLimit;
    }

    public Uri baseUri { get; }
    public Uri relayUri => new($"ws://{baseUri.Authority}/relay");

    /// <summary>The relay connection limit the server reported at start.</summary>
    public int relayLimit { get; }

    /// <summary>The HTTP connection limits the server reported at start: in all, and from one address.</summary>
    public (int total, int perAddress) httpLimit { get; }

    public bool alive => !process.HasExited;

    [GeneratedRegex(@"Relay connections: at most (\d+)")]
    private static partial Regex LimitLine();

    [GeneratedRegex(@"HTTP connections: at most (\d+), (\d+) from one address")]
    private static partial Regex HttpLimitLine();

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();

    public static async Task<ChildServer> Start(int openFileLimit)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vb-child-server-" + Guid.NewGuid().ToString("N"));
        var server = Path.Combine(AppContext.BaseDirectory, "Volleyball.Server.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("ulimit -n \"$1\" && exec \"$2\" \"$3\" --urls http://127.0.0.1:0 --data-dir \"$4\"");
        info.ArgumentList.Add("sh");
        foreach (var arg in new[] { openFileLimit.ToString(CultureInfo.InvariantCulture), dotnet, server, dataDir })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        int? limit = null;
        (int, int)? http = null;
        using var timeout = new CancellationTokenSource(startTimeout);
        try
        {
            while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            {
                WatchedLog.Line(line);
                if (LimitLine().Match(line) is { Success: true } l)
                    limit = int.Parse(l.Groups[1].Value, CultureInfo.InvariantCulture);
                if (HttpLimitLine().Match(line) is { Success: true } h)
                    http = (int.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(h.Groups[2].Value, CultureInfo.InvariantCulture));
                if (ListeningLine().Match(line) is { Success: true } u && limit is { } found && http is { } httpFound)
                {
                    // What it says later is read to its end, so that the pipe never fills and its errors reach the watch.
                    var rest = ReadLog(process.StandardOutput);
                    return new ChildServer(process, dataDir, new Uri(u.Groups[1].Value + "/"), found, httpFound, rest);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        process.Kill();
        throw new InvalidOperationException("the server did not start");
    }

    static async Task ReadLog(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
            WatchedLog.Line(line);
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            process.Kill();
        await process.WaitForExitAsync();
        // Its last lines count towards the test that ran it.
        await log;
        process.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
