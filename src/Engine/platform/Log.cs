namespace Volleyball.Engine;

/// <summary>The engine's log: plain text lines, with a level that only sinks may use.</summary>
public static class Log
{
    /// <summary>Severity of a line.</summary>
    public enum Level { Info, Warning, Error }

    /// <summary>Receives every line; the default writes to standard error.</summary>
    public static Action<Level, string> sink = DefaultSink;

    /// <summary>When false, info lines are dropped before they reach the sink (warnings and errors still pass).</summary>
    public static bool verbose = true;

    public static void Info(string text)
    {
        if (verbose)
            sink(Level.Info, text);
    }

    public static void Warning(string text) => sink(Level.Warning, text);

    public static void Error(string text)
    {
        ErrorWatch.Saw(text);
        sink(Level.Error, text);
    }

    static void DefaultSink(Level level, string text)
    {
        if (level != Level.Info)
            Console.Error.WriteLine(text);
    }
}
