/*
 * Covers Options.Parse, the game's command-line parser, and DataFolders, which picks the folders
 * for saves, settings and screenshots. Parser tests go through Parsed or Rejected, which wrap the
 * shared CommandLines checks, so an accepted line must also be silent and a refused one must point
 * to --help. Folder tests pass in the platform, an environment lookup and a home folder, so the
 * rules of Linux, macOS and Windows can be checked on one machine.
 */
using System.Runtime.InteropServices;
using ScoopShop.Desktop.CommandLine;

namespace ScoopShop.Desktop.Tests.CommandLine;

public class OptionsTests
{
    private static Options Parsed(params string[] args) => CommandLines.Accepted(Options.Parse, args);

    private static string Rejected(params string[] args) => CommandLines.Refused(Options.Parse, args);

    [Fact]
    public void No_arguments_mean_normal_play_with_the_defaults()
    {
        var o = Parsed();

        Assert.False(o.Headless);
        Assert.False(o.Help);
        Assert.Null(o.Script);
        Assert.Null(o.Seed);
        Assert.Equal(60, o.Fps);
        // Compared without a tolerance, so the step has to come from the same double division, one
        // over the frame rate.
        Assert.Equal(1.0 / 60, o.FixedStep);
        Assert.False(o.DataDirGiven);
        Assert.Equal(DataFolders.Default(), o.DataDir);
        Assert.Equal(DataFolders.DefaultConfig(), o.ConfigDir);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var dir = Path.Combine(Path.GetTempPath(), "scoop-data");
        // The value -12 starts with a dash and is still taken as the seed, whereas --seed followed
        // by --headless is refused as lacking its number.
        var o = Parsed("--headless", "--script", "run.txt", "--seed", "-12", "--fps", "30", "--data-dir", dir);

        Assert.True(o.Headless);
        Assert.Equal("run.txt", o.Script);
        Assert.False(o.ScriptFromStandardInput);
        Assert.Equal(-12, o.Seed);
        Assert.Equal(30, o.Fps);
        Assert.Equal(1.0 / 30, o.FixedStep);
        Assert.True(o.DataDirGiven);
        Assert.Equal(dir, o.DataDir);
        // A given data folder holds the settings too, so a run never touches the user's own.
        Assert.Equal(dir, o.ConfigDir);
    }

    [Theory]
    [InlineData("--script", "-")]
    [InlineData("--script=-")]
    public void A_dash_script_reads_standard_input(params string[] args)
    {
        // Both spellings must give the same result; a file name such as run.txt leaves the flag
        // false.
        var o = Parsed(args);

        Assert.True(o.ScriptFromStandardInput);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign()
    {
        var o = Parsed("--fps=120", "--seed=7", "--script=run.txt");

        Assert.Equal(120, o.Fps);
        Assert.Equal(7, o.Seed);
        Assert.Equal("run.txt", o.Script);
    }

    [Fact]
    public void Online_is_off_unless_asked_for_with_a_script()
    {
        // The first line also shows that a script may run without --headless, although --headless
        // may not go without a script.
        Assert.False(Parsed("--script", "x.txt").Online);
        Assert.True(Parsed("--headless", "--online", "--script", "x.txt").Online);
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute()
    {
        var o = Parsed("--data-dir", Path.Combine("saves", "one"));

        Assert.True(Path.IsPathRooted(o.DataDir));
        // The folder is resolved against the current directory, so the parsed value names a full
        // path.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "one"), o.DataDir);
    }

    /// <summary>
    /// The last row has --headless without a script, which is refused when --help is absent. Help
    /// must therefore win over the check for options that depend on each other.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    public void Help_is_accepted_even_with_options_that_need_company(params string[] args)
    {
        Assert.True(Parsed(args).Help);
        Assert.Contains("--script FILE", Options.Usage);
    }

    /// <summary>
    /// The rows mark the edges of what is accepted. The seed 99999999999 is beyond the int limit of
    /// 2147483647 and must be refused, not wrapped; a frame rate of 0 is just below the range of 1
    /// to 1000. A missing, empty or blank value gets the "needs" message, while an unreadable one
    /// is quoted back. In the last row the unknown option is reported although --headless also
    /// lacks its script.
    /// </summary>
    [Theory]
    [InlineData("unknown option --speed", "--speed", "3")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed: 'abc' is not a whole number", "--seed", "abc")]
    [InlineData("--seed: '1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("--seed: '99999999999' is not a whole number", "--seed", "99999999999")]
    [InlineData("--seed needs a whole number", "--seed")]
    [InlineData("--seed needs a whole number", "--seed", "--headless")]
    [InlineData("--fps: '0' is not a whole number from 1 to 1000", "--fps", "0")]
    [InlineData("--fps: '-5' is not a whole number from 1 to 1000", "--fps", "-5")]
    [InlineData("--fps: '2000' is not a whole number from 1 to 1000", "--fps", "2000")]
    [InlineData("--fps: 'fast' is not a whole number from 1 to 1000", "--fps=fast")]
    [InlineData("--script needs a file", "--script")]
    [InlineData("--script needs a file", "--script=")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--headless needs --script", "--headless")]
    [InlineData("--online goes with --script", "--online")]
    [InlineData("--online takes no value", "--online=1", "--script", "x.txt")]
    // The bench is a program of its own.
    [InlineData("unknown option --bench", "--bench")]
    [InlineData("unknown option --bench-part", "--bench-part", "level:1")]
    [InlineData("unknown option --bench", "--headless", "--bench")]
    public void Bad_command_lines_are_refused_with_a_clear_message(string expected, params string[] args)
    {
        Assert.Contains(expected, Rejected(args));
    }

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only as an absolute path. Unset, empty and relative
    /// values fall back to .local/share under the home folder, and macOS ignores the variable.
    /// </summary>
    [Theory]
    [InlineData("linux", "/data/xdg", "/data/xdg/ScoopShop")]
    [InlineData("linux", "", "/home/ann/.local/share/ScoopShop")]
    [InlineData("linux", null, "/home/ann/.local/share/ScoopShop")]
    [InlineData("linux", "relative/xdg", "/home/ann/.local/share/ScoopShop")]
    [InlineData("macos", "/data/xdg", "/home/ann/Library/Application Support/ScoopShop")]
    public void The_default_data_folder_follows_the_platform_convention(string os, string? xdg, string expected)
    {
        var platform = os == "macos" ? OSPlatform.OSX : OSPlatform.Linux;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };

        // The lookup answers from the dictionary and gives null for other names, so the real
        // environment of the machine cannot leak in.
        var folder = DataFolders.For(platform, k => env.GetValueOrDefault(k), "/home/ann");

        // Windows joins paths with backslashes, so they are turned round before comparing with the
        // rows.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void On_windows_the_data_folder_is_under_appdata()
    {
        var env = new Dictionary<string, string?> { ["APPDATA"] = Path.Combine("C:", "Users", "ann", "AppData", "Roaming") };

        var folder = DataFolders.For(OSPlatform.Windows, k => env.GetValueOrDefault(k), "/home/ann");

        // Both sides are put together with Path.Combine, so the separator of the machine running
        // the test does not matter. The home folder passed in must not appear in the result.
        Assert.Equal(Path.Combine("C:", "Users", "ann", "AppData", "Roaming", "ScoopShop"), folder);
    }

    /// <summary>
    /// Same rule as for the data folder, but with XDG_CONFIG_HOME and .config. On macOS both kinds
    /// of folder end up at the same path.
    /// </summary>
    [Theory]
    [InlineData("linux", "/cfg", "/cfg/ScoopShop")]
    [InlineData("linux", null, "/home/ann/.config/ScoopShop")]
    [InlineData("linux", "relative/cfg", "/home/ann/.config/ScoopShop")]
    [InlineData("macos", "/cfg", "/home/ann/Library/Application Support/ScoopShop")]
    public void The_settings_folder_follows_the_platform_convention(string os, string? xdg, string expected)
    {
        var platform = os == "macos" ? OSPlatform.OSX : OSPlatform.Linux;
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg };

        var folder = DataFolders.ConfigFor(platform, k => env.GetValueOrDefault(k), "/home/ann");

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    /// <summary>
    /// The order of choice is an absolute XDG_PICTURES_DIR on Linux, then the pictures folder the
    /// system reports, then Pictures under the home folder when the system reports an empty one. A
    /// relative variable falls through to the second choice, and macOS skips the first.
    /// </summary>
    [Theory]
    [InlineData("linux", "/shots", "/home/ann/Bilder", "/shots/Scoop Shop")]
    [InlineData("linux", "relative/shots", "/home/ann/Bilder", "/home/ann/Bilder/Scoop Shop")]
    [InlineData("linux", null, "", "/home/ann/Pictures/Scoop Shop")]
    [InlineData("macos", "/shots", "/home/ann/Pictures", "/home/ann/Pictures/Scoop Shop")]
    public void Screenshots_go_to_the_pictures_folder(string os, string? xdg, string system, string expected)
    {
        var platform = os == "macos" ? OSPlatform.OSX : OSPlatform.Linux;
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg };

        var folder = DataFolders.PicturesFor(platform, k => env.GetValueOrDefault(k), "/home/ann", system);

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
