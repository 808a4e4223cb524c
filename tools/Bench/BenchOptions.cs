using ScoopShop.Desktop.CommandLine;

namespace ScoopShop.Bench;

/// <summary>
/// The bench's command line. Its own options are read here; the game's (--data-dir, --seed,
/// --fps, --help) go on to the program's own parser, so they mean what they mean to the program.
/// Parse reports a problem and returns null.
/// </summary>
public sealed class BenchOptions
{
    private BenchOptions(Options game, bool headless, BenchPart? part)
    {
        Game = game;
        Headless = headless;
        Part = part;
    }

    /// <summary>The game's options: data folder, seed, fixed step, help.</summary>
    public Options Game { get; }
    /// <summary>The window is left out: only the headless host is measured.</summary>
    public bool Headless { get; }
    /// <summary>The one measurement of a fresh process the bench started; null for the whole bench.</summary>
    public BenchPart? Part { get; }

    private static string ProgramName => AppDomain.CurrentDomain.FriendlyName;

    public static string Usage => string.Join(Environment.NewLine,
        "Usage: " + ProgramName + " [options]",
        "",
        "Measures frame time, allocations and memory per scene, on the headless host and in the window,",
        "then the game against bare Raylib; prints the tables and exits.",
        "",
        "  --data-dir DIR   data folder of the game measured (default: " + DataFolders.Default() + ")",
        "  --seed N         seed of the game's random numbers",
        "  --fps N          frames per second of the game's fixed step (default " + Options.DefaultFps + ")",
        "  --headless       leave the window out: the headless host only",
        "  --bench          the whole bench (the default)",
        "  --bench-part P   one measurement in a fresh process: game, bare or level:N (the bench starts these itself)",
        "  --help           show this help",
        "");

    public static BenchOptions? Parse(string[] args, TextWriter error)
    {
        var game = new List<string>();
        bool headless = false, whole = false;
        BenchPart? part = null;
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            int eq = arg.IndexOf('=');
            bool inline = arg.StartsWith("--", StringComparison.Ordinal) && eq > 2;
            string name = inline ? arg[..eq] : arg;
            switch (name)
            {
                case "--headless" or "--bench":
                    if (inline) return Fail(error, $"{name} takes no value");
                    if (name == "--headless") headless = true;
                    else whole = true;
                    break;
                case "--bench-part":
                {
                    // A value is read as the program reads one: a word starting with "--" is the next option.
                    string? v = inline ? arg[(eq + 1)..]
                        : i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    if (v == null) return Fail(error, "--bench-part needs game, bare or level:N");
                    part = BenchPart.Parse(v);
                    if (part == null) return Fail(error, $"--bench-part: '{v}' is not game, bare or level:N (N from 1 to {BenchPart.MaxLevel})");
                    break;
                }
                // The program's, for a game driven by a script: nothing the bench measures.
                case "--script" or "--online":
                    return Fail(error, $"unknown option {name}");
                default:
                    game.Add(arg);
                    break;
            }
        }
        var options = Options.Parse(game.ToArray(), error);
        if (options == null) return null;
        if (!options.Help && part != null && whole) return Fail(error, "--bench-part runs alone, without --bench");
        return new BenchOptions(options, headless, part);
    }

    private static BenchOptions? Fail(TextWriter error, string message)
    {
        error.WriteLine(ProgramName + ": " + message);
        error.WriteLine("Run with --help to see the options.");
        return null;
    }
}
