/*
 * Checks the order in which a text is offered: first to the window's clipboard, confirmed by
 * reading it back, then to a command-line program through its input. Clipboard builds the subject
 * with delegates for the window, the tool search and the piping, so no program is started. The
 * window and piped lists show which route got the text, and log holds the warnings.
 */
using System.Diagnostics;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class SystemClipboardTests
{
    private readonly LogLines log = new();
    private readonly List<(ProcessStartInfo Command, string Input)> piped = new();
    private readonly List<string> window = new();

    /// <summary>
    /// The defaults describe a machine with no window clipboard and no tool to be found. pipeFails
    /// is the result of piping: null for success, otherwise the error text.
    /// </summary>
    private SystemClipboard Clipboard(Action<string>? windowSet = null, Func<string?>? windowGet = null,
        Func<string, string?>? findTool = null, string? pipeFails = null) =>
        new(log.Log, windowSet, windowGet, (psi, input) => { piped.Add((psi, input)); return pipeFails; }, findTool ?? (_ => null));

    [Fact]
    public void The_window_clipboard_is_used_first_and_read_back()
    {
        // The read-back returns the entry just added, which confirms the text. The tool search
        // throws, so looking for a program after that confirmation would fail the test.
        var clipboard = Clipboard(window.Add, () => window.LastOrDefault(), findTool: _ => throw new InvalidOperationException("must not look for tools"));

        Assert.True(clipboard.SetText("https://example.com/privacy"));

        Assert.Equal(new[] { "https://example.com/privacy" }, window);
        Assert.Empty(piped);
    }

    [Fact]
    public void Without_a_window_clipboard_a_clipboard_program_gets_the_text_on_its_input()
    {
        var clipboard = Clipboard(findTool: name => name == "xclip" ? "/opt/bin/xclip" : null);

        Assert.True(clipboard.SetText("score: 120"));

        var (command, input) = Assert.Single(piped);
        Assert.Equal("score: 120", input);
        Assert.False(command.UseShellExecute);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("/opt/bin/xclip", command.FileName);
            Assert.Equal(new[] { "-selection", "clipboard" }, command.ArgumentList);
        }
    }

    /// <summary>A window clipboard that throws or that does not hold the text afterwards hands over to a program.</summary>
    [Theory]
    [InlineData("throws")]
    [InlineData("drops the text")]
    public void A_window_clipboard_that_did_not_take_the_text_is_not_trusted(string fault)
    {
        // In the second case the setter returns normally, and only the read-back, which does not
        // match "hello", gives the loss away.
        var clipboard = Clipboard(
            windowSet: text => { if (fault == "throws") throw new InvalidOperationException("no window"); },
            windowGet: () => "",
            findTool: name => name == "xsel" ? "/usr/bin/xsel" : null);

        Assert.True(clipboard.SetText("hello"));

        Assert.Equal("hello", Assert.Single(piped).Input);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("window clipboard"));
    }

    [Fact]
    public void With_no_clipboard_at_all_it_says_false_and_warns_once()
    {
        var clipboard = Clipboard();

        Assert.False(clipboard.SetText("one"));
        Assert.False(clipboard.SetText("two"));

        // Two failed calls leave one warning, so both must go to the same instance, which keeps
        // track of having warned.
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Empty(piped);
    }

    [Fact]
    public void A_clipboard_program_that_fails_gives_false()
    {
        var clipboard = Clipboard(findTool: name => name == "xclip" ? "/opt/bin/xclip" : null, pipeFails: "xclip exited with status 1");

        Assert.False(clipboard.SetText("hello"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("status 1"));
    }
}
