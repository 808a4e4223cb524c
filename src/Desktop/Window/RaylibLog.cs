using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Raylib's own messages go to the game's log instead of standard output, where a script's
/// answers are read: its warnings and errors are kept in the log file and shown like the game's.
/// </summary>
internal static class RaylibLog
{
    private static Log? log;
    private static int logThread;

    /// <summary>From now on Raylib writes into this log; call it on the thread that runs the window.</summary>
    public static unsafe void Route(Log target)
    {
        log = target;
        logThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogCallback(&Write);
    }

    public static LogLevel LevelOf(int raylibLevel) => raylibLevel switch
    {
        >= (int)TraceLogLevel.Error => LogLevel.Error,
        (int)TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void Write(int level, sbyte* format, sbyte* args)
    {
        // Nothing may be thrown back into Raylib.
        try
        {
            var text = "Raylib: " + Logging.GetLogMessage((nint)format, (nint)args).TrimEnd();
            var kind = LevelOf(level);
            // The log is not shared between threads; a line from another one goes straight to the terminal.
            if (log != null && Environment.CurrentManagedThreadId == logThread) log.Write(kind, text);
            else if (kind != LogLevel.Debug) Console.Error.WriteLine($"{(kind == LogLevel.Error ? "error" : "warning")}: {text}");
        }
        catch (Exception) { }
    }
}
