namespace Volleyball.Engine.Tests.Platform;

/// <summary>Collects the engine log's lines while alive; tests that use it run one at a time.</summary>
sealed class LogCapture : IDisposable
{
    readonly Action<Log.Level, string> previous;

    public LogCapture()
    {
        previous = Log.sink;
        Log.sink = (level, text) => lines.Add((level, text));
    }

    public List<(Log.Level level, string text)> lines { get; } = [];

    public void Dispose() => Log.sink = previous;
}

/// <summary>Tests that replace the process-wide log sink.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSinkCollection
{
    public const string Name = "log sink";
}
