namespace ScoopShop.Engine.Services;

/// <summary>The platform log: debug, warning and error lines, handed to every listener.</summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string, string>> listeners = new();

    /// <summary>Lowest level passed to listeners; lines below it are dropped.</summary>
    public LogLevel MinimumLevel = LogLevel.Debug;

    /// <summary>Listener receives (level, message, stack trace or empty).</summary>
    public void AddListener(Action<LogLevel, string, string> listener) => listeners.Add(listener);
    public void RemoveListener(Action<LogLevel, string, string> listener) => listeners.Remove(listener);

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        string text = message, stack = "";
        int nl = message.IndexOf('\n');
        if (nl >= 0)
        {
            text = message[..nl];
            stack = message[(nl + 1)..];
        }
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](level, text, stack); }
            catch { /* a faulty listener must not silence the others */ }
        }
    }
}
