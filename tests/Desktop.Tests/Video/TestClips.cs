using System.Diagnostics;

namespace ScoopShop.Desktop.Tests.Video;

/// <summary>Video files made by ffmpeg for a test, in its own folder.</summary>
internal static class TestClips
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>A tiny file of a huge picture, as a hostile download would be: one grey 8192 × 8192 frame in 200 KB.</summary>
    public static string Huge(string folder, string name = "huge.mp4")
    {
        var file = Path.Combine(folder, name);
        Generate(file, "-f", "lavfi", "-i", "color=c=gray:s=8192x8192:r=1:d=1", "-c:v", "libx264", "-preset", "ultrafast", "-f", "mp4");
        return file;
    }

    /// <summary>Runs ffmpeg with the arguments and the file as its output.</summary>
    public static void Generate(string file, params string[] arguments)
    {
        var psi = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-nostdin", "-v", "error", "-y" }.Concat(arguments).Append(file)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(Patience), "ffmpeg did not finish making the test clip");
        Assert.True(p.ExitCode == 0, "ffmpeg could not make the test clip: " + errors);
    }
}
