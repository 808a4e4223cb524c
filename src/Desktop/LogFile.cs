using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop;

/// <summary>
/// Writes the log of this run to scoopshop.log in the data folder, and warnings and errors to the
/// console when the console is not busy with script output.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "scoopshop.log";

    private readonly StreamWriter? writer;
    private readonly bool echo;

    public LogFile(string? dataFolder, bool echoToConsole)
    {
        echo = echoToConsole;
        if (dataFolder == null) return;
        try
        {
            Directory.CreateDirectory(dataFolder);
            writer = new StreamWriter(Path.Combine(dataFolder, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot write the log file in {dataFolder}: {e.Message}");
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
        try
        {
            writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {tag}: {text}");
            if (stackTrace.Length > 0 && level == LogLevel.Error) writer?.WriteLine(stackTrace);
        }
        catch (IOException) { }
        if (echo && level != LogLevel.Debug) Console.Error.WriteLine($"{tag}: {text}");
    }

    public void Dispose() => writer?.Dispose();
}
