/*
 * Checks LogFile's two outputs, a file that receives every line and a console that receives only
 * some. Most tests attach file.Write to a Log as a listener, write through the Log, and dispose
 * the LogFile before reading the file back. Two rules matter most: a failing disk must not disturb
 * the caller, and text from outside must not be able to pass for a separate entry.
 */
using System.Text.RegularExpressions;
using ScoopShop.Desktop;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Matches the first line of an entry, such as "12:00:00.000 error: ". The forged texts below
    /// are written in this very shape.
    /// </summary>
    private static readonly Regex EntryStart = new(@"^\d\d:\d\d:\d\d\.\d{3} (debug|warning|error): ");

    private readonly string folder = Directory.CreateTempSubdirectory("logfile-test-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_log_on_a_full_disk_is_reported_once_on_the_console_and_never_throws()
    {
        var console = new StringWriter();

        var file = new LogFile(_ => new FullDiskStream(), folder, echoToConsole: true, console);
        for (int i = 0; i < 50; i++) file.Write(LogLevel.Warning, "line " + i, "");
        file.Write(LogLevel.Error, "with a trace", "   at Somewhere()");
        file.Dispose();
        // A second Dispose must do no harm, even when the stream could not be written.
        file.Dispose();

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("could not be written"));
        Assert.Contains("warning: line 49", lines);
        Assert.Contains("error: with a trace", lines);
    }

    /// <summary>
    /// Trace chooses between log.Trace and log.Write, and only warnings and errors sent through
    /// Write are shown. Two of the shown texts begin with "Progress:", so the choice cannot rest on
    /// the wording.
    /// </summary>
    [Fact]
    public void The_console_is_told_where_the_log_is_then_shown_only_failures_while_the_file_keeps_every_line()
    {
        (LogLevel Level, bool Trace, string Text, bool Shown)[] cases =
        {
            (LogLevel.Debug, false, "At LoadConfig", false),
            (LogLevel.Error, true, "Going To check internet", false),
            (LogLevel.Warning, true, "a step told at warning level", false),
            (LogLevel.Warning, false, "Progress: prefs.json is missing but a backup exists", true),
            (LogLevel.Error, false, "Progress: could not save prefs.json (disk full)", true),
        };
        var console = new StringWriter();
        var log = new Log();
        using (var file = new LogFile(folder, echoToConsole: true, console))
        {
            log.AddListener(file.Write);
            foreach (var (level, trace, text, _) in cases)
                if (trace) log.Trace(level, text);
                else log.Write(level, text);
        }

        static string Tagged(LogLevel level, string text) => $"{level.ToString().ToLowerInvariant()}: {text}";
        var path = Path.Combine(folder, LogFile.FileName);
        Assert.Equal(new[] { LogFile.StartLine(path) }.Concat(cases.Where(c => c.Shown).Select(c => Tagged(c.Level, c.Text))),
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // Cuts each line after its first space, which removes the time: "12:00:00.000 debug: x"
        // becomes "debug: x".
        Assert.Equal(cases.Select(c => Tagged(c.Level, c.Text)), File.ReadAllLines(path).Select(l => l[(l.IndexOf(' ') + 1)..]));
    }

    [Theory]
    [InlineData("coins\n12:00:00.000 error: forged", "")]
    [InlineData("coins\r12:00:00.000 error: forged", "")]
    [InlineData("coins\u2028\u0085\u001b[2Jforged", "")]
    [InlineData("a failure", "   at One()\n12:00:00.000 error: forged\r\n   at Two()")]
    public void Text_with_line_breaks_cannot_start_a_line_of_its_own(string text, string stackTrace)
    {
        var log = new Log();
        using (var file = new LogFile(folder, echoToConsole: false))
        {
            log.AddListener(file.Write);
            log.Debug("before");
            // The trace is joined to the message by a line break, so the Log receives both as a
            // single text.
            log.Write(LogLevel.Error, stackTrace.Length == 0 ? text : text + "\n" + stackTrace);
            log.Warning("after");
        }

        var written = File.ReadAllText(Path.Combine(folder, LogFile.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three entries were written: before, the error and after. A forged line that got through
        // would be a fourth match.
        Assert.Equal(3, written.Count(l => EntryStart.IsMatch(l)));
        Assert.All(written, l => Assert.True(EntryStart.IsMatch(l) || l.StartsWith("    "), l));
        // The split was on "\n" only, so a "\r" or an escape character left inside a line is
        // caught here.
        Assert.All(written, l => Assert.DoesNotContain(l, c => c < ' ' || c is '\u0085' or '\u2028'));
        // The suspicious text has to stay in the log in a harmless form; dropping it would also
        // satisfy the checks above.
        Assert.Contains(written, l => l.Contains("forged"));
    }
}
