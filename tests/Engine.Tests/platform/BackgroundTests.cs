/*
 * Checks that a job handed to Background.Run fails in two visible ways, through one logged error
 * and through its own task. The one theory sends the same exception through a void, a
 * value-returning and an async job. It swaps the process-wide Log.sink for a collector of error
 * lines, waits for the task, and puts the old sink back in the finally block.
 */
namespace Volleyball.Engine.Tests.Platform;

/// <summary>Work started in the background logs what it throws, and its task still faults with it.</summary>
public sealed class BackgroundTests
{
    public static TheoryData<string> Forms => ["action", "result", "asynchronous"];

    [Theory]
    [MemberData(nameof(Forms))]
    public void What_background_work_throws_is_logged_once_and_faults_its_task(string form)
    {
        var lines = new List<string>();
        var sink = Log.sink;
        Log.sink = (level, text) =>
        {
            // The sink can be called from the job's thread, hence the lock around the list.
            if (level == Log.Level.Error)
                lock (lines)
                    lines.Add(text);
        };
        try
        {
            ErrorWatch.Expect("Making the thing failed");
            var task = form switch
            {
                "action" => Background.Run("Making the thing", static () => throw new InvalidOperationException("no thing")),
                "result" => Background.Run<int>("Making the thing", static () => throw new InvalidOperationException("no thing")),
                _ => Background.Run("Making the thing", static async () =>
                {
                    // Yielding first makes the throw come from a continuation, after the delegate
                    // has already returned its task.
                    await Task.Yield();
                    throw new InvalidOperationException("no thing");
                }),
            };
            // GetResult rethrows the exception itself, where Wait would wrap it in an
            // AggregateException and fail the exact type check.
            var e = Assert.Throws<InvalidOperationException>(() => task.GetAwaiter().GetResult());
            Assert.Equal("no thing", e.Message);
            Assert.Single(lines, l => l.StartsWith("Making the thing failed: System.InvalidOperationException: no thing", StringComparison.Ordinal));
        }
        finally
        {
            Log.sink = sink;
        }
    }
}
