using System.Diagnostics;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class ShareServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("share-test-").FullName;
    private readonly LogLines log = new();
    private readonly List<ProcessStartInfo> opened = new();
    private readonly List<(ProcessStartInfo Command, string Input)> piped = new();
    private readonly List<string> clipboard = new();

    public void Dispose() => Directory.Delete(folder, true);

    private ShareService Service(Action<string>? setClipboard = null, Func<string, string?>? findTool = null, string? openFails = null) =>
        new(log.Log, setClipboard,
            psi => { opened.Add(psi); return openFails; },
            (psi, input) => { piped.Add((psi, input)); return null; },
            findTool ?? (_ => null));

    private string Picture()
    {
        var file = Path.Combine(folder, "my shop; rm -rf ~.png");
        File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        return file;
    }

    [Fact]
    public void The_text_goes_to_the_window_clipboard_and_the_picture_folder_opens_as_one_argument()
    {
        var service = Service(setClipboard: clipboard.Add, findTool: _ => throw new InvalidOperationException("must not look for tools"));

        service.Share("Look at my shop! 🍦", new[] { Picture() });

        Assert.Equal(new[] { "Look at my shop! 🍦" }, clipboard);
        Assert.Empty(piped);
        var psi = Assert.Single(opened);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { folder }, psi.ArgumentList);
        var debug = Assert.Single(log.Lines, l => l.Level == LogLevel.Debug).Text;
        Assert.Contains("clipboard", debug);
        Assert.Contains(folder, debug);
    }

    [Fact]
    public void Without_a_window_clipboard_a_clipboard_program_gets_the_text_on_its_input()
    {
        var service = Service(findTool: name => name == "xclip" ? "/opt/bin/xclip" : null);

        service.Share("score: 120", Array.Empty<string>());

        var (command, input) = Assert.Single(piped);
        Assert.Equal("score: 120", input);
        Assert.False(command.UseShellExecute);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("/opt/bin/xclip", command.FileName);
            Assert.Equal(new[] { "-selection", "clipboard" }, command.ArgumentList);
        }
        Assert.Empty(opened);
    }

    [Fact]
    public void With_no_clipboard_program_it_warns_once_and_still_shows_the_folder()
    {
        var service = Service();

        service.Share("one", new[] { Picture() });
        service.Share("two", new[] { Picture() });

        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Equal(2, opened.Count);
        Assert.Empty(piped);
    }

    [Fact]
    public void Failures_are_logged_and_never_thrown()
    {
        var service = Service(setClipboard: _ => throw new InvalidOperationException("no window"), openFails: "xdg-open: not found");

        service.Share("text", new[] { Picture() });
        service.Share("text", new[] { Path.Combine(folder, "missing-folder", "x.png") });
        service.Share("text", new[] { "" });

        Assert.Single(opened);
        Assert.Contains(log.Lines, l => l.Text.Contains("no window"));
        Assert.Contains(log.Lines, l => l.Text.Contains("xdg-open: not found"));
        Assert.Contains(log.Lines, l => l.Text.Contains("does not exist"));
    }
}
