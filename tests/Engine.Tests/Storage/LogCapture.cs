/*
 * Collects the lines written to a real Log in a list through a listener added in the constructor,
 * so tests can count them by level or print them in a failure message.
 */
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>A log whose lines a test can read back.</summary>
internal sealed class LogCapture
{
    public LogCapture() => Log.AddListener((level, text, _) => Lines.Add((level, text)));

    public Log Log { get; } = new();
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var line in Lines) if (line.Level == level) n++;
        return n;
    }

    public string Dump() => string.Join("\n", Lines.Select(l => $"{l.Level}: {l.Text}"));
}
