using System.Diagnostics;
using ScoopShop.Desktop.Services;

namespace ScoopShop.Desktop.Tests.Services;

/// <summary>
/// Something other than a file in the place of analytics.jsonl: events go on without waiting on it,
/// nothing is written through it, and it is told once.
/// </summary>
public sealed class SpecialAnalyticsFileTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly string root = Directory.CreateTempSubdirectory("analytics-special-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    public static TheoryData<string> Kinds() => new() { "pipe", "zero", "folder", "nothing" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Events_with_anything_but_a_file_at_the_path_neither_wait_nor_write_through_it_and_it_is_told_once(string kind)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, kind)).FullName;
        var path = Path.Combine(folder, JsonlAnalytics.FileName);
        Make(kind, path, Path.Combine(root, "gone"));
        var log = new LogLines();

        var events = Task.Run(() =>
        {
            var analytics = new JsonlAnalytics(folder, log.Log);
            for (int i = 0; i < 3; i++) analytics.CustomEvent("level_complete", new Dictionary<string, string> { ["level"] = "3" });
        });

        // A wait on the pipe ends this with a TimeoutException.
        await events.WaitAsync(Bound);
        Assert.Single(log.Lines, l => l.Text.Contains(path));
        // Still what it was: nothing made at a link's target, nothing put in the folder.
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(folder));
        Assert.Empty(Directory.GetFileSystemEntries(root).Except(new[] { folder }));
        if (kind == "folder") Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    private static void Make(string kind, string path, string nowhere)
    {
        switch (kind)
        {
            case "pipe":
                using (var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!)
                {
                    p.WaitForExit();
                    Assert.Equal(0, p.ExitCode);
                }
                break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: File.CreateSymbolicLink(path, nowhere); break;
        }
    }
}
