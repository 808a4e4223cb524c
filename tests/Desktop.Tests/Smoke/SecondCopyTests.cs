using System.Text.Json;
using ScoopShop.Engine.Storage;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>Two real copies of the program on one folder: the second is turned away and writes nothing.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-second-copy-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_second_copy_is_turned_away_without_writing_the_first_saves_on_and_a_killed_first_blocks_nothing()
    {
        var data = Path.Combine(dir, "data");
        using var first = DesktopProgram.StartScript(data);
        Assert.Equal("ok", first.Send("setpref Coins_Achieved int 250"));
        Assert.Equal("ok", first.Send("frames 3"));
        var before = FolderFiles.Read(data);
        Assert.Contains(LogFile.FileName, before.Keys);

        var (code, output, error) = DesktopProgram.RunHeadless("setpref Coins_Achieved int 1\nframes 3\n", data);

        Assert.True(code == SingleCopy.AlreadyRunningExitStatus, $"exit {code}\n{output}\n{error}");
        Assert.Equal("", output);
        Assert.Contains($"Scoop Shop is already running on this data folder (process {first.ProcessId}): {data}", error);
        // Not a byte of the first copy's save, settings or log was touched.
        Assert.Equal(before, FolderFiles.Read(data));

        Assert.Equal("ok", first.Send("setpref Coins_Achieved int 300"));
        Assert.Equal("ok", first.Send("frames 3"));
        Assert.Equal(300, CoinsIn(data));
        // Killed, the first cannot let go of its lock file, and need not: the system does.
        first.Kill();
        Assert.True(File.Exists(Path.Combine(data, SingleCopy.LockFileName)));
        var again = DesktopProgram.RunHeadless("pref Coins_Achieved\nsetpref Coins_Achieved int 310\nframes 3\n", data);
        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}\n{again.Output}\n{again.Error}");
        Assert.Equal(["300", "ok", "ok"], again.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(310, CoinsIn(data));
    }

    private static int CoinsIn(string data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, PreferenceStore.FileName)));
        return prefs.RootElement.GetProperty("ints").GetProperty("Coins_Achieved").GetInt32();
    }
}
