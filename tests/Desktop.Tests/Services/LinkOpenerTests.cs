/*
 * Checks which addresses LinkOpener passes on to the system and in what form. Opener replaces the
 * launch with a delegate that records the ProcessStartInfo, so no program runs; it returns null
 * for success or an error text for failure. Each test then compares the result of Open with the
 * recorded starts and the log.
 */
using System.Diagnostics;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class LinkOpenerTests
{
    private readonly LogLines log = new();
    private readonly List<ProcessStartInfo> started = new();

    private LinkOpener Opener(string? failWith = null) => new(log.Log, psi =>
    {
        started.Add(psi);
        return failWith;
    });

    [Theory]
    [InlineData("file:///home/player/.ssh/id_rsa")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/calculator")]
    [InlineData("--help")]
    [InlineData("")]
    public void Anything_but_a_web_link_is_refused_without_starting_a_program(string url)
    {
        // The delegate would report success here, so false can only come from the check on the
        // address.
        Assert.False(Opener().Open(url));
        Assert.Empty(started);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Spaces, quotes and backquotes come out percent-encoded, while ";", "&amp;" and "$(" stay as
    /// they are. Those have no special meaning because the address is a single ArgumentList entry
    /// and no shell reads it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/shop", "https://example.com/shop")]
    [InlineData("http://example.com/a b?q=1;rm -rf ~&x=`id`", "http://example.com/a%20b?q=1;rm%20-rf%20~&x=%60id%60")]
    [InlineData("https://example.com/\"quoted\" $(whoami)", "https://example.com/%22quoted%22%20$(whoami)")]
    public void A_web_link_goes_to_the_opener_as_one_escaped_argument_without_a_shell(string url, string expected)
    {
        Assert.True(Opener().Open(url));

        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { expected }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", psi.FileName);
    }

    [Fact]
    public void An_opener_that_fails_gives_false_and_an_error()
    {
        // The address itself is acceptable, so this failure comes from the launch and is logged as
        // an error, not as the warning a refusal gives.
        Assert.False(Opener(failWith: "xdg-open: No such file or directory").Open("https://example.com/"));
        Assert.Contains("No such file", Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text);
    }
}
