using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>The desktop program in a window, on a 1280 × 720 virtual screen of its own.</summary>
public static class WindowRun
{
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>
    /// A display number of its own, not the first free one, as the other test assemblies start
    /// displays at the same time.
    /// </summary>
    public static (int ExitCode, string Output, string Error) Run(string script, string data)
    {
        for (int attempt = 0; ; attempt++)
        {
            var display = Random.Shared.Next(400, 4000).ToString();
            var result = DesktopProgram.Run("xvfb-run", new[] { "-n", display, "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", "dotnet", DesktopProgram.AssemblyPath, "--data-dir", data, "--script", "-" }, null, script);
            if (attempt == 3 || !result.Error.Contains("already active")) return result;
        }
    }
}
