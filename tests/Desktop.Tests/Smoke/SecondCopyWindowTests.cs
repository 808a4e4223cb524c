/*
 * Has one copy of the program hold a folder, starts a second against it, and checks that the
 * second is refused with its own exit status while the folder's files stay the same. Each test
 * waits for an answer from the first copy before it takes a snapshot with FolderFiles.Read, then
 * runs the second under xvfb-run and compares a new snapshot with the old. The refusal is tried in
 * a window closed by a player, in a scripted window, and on a settings folder shared by two data
 * folders.
 */
using System.Globalization;
using ScoopShop.Desktop.Window;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>A second copy started in a window while the first plays on the same data folder.</summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class SecondCopyWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share a folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-second-window-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Data => Path.Combine(dir, "data");

    [RequiresToolFact("xvfb-run", "xdotool")]
    public void A_player_s_second_copy_shows_why_in_a_window_that_its_button_Escape_and_Enter_close()
    {
        // Disposed when the method returns, which is before the class's Dispose deletes the folder
        // under it.
        using var first = DesktopProgram.StartScript(Data);
        // The answer shows that the first copy is up and has run frames, so the second cannot win
        // the folder by starting sooner.
        Assert.Equal("ok", first.Send("frames 3"));
        var before = FolderFiles.Read(Data);

        // The middle of the button, cut to whole pixels for xdotool, which takes it relative to
        // the window.
        var x = (int)(AlreadyRunningWindow.CloseButton.X + AlreadyRunningWindow.CloseButton.Width / 2);
        var y = (int)(AlreadyRunningWindow.CloseButton.Y + AlreadyRunningWindow.CloseButton.Height / 2);
        string[] ways = ["button", "Escape", "Enter"];
        // Each copy waits for its window and stays up until the way of closing it is used; a
        // window that never shows or never closes leaves its line out.
        var script = string.Join("\n", ways.Select(way =>
            $"dotnet '{DesktopProgram.AssemblyPath}' --data-dir '{Data}' &\n" +
            "pid=$!\n" +
            $"w=$(timeout 60 xdotool search --sync --name '^{AlreadyRunningWindow.Title}$' | head -1)\n" +
            "sleep 0.5\n" +
            "kill -0 $pid || exit 1\n" +
            (way == "button"
                ? $"xdotool mousemove --window \"$w\" {x.ToString(CultureInfo.InvariantCulture)} {y.ToString(CultureInfo.InvariantCulture)} mousedown 1 sleep 0.2 mouseup 1\n"
                : $"xdotool key --delay 200 {(way == "Enter" ? "Return" : way)}\n") +
            "(sleep 20; kill $pid 2>/dev/null) &\n" +
            "wait $pid\n" +
            $"echo \"{way} $?\""));

        // The shell ends with 0 once its last echo has run, or with 1 if a copy died before it was
        // told to close; the copies' own statuses are only in the echoed lines.
        var (code, output, error) = DesktopProgram.Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "sh", "-c", script]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var status = SingleCopy.AlreadyRunningExitStatus.ToString(CultureInfo.InvariantCulture);
        // One line per way, in the order of the array, each with the status that wait got from
        // that copy.
        Assert.Equal(ways.Select(way => $"{way} {status}"), output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(ways.Length, error.Split('\n').Count(l => l.Contains($"already running on this data folder (process {first.ProcessId})")));
        Assert.Equal(before, FolderFiles.Read(Data));
    }

    [RequiresToolFact("xvfb-run")]
    public void A_scripted_second_copy_in_a_window_says_why_on_standard_error_and_leaves_at_once()
    {
        using var first = DesktopProgram.StartScript(Data);
        Assert.Equal("ok", first.Send("frames 3"));
        var before = FolderFiles.Read(Data);

        // The scene command must go unanswered: the empty output below shows that the copy left
        // before running its script.
        var (code, output, error) = DesktopProgram.RunInWindow("scene\n", Data);

        Assert.True(code == SingleCopy.AlreadyRunningExitStatus, $"exit {code}\n{output}\n{error}");
        Assert.Equal("", output);
        Assert.Contains($"already running on this data folder (process {first.ProcessId})", error);
        Assert.Equal(before, FolderFiles.Read(Data));
    }

    [RequiresToolFact("xvfb-run")]
    public void A_copy_on_another_data_folder_that_shares_the_settings_folder_is_turned_away_too()
    {
        // Without --data-dir the window keeps settings.json in the config folder, which the two share.
        var config = Path.Combine(dir, "config");
        var settings = Directory.CreateDirectory(Path.Combine(config, "ScoopShop")).FullName;
        File.WriteAllText(Path.Combine(settings, "settings.json"), "{\"ints\":{}}");
        // Separate data homes and one config home leave the settings folder as the only thing the
        // copies can collide on.
        Dictionary<string, string> Folders(string data) => new() { ["XDG_DATA_HOME"] = Path.Combine(dir, data), ["XDG_CONFIG_HOME"] = config };
        using var first = new ScriptSession(DesktopProgram.StartInfo("dotnet", [DesktopProgram.AssemblyPath, "--headless", "--script", "-"], Folders("one")));
        Assert.Equal("ok", first.Send("frames 1"));
        var before = FolderFiles.Read(config);

        var (code, output, error) = DesktopProgram.Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopProgram.AssemblyPath, "--script", "-"],
            Folders("two"), "frames 3\n");

        Assert.True(code == SingleCopy.AlreadyRunningExitStatus, $"exit {code}\n{output}\n{error}");
        Assert.Contains($"Scoop Shop is already running on this settings folder (process {first.ProcessId}): {settings}", error);
        Assert.Equal(before, FolderFiles.Read(config));
        // Its own data folder, locked for a moment, holds no log, no save and no process id.
        Assert.Equal([SingleCopy.LockFileName], Directory.GetFiles(Path.Combine(dir, "two"), "*", SearchOption.AllDirectories).Select(Path.GetFileName));
        // The refusal must not disturb the first copy, which still ends its script normally.
        Assert.Equal(0, first.Finish());
    }
}
