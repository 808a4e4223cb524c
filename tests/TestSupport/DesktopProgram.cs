using System.Diagnostics;

namespace ScoopShop.Tests.Support;

/// <summary>Runs the built desktop program as a separate process, the way a player starts it.</summary>
public static class DesktopProgram
{
    public const string WindowCollection = "Desktop window";

    /// <summary>The desktop program's assembly, built beside this test assembly in the same configuration.</summary>
    public static string AssemblyPath => BuiltAssembly(Path.Combine("src", "Desktop"), "ScoopShop.Desktop.dll");

    /// <summary>An assembly of a project folder of the checkout, built in the same configuration as this test assembly.</summary>
    public static string BuiltAssembly(string projectFolder, string fileName)
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/ScoopShop.Tests/bin/<Configuration>/<tfm>/
        var tfm = testDir.Name;
        var configuration = testDir.Parent!.Name;
        return Path.Combine(RepositoryFolder.Root, projectFolder, "bin", configuration, tfm, fileName);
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

    /// <summary>How to start a program with these arguments, every address pointed at this machine unless the caller says otherwise.</summary>
    public static ProcessStartInfo StartInfo(string fileName, IEnumerable<string> args, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var psi = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in LocalAddresses) psi.Environment[k] = v;
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        return psi;
    }

    public static (int ExitCode, string Output, string Error) Run(string fileName, IEnumerable<string> args,
        IDictionary<string, string>? environment = null, string? stdin = null, int timeoutMs = 120_000)
    {
        var psi = StartInfo(fileName, args, environment);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.RedirectStandardInput = stdin != null;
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
        => Run("xvfb-run", WindowArguments(dataDir, online), environment, script);

    public static (int ExitCode, string Output, string Error) RunHeadless(string script, string dataDir)
        => Run("dotnet", HeadlessArguments(dataDir, online: false), null, script);

    /// <summary>The program driven a line at a time, in the window under a virtual X display or headless.</summary>
    public static ScriptSession StartScript(string dataDir, IEnumerable<KeyValuePair<string, string>>? environment = null,
        bool window = false, bool online = false)
        => new(window
            ? StartInfo("xvfb-run", WindowArguments(dataDir, online), environment)
            : StartInfo("dotnet", HeadlessArguments(dataDir, online), environment));

    private static List<string> WindowArguments(string dataDir, bool online)
    {
        // An authority file of our own beside the data folder: xvfb-run then makes no temporary
        // folder, whose removal can race the server's exit and turn the game's status into 5.
        var authority = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir)) + ".xauth";
        var args = new List<string> { "-a", "-f", authority, "-s", "-screen 0 1280x720x24", "dotnet", AssemblyPath, "--data-dir", dataDir, "--script", "-" };
        if (online) args.Add("--online");
        return args;
    }

    private static List<string> HeadlessArguments(string dataDir, bool online)
    {
        var args = new List<string> { AssemblyPath, "--headless", "--data-dir", dataDir, "--script", "-" };
        if (online) args.Add("--online");
        return args;
    }
}
