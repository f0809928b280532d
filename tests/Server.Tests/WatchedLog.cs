using Microsoft.Extensions.Logging;
using Volleyball.Engine;

namespace Volleyball.Server.Tests;

/// <summary>Hands each error the server logs to the error watch, so a test fails on one it did not declare.</summary>
public sealed class WatchedLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(categoryName);

    public void Dispose()
    {
    }

    /// <summary>The same for a server in a process of its own: a line of its console log that reports an error.</summary>
    public static void Line(string line)
    {
        // The console logger starts each entry with its level: "fail" is an error, "crit" worse.
        if (line.StartsWith("fail: ", StringComparison.Ordinal) || line.StartsWith("crit: ", StringComparison.Ordinal))
            ErrorWatch.Saw(line[6..]);
    }

    sealed class Logger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                ErrorWatch.Saw($"{category}: {formatter(state, exception)}{(exception is null ? "" : Environment.NewLine + exception)}");
        }
    }
}
