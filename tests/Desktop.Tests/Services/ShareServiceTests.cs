/*
 * Checks what sharing a text and a picture does, with the log, the clipboard and the program
 * launcher replaced by recorders, so no real file manager opens. xUnit makes a new instance for
 * each test case, so the temporary folder and the recorders start empty each time. A test builds
 * the service with Service, makes a file with Picture, calls Share, then compares the returned
 * outcome with what the recorders hold.
 */
using System.Diagnostics;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class ShareServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("share-test-").FullName;
    private readonly LogLines log = new();
    private readonly List<ProcessStartInfo> opened = new();
    private readonly RecordingClipboard clipboard = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// openFails is the launcher's answer: null for a program that started, otherwise the error
    /// text. The start info is recorded before the answer is given, so a failed opening still
    /// counts in opened.
    /// </summary>
    private ShareService Service(string? openFails = null) =>
        new(log.Log, clipboard, psi => { opened.Add(psi); return openFails; });

    private string Picture()
    {
        // Spaces, a semicolon and a tilde are characters a shell would act on if this path were
        // pasted into a command line.
        var file = Path.Combine(folder, "my shop; rm -rf ~.png");
        File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        return file;
    }

    [Fact]
    public void The_text_goes_to_the_clipboard_and_the_picture_folder_opens_as_one_argument()
    {
        var outcome = Service().Share("Look at my shop! 🍦", new[] { Picture() });

        Assert.Equal(new ShareOutcome(TextCopied: true, FilesShown: true), outcome);
        Assert.Equal(new[] { "Look at my shop! 🍦" }, clipboard.Texts);
        var psi = Assert.Single(opened);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { folder }, psi.ArgumentList);
        var debug = Assert.Single(log.Lines, l => l.Level == LogLevel.Debug).Text;
        Assert.Contains("clipboard", debug);
        Assert.Contains(folder, debug);
    }

    /// <summary>Each part that did not go through is said so, and never reported as done.</summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(false, "xdg-open exited with status 3")]
    [InlineData(true, "xdg-open: not found")]
    public void What_went_through_is_what_the_outcome_says(bool noClipboard, string? openFails)
    {
        clipboard.Unavailable = noClipboard;

        var outcome = Service(openFails).Share("text", new[] { Picture() });

        Assert.Equal(new ShareOutcome(TextCopied: !noClipboard, FilesShown: openFails == null), outcome);
        Assert.Equal(noClipboard ? Array.Empty<string>() : new[] { "text" }, clipboard.Texts);
        if (openFails != null) Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(openFails));
    }

    [Fact]
    public void Failures_are_logged_and_never_thrown()
    {
        var service = Service(openFails: "xdg-open: not found");

        Assert.False(service.Share("text", new[] { Picture() }).FilesShown);
        Assert.False(service.Share("text", new[] { Path.Combine(folder, "missing-folder", "x.png") }).FilesShown);
        Assert.False(service.Share("text", new[] { "" }).FilesShown);

        // Three shares but one launch: the missing folder and the empty path are turned down
        // before the launcher is called.
        Assert.Single(opened);
        Assert.Contains(log.Lines, l => l.Text.Contains("xdg-open: not found"));
        Assert.Contains(log.Lines, l => l.Text.Contains("does not exist"));
    }
}
