using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>A script's pad presses and stick pushes reach the game, headless and in the window alike.</summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class PadScriptTests : IDisposable
{
    // The first start's privacy card: the stick brings the focus, the bottom face button accepts.
    private const string Script = "wait 4\nactive PrivacyPanel\nstick 0 -1 0.3\npad a\nwait 1\nactive PrivacyPanel\npad Z\nscene\n";
    private static readonly string[] Expected = { "ok", "true", "ok", "ok", "ok", "false", "error: unknown pad button Z" };

    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-pad-script-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Headless_pad_and_stick_lines_drive_the_game_and_an_unknown_button_ends_the_script()
    {
        var (code, output, error) = DesktopProgram.RunHeadless(Script, Path.Combine(dir, "data"));
        AssertRun(code, output, error);
    }

    [RequiresToolFact("xvfb-run")]
    public void In_the_window_a_script_s_pad_and_stick_drive_the_game_too()
    {
        var (code, output, error) = DesktopProgram.RunInWindow(Script, Path.Combine(dir, "data"));
        AssertRun(code, output, error);
    }

    private static void AssertRun(int code, string output, string error)
    {
        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        Assert.Equal(Expected, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
