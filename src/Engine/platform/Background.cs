namespace Volleyball.Engine;

/// <summary>Starts work on the thread pool that nobody may wait for, so that what it throws reaches <see cref="Log.Error"/>
/// instead of vanishing with its task.</summary>
/// <remarks>The returned task still faults with the exception, for a caller that polls it; the error is logged once,
/// whether or not anyone looks.</remarks>
public static class Background
{
    /// <summary>Runs <paramref name="work"/> on the pool; <paramref name="what"/> names it in the error line.</summary>
    public static Task Run(string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Report(what, e);
            throw;
        }
    });

    /// <summary>Runs <paramref name="work"/> on the pool for its result.</summary>
    public static Task<T> Run<T>(string what, Func<T> work) => Task.Run(() =>
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            Report(what, e);
            throw;
        }
    });

    /// <summary>Runs asynchronous <paramref name="work"/> from the pool, to its end.</summary>
    public static Task Run(string what, Func<Task> work) => Watch(what, Task.Run(work));

    /// <summary>Logs what <paramref name="task"/>, already started, throws; completes as it does.</summary>
    public static async Task Watch(string what, Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Report(what, e);
            throw;
        }
    }

    static void Report(string what, Exception e) => Log.Error($"{what} failed: {e}");
}
