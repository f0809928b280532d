using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>Records saved while one is open are written to the store together: the flush waits for the outermost batch to end.</summary>
/// <remarks>One result touches several records (the player's, the career's); each save would otherwise rewrite the whole
/// store. A failed flush at the end is logged and shown as a save failure, as any other.</remarks>
public readonly struct SaveBatch : IDisposable
{
    static int depth;
    static bool pending;

    static SaveBatch() => World.RegisterReset(static () => (depth, pending) = (0, false));

    /// <summary>Whether a batch is open, so a save only sets its record and leaves the flush to the batch.</summary>
    public static bool isOpen => depth > 0;

    /// <summary>Opens a batch; dispose it to end it.</summary>
    public static SaveBatch Open()
    {
        depth++;
        return default;
    }

    /// <summary>A record was set while the batch is open: the batch's end flushes.</summary>
    public static void Defer() => pending = true;

    public void Dispose()
    {
        if (depth == 0 || --depth > 0 || !pending)
            return;
        pending = false;
        if (!Preferences.Flush())
            Log.Error("Saving a result: the preference store could not be written");
    }
}
