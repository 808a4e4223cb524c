namespace ScoopShop.Engine.Services;

/// <summary>The platform log: debug, warning and error lines, handed to every listener.</summary>
public sealed class Log
{
    /// <summary>How many of the first lines are kept for listeners that attach late.</summary>
    public const int EarlyLineCapacity = 200;

    private readonly List<Action<LogLevel, string, string>> listeners = new();
    private readonly List<Action<LogLevel, string, string, bool>> traceAwareListeners = new();
    private readonly List<(LogLevel Level, string Text)> early = new();

    /// <summary>Lowest level passed to listeners; lines below it are dropped.</summary>
    public LogLevel MinimumLevel = LogLevel.Debug;

    /// <summary>Listener receives (level, message, stack trace or empty).</summary>
    public void AddListener(Action<LogLevel, string, string> listener) => listeners.Add(listener);
    public void RemoveListener(Action<LogLevel, string, string> listener) => listeners.Remove(listener);

    /// <summary>Listener receives (level, message, stack trace or empty, whether the line is a trace).</summary>
    public void AddListener(Action<LogLevel, string, string, bool> listener) => traceAwareListeners.Add(listener);
    public void RemoveListener(Action<LogLevel, string, string, bool> listener) => traceAwareListeners.Remove(listener);

    /// <summary>
    /// The first lines this log was given (start-up: storage, fonts, audio), so that something
    /// attached later, such as a script, can still see why the game started the way it did.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> EarlyLines => early;

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message) => Write(level, message, trace: false);

    /// <summary>
    /// A line of a component's running account of its own steps, at the level its design gives
    /// it, even error: kept like any line, but it reports no failure, so a listener showing
    /// failures to a person can leave it out.
    /// </summary>
    public void Trace(LogLevel level, string message) => Write(level, message, trace: true);

    private void Write(LogLevel level, string message, bool trace)
    {
        if (level < MinimumLevel) return;
        string text = message, stack = "";
        int nl = message.IndexOf('\n');
        if (nl >= 0)
        {
            text = message[..nl];
            stack = message[(nl + 1)..];
        }
        if (early.Count < EarlyLineCapacity) early.Add((level, text));
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](level, text, stack); }
            catch { /* a faulty listener must not silence the others */ }
        }
        for (int i = 0; i < traceAwareListeners.Count; i++)
        {
            try { traceAwareListeners[i](level, text, stack, trace); }
            catch { /* as above */ }
        }
    }
}
