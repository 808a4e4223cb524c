using System.Globalization;

namespace ScoopShop.Desktop.CommandLine;

/// <summary>The program's command line. Parse reports the first problem and returns null.</summary>
public sealed class Options
{
    /// <summary>Exit status for a command line that could not be understood.</summary>
    public const int BadUsageExitStatus = 2;
    public const int DefaultFps = 60;
    public const int MaxFps = 1000;
    /// <summary>The --script value that reads the script from standard input.</summary>
    public const string StandardInput = "-";

    private Options() { }

    /// <summary>Absolute data folder: --data-dir, else the user's data folder.</summary>
    public string DataDir { get; private set; } = "";
    public bool DataDirGiven { get; private set; }
    /// <summary>Folder of settings.json: the data folder when --data-dir is given, else the user's config folder.</summary>
    public string ConfigDir { get; private set; } = "";
    /// <summary>Seed of the game's random numbers; null lets the game choose.</summary>
    public int? Seed { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>Script file, "-" for standard input, null for normal play.</summary>
    public string? Script { get; private set; }
    public bool ScriptFromStandardInput => Script == StandardInput;
    /// <summary>Frames per second of the fixed step in script mode.</summary>
    public int Fps { get; private set; } = DefaultFps;
    public double FixedStep => 1.0 / Fps;
    /// <summary>A script run uses the real HTTP, reachability and ping services instead of the recording ones.</summary>
    public bool Online { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The program's own name: the assembly's, which a published build renames.</summary>
    private static string ProgramName => AppDomain.CurrentDomain.FriendlyName;

    public static string Usage => string.Join(Environment.NewLine,
        "Usage: " + ProgramName + " [options]",
        "",
        "  --data-dir DIR   folder for saves, logs and caches (default: " + DataFolders.Default() + ")",
        "  --seed N         seed of the game's random numbers",
        "  --headless       no window: the real game loop with a fixed step, no drawing (needs --script)",
        "  --script FILE    run the automation commands in FILE, then exit; - reads standard input",
        "  --fps N          frames per second of the fixed step in script mode (default " + DefaultFps + ")",
        "  --online         with --script: use the real network (HTTP, reachability, ping) instead of recording it",
        "  --help           show this help",
        "");

    public static Options? Parse(string[] args, TextWriter error)
    {
        string? dataDir = null;
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                inline = true;
            }

            bool TakeValue(string what, out string v)
            {
                if (inline) { v = value; return true; }
                // "-" is a value (standard input); other words starting with "--" are the next option.
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) { v = args[++i]; return true; }
                v = "";
                return Fail(error, $"{name} needs {what}");
            }

            switch (name)
            {
                case "--help" or "-h" or "--headless" or "--online":
                    if (inline) { Fail(error, $"{name} takes no value"); return null; }
                    if (name == "--headless") o.Headless = true;
                    else if (name == "--online") o.Online = true;
                    else o.Help = true;
                    break;
                case "--data-dir":
                {
                    if (!TakeValue("a folder", out var v)) return null;
                    if (v.Trim().Length == 0) { Fail(error, "--data-dir needs a folder"); return null; }
                    try { dataDir = Path.GetFullPath(v); }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                    {
                        Fail(error, $"--data-dir: '{v}' is not a usable folder ({e.Message})");
                        return null;
                    }
                    break;
                }
                case "--seed":
                {
                    if (!TakeValue("a whole number", out var v)) return null;
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        Fail(error, $"--seed: '{v}' is not a whole number");
                        return null;
                    }
                    o.Seed = seed;
                    break;
                }
                case "--script":
                {
                    if (!TakeValue("a file (or - for standard input)", out var v)) return null;
                    if (v.Length == 0) { Fail(error, "--script needs a file (or - for standard input)"); return null; }
                    o.Script = v;
                    break;
                }
                case "--fps":
                {
                    if (!TakeValue("a number of frames per second", out var v)) return null;
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) || fps < 1 || fps > MaxFps)
                    {
                        Fail(error, $"--fps: '{v}' is not a whole number from 1 to {MaxFps}");
                        return null;
                    }
                    o.Fps = fps;
                    break;
                }
                default:
                    Fail(error, arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
                    return null;
            }
        }

        o.DataDirGiven = dataDir != null;
        o.DataDir = dataDir ?? DataFolders.Default();
        o.ConfigDir = dataDir ?? DataFolders.DefaultConfig();
        if (o.Help) return o;
        if (o.Headless && o.Script == null) { Fail(error, "--headless needs --script FILE"); return null; }
        if (o.Online && o.Script == null) { Fail(error, "--online goes with --script FILE"); return null; }
        return o;
    }

    private static bool Fail(TextWriter error, string message)
    {
        error.WriteLine(ProgramName + ": " + message);
        error.WriteLine("Run with --help to see the options.");
        return false;
    }
}
