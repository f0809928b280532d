using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>Sends the window library's own warnings and errors to the engine's log; its chatter below warnings is dropped.</summary>
static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            if (level >= (int)TraceLogLevel.Error)
                Log.Error(message);
            else if (level >= (int)TraceLogLevel.Warning)
                Log.Warning(message);
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
        }
    }
}
