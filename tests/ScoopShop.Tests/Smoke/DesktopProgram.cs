using System.Diagnostics;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Smoke;

/// <summary>Runs the built desktop program as a separate process, the way a player starts it.</summary>
internal static class DesktopProgram
{
    public const string WindowCollection = "Desktop window";

    /// <summary>The desktop program's assembly, built beside this test assembly in the same configuration.</summary>
    public static string AssemblyPath
    {
        get
        {
            var testDir = new DirectoryInfo(AppContext.BaseDirectory);
            // tests/ScoopShop.Tests/bin/<Configuration>/<tfm>/
            var tfm = testDir.Name;
            var configuration = testDir.Parent!.Name;
            return Path.Combine(RepositoryFolder.Root, "src", "Desktop", "bin", configuration, tfm, "ScoopShop.Desktop.dll");
        }
    }

    /// <summary>
    /// Every address the game may contact, pointed at this machine (a port nothing listens on), so
    /// a run can never reach the outside even if it goes online. A caller's values win.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LocalAddresses = new Dictionary<string, string>
    {
        ["SCOOPSHOP_PROMO_DESCRIPTOR"] = "http://127.0.0.1:9/apps.json",
        ["SCOOPSHOP_PAGE_DESCRIPTOR"] = "http://127.0.0.1:9/loading.json",
        ["SCOOPSHOP_PING_TARGET"] = "127.0.0.1",
        ["SCOOPSHOP_REMOTE_SETTINGS"] = "http://127.0.0.1:9/remote-settings.json",
        ["SCOOPSHOP_ANALYTICS_ENDPOINT"] = "",
    };

    public static (int ExitCode, string Output, string Error) Run(string fileName, IEnumerable<string> args,
        IDictionary<string, string>? environment = null, string? stdin = null, int timeoutMs = 120_000)
    {
        var psi = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = stdin != null,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in LocalAddresses) psi.Environment[k] = v;
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (stdin != null)
        {
            p.StandardInput.Write(stdin);
            p.StandardInput.Close();
        }
        if (!p.WaitForExit(timeoutMs))
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            throw new TimeoutException($"{fileName} did not finish in {timeoutMs} ms");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>The desktop program under a virtual X display, driven by a script on standard input.</summary>
    public static (int ExitCode, string Output, string Error) RunInWindow(string script, string dataDir,
        IDictionary<string, string>? environment = null, bool online = false)
    {
        var args = new List<string>
        {
            "-a", "-s", "-screen 0 1280x720x24", "dotnet", AssemblyPath, "--data-dir", dataDir, "--script", "-",
        };
        if (online) args.Add("--online");
        return Run("xvfb-run", args, environment, script);
    }

    public static (int ExitCode, string Output, string Error) RunHeadless(string script, string dataDir)
        => Run("dotnet", new[] { AssemblyPath, "--headless", "--data-dir", dataDir, "--script", "-" }, null, script);
}
