/*
 * Exercises BenchOptions.Parse, which reads the bench's own switches and exposes the game's
 * settings through Game. Lines that should pass go through Parsed, which also demands a silent
 * error stream; lines that should fail go through CommandLines.Refused, which demands a null
 * result and a message naming --help. The expected messages are compared as fragments, so text
 * around them is free to change.
 */
using ScoopShop.Bench;
using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Tests.CommandLine;

namespace ScoopShop.Desktop.Tests.Bench;

public class BenchOptionsTests
{
    private static BenchOptions Parsed(params string[] args) => CommandLines.Accepted(BenchOptions.Parse, args);

    [Fact]
    public void No_arguments_run_the_whole_bench_with_the_window_and_the_game_defaults()
    {
        var o = Parsed();

        // A null part stands for the whole bench; a part is set only when --bench-part is given.
        Assert.Null(o.Part);
        Assert.False(o.Headless);
        Assert.False(o.Game.Help);
        Assert.Null(o.Game.Seed);
        Assert.Equal(Options.DefaultFps, o.Game.Fps);
        Assert.Equal(DataFolders.Default(), o.Game.DataDir);
    }

    [Theory]
    [InlineData("--headless", "--data-dir", "DIR", "--seed", "-3", "--fps", "30")]
    [InlineData("--data-dir=DIR", "--fps=30", "--headless", "--seed=-3", "--bench")]
    public void The_game_options_are_passed_on_whatever_their_order(params string[] args)
    {
        // Attribute arguments must be constants, so the rows carry DIR and the real path is put in
        // here. It is absolute because the parser makes relative folders absolute, and the
        // comparison below would then fail.
        var dir = Path.Combine(Path.GetTempPath(), "bench-data");
        var o = Parsed(args.Select(a => a.Replace("DIR", dir)).ToArray());

        Assert.True(o.Headless);
        Assert.Null(o.Part);
        // One --data-dir sets both the data and the settings folder, and -3 is read as the seed's
        // value although it starts with a dash.
        Assert.Equal((dir, dir, -3, 30), (o.Game.DataDir, o.Game.ConfigDir, o.Game.Seed, o.Game.Fps));
    }

    [Theory]
    [InlineData("game", BenchPartKind.Game, 0)]
    [InlineData("bare", BenchPartKind.Bare, 0)]
    [InlineData("level:1", BenchPartKind.Level, 1)]
    [InlineData("level:99", BenchPartKind.Level, 99)]
    public void A_bench_part_names_what_a_fresh_process_measures(string value, BenchPartKind kind, int level)
    {
        var dir = Path.Combine(Path.GetTempPath(), "bench-part");
        // As the bench starts its fresh processes, and with the value after an equals sign.
        foreach (var args in new[] { new[] { "--bench-part", value, "--data-dir", dir }, new[] { "--data-dir", dir, "--bench-part=" + value } })
        {
            var o = Parsed(args);

            Assert.Equal(new BenchPart(kind, level), o.Part);
            // The text must survive the round trip, since it is what a fresh process is started
            // with: level:99 parses to kind Level with level 99 and prints as level:99 again. For
            // game and bare the level stays 0.
            Assert.Equal(value, o.Part!.ToString());
            Assert.Equal(dir, o.Game.DataDir);
        }
    }

    /// <summary>
    /// The last row pairs --bench-part with --bench, which is refused without --help, so asking for
    /// help has to override that check.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--bench-part", "game", "--bench", "--help")]
    public void Help_is_accepted_even_with_options_that_do_not_go_together(params string[] args)
    {
        Assert.True(Parsed(args).Game.Help);
        Assert.Contains("--bench-part P", BenchOptions.Usage);
        Assert.DoesNotContain("--script", BenchOptions.Usage);
    }

    /// <summary>
    /// Levels run from 1 to 99, so 0 and 100 are the nearest values outside. The row with +5
    /// matters because ordinary integer parsing would accept the sign. An option that follows
    /// --bench-part is not swallowed as its value, while an equals sign with nothing after it
    /// counts as an empty value and is quoted as such.
    /// </summary>
    [Theory]
    [InlineData("--bench-part needs game, bare or level:N", "--bench-part")]
    [InlineData("--bench-part needs game, bare or level:N", "--bench-part", "--headless")]
    [InlineData("--bench-part: 'level:0' is not game, bare or level:N", "--bench-part", "level:0")]
    [InlineData("--bench-part: 'level:100' is not game, bare or level:N", "--bench-part", "level:100")]
    [InlineData("--bench-part: 'level:+5' is not game, bare or level:N", "--bench-part", "level:+5")]
    [InlineData("--bench-part: 'window' is not game, bare or level:N", "--bench-part=window")]
    [InlineData("--bench-part: '' is not game, bare or level:N", "--bench-part=")]
    [InlineData("--bench-part runs alone, without --bench", "--bench-part", "game", "--bench")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--bench takes no value", "--bench=1")]
    // A script drives a game the bench does not measure.
    [InlineData("unknown option --script", "--script", "x.txt")]
    [InlineData("unknown option --script", "--script=-")]
    [InlineData("unknown option --online", "--online")]
    // The game's options are judged by the program's own parser.
    [InlineData("unknown option --speed", "--speed", "3")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed: 'abc' is not a whole number", "--seed", "abc")]
    [InlineData("--fps: '0' is not a whole number from 1 to 1000", "--fps=0")]
    [InlineData("--data-dir needs a folder", "--data-dir", "--headless")]
    public void Bad_command_lines_are_refused_with_a_clear_message(string expected, params string[] args)
    {
        Assert.Contains(expected, CommandLines.Refused(BenchOptions.Parse, args));
    }
}
