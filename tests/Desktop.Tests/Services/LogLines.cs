using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

/// <summary>A log whose lines a test can read back.</summary>
internal sealed class LogLines
{
    public LogLines() => Log.AddListener((level, text, _) => Lines.Add((level, text)));

    public Log Log { get; } = new();
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);
}
