/*
 * Checks how a started program is judged: null means it went through, a text says what failed.
 * Real processes are started, mostly sh with a short script, and each is given up to Verdict to
 * exit. An exit in that time is judged by its status, while a program still running counts as a
 * success.
 */
using System.Diagnostics;
using ScoopShop.Desktop.Services;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Services;

/// <summary>The opener's verdict, with small shell programs standing in for xdg-open.</summary>
public sealed class SystemOpenerTests
{
    /// <summary>
    /// Must leave sh time to start and exit, yet stay well below the 5 seconds of the sleeping
    /// case, which has to be judged while it still runs.
    /// </summary>
    private static readonly TimeSpan Verdict = TimeSpan.FromSeconds(0.5);

    private static ProcessStartInfo Shell(string script)
    {
        var psi = new ProcessStartInfo("sh") { UseShellExecute = false, CreateNoWindow = true };
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        return psi;
    }

    [RequiresToolFact("sh")]
    public void An_opener_that_exits_with_an_error_is_a_failure_and_one_still_running_has_handed_over()
    {
        (string Script, string? Error)[] cases =
        {
            ("exit 0", null),
            ("exit 3", "sh exited with status 3"),
            ("exit 4", "sh exited with status 4"),
            // A browser started by the opener keeps it running: the link went through.
            ("sleep 5", null),
        };
        // The script stands in both tuples so that a failed comparison shows which case it was.
        foreach (var (script, error) in cases)
            Assert.Equal((script, error), (script, SystemOpener.TryStart(Shell(script), Verdict)));
    }

    [RequiresToolFact("sh")]
    public void A_clipboard_program_is_judged_the_same_way_once_it_has_the_text()
    {
        Assert.Null(SystemOpener.TryStartWithInput(Shell("cat > /dev/null"), "hello", Verdict));
        // cat ends only when its input is closed, so status 1 arrives within Verdict only if the
        // input is closed after the text is written.
        Assert.Equal("sh exited with status 1", SystemOpener.TryStartWithInput(Shell("cat > /dev/null; exit 1"), "hello", Verdict));
    }

    [Fact]
    public void A_program_that_does_not_exist_is_a_failure()
    {
        var error = SystemOpener.TryStart(new ProcessStartInfo("scoopshop-no-such-opener") { UseShellExecute = false }, Verdict);
        Assert.StartsWith("scoopshop-no-such-opener:", error);
    }

    [Theory]
    [InlineData("xdg-open", true)]
    [InlineData("open", true)]
    [InlineData("explorer.exe", false)]
    [InlineData("EXPLORER.EXE", false)]
    public void Only_explorer_has_an_exit_status_that_means_nothing(string program, bool counts)
    {
        Assert.Equal(counts, SystemOpener.ExitCodeCounts(program));
    }
}
