using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop;

/// <summary>
/// Writes the log of this run to scoopshop.log in the data folder, and warnings and errors to the
/// console when the console is not busy with script output. A log that cannot be written (a full
/// disk, a folder gone) is reported once on the console and the game goes on without it.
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
    {
        echo = echoToConsole;
        this.console = console ?? Console.Error;
        if (dataFolder == null) return;
        path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (IsWriteError(e))
        {
            this.console.WriteLine($"warning: cannot write the log file in {dataFolder}: {e.Message}");
        }
    }

    public static LogFile Attach(Log log, string dataFolder, bool echoToConsole)
    {
        var file = new LogFile(dataFolder, echoToConsole);
        log.AddListener(file.Write);
        return file;
    }

    public void Write(LogLevel level, string text, string stackTrace)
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
        if (echo && level != LogLevel.Debug) console.WriteLine($"{tag}: {line}");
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
