using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop;

/// <summary>
/// Writes the log of this run to scoopshop.log in the data folder. With the echo on, the console
/// (standard error, which script output never uses) is told where the file is, then shown the
/// warnings and errors that report a failure: not debug lines, and not the trace lines the game
/// logs as an account of its own steps, some of them at error level. A log that cannot be
/// written (a full disk, a folder gone) is reported once on the console and the game goes on
/// without it.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "scoopshop.log";
    // Stack trace lines are indented, so only a real entry starts a line with its time.
    private const string ContinuationIndent = "    ";

    private readonly bool echo;
    private readonly TextWriter console;
    private readonly string path = "";
    private StreamWriter? writer;

    public LogFile(string? dataFolder, bool echoToConsole, TextWriter? console = null)
        : this(Engine.Storage.BoundedFile.OpenNew, dataFolder, echoToConsole, console)
    {
    }

    /// <param name="open">Opens the file; tests give one that fails as a full disk does.</param>
    internal LogFile(Func<string, Stream> open, string? dataFolder, bool echoToConsole, TextWriter? console = null)
    {
        echo = echoToConsole;
        this.console = console ?? Console.Error;
        if (dataFolder == null) return;
        path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // A pipe would block the start and a device is not ours to write: only a regular file is opened.
            writer = new StreamWriter(open(path)) { AutoFlush = true };
            if (echo) this.console.WriteLine(StartLine(Path.GetFullPath(path)));
        }
        catch (Exception e) when (IsWriteError(e))
        {
            // The file is named, as the folder's file may be a pipe or device rather than the folder unwritable.
            this.console.WriteLine($"warning: cannot write the log file in {dataFolder}: {FileName}: {e.Message}");
        }
    }

    /// <summary>What the console is told first: where the whole log is.</summary>
    public static string StartLine(string path) => $"Scoop Shop logs to {path}";

    public static LogFile Attach(Log log, string dataFolder, bool echoToConsole)
    {
        var file = new LogFile(dataFolder, echoToConsole);
        log.AddListener(file.Write);
        return file;
    }

    /// <param name="trace">The game's account of its steps: kept in the file, never echoed.</param>
    public void Write(LogLevel level, string text, string stackTrace, bool trace = false)
    {
        var tag = level switch { LogLevel.Debug => "debug", LogLevel.Warning => "warning", _ => "error" };
        var line = LogText.OneLine(text);
        if (writer != null)
        {
            try
            {
                writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {tag}: {line}");
                if (stackTrace.Length > 0 && level == LogLevel.Error)
                    foreach (var part in stackTrace.Split('\n'))
                        writer.WriteLine(ContinuationIndent + LogText.OneLine(part.TrimEnd('\r')));
            }
            catch (Exception e) when (IsWriteError(e)) { GiveUp(e); }
        }
        if (echo && level != LogLevel.Debug && !trace) console.WriteLine($"{tag}: {line}");
    }

    public void Dispose()
    {
        if (writer == null) return;
        try
        {
            writer.Dispose();
            writer = null;
        }
        catch (Exception e) when (IsWriteError(e)) { GiveUp(e); }
    }

    /// <summary>Says once that the log is lost and stops writing it; the lines still reach the console.</summary>
    private void GiveUp(Exception e)
    {
        var failed = writer;
        writer = null;
        console.WriteLine($"warning: the log {path} could not be written ({e.Message}); going on without it");
        // Closing flushes what is buffered, which fails the same way; the handle is released either way.
        try { failed?.Dispose(); }
        catch (Exception again) when (IsWriteError(again)) { }
    }

    private static bool IsWriteError(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;
}
