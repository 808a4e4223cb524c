/*
 * Runs the compiled bench under dotnet in a process of its own and judges it by exit status and
 * printed text. The bench therefore has to be built before these tests run.
 */
using System.Globalization;
using ScoopShop.Desktop.CommandLine;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Bench;

/// <summary>The built bench program, started as the bench starts its fresh processes.</summary>
public class BenchProgramTests
{
    private static string AssemblyPath => DesktopProgram.BuiltAssembly(Path.Combine("tools", "Bench"), "ScoopShop.Bench.dll");

    [Theory]
    [InlineData(0, "--bench-part P", "--help")]
    [InlineData(Options.BadUsageExitStatus, "unknown option --script", "--script", "x.txt")]
    [InlineData(Options.BadUsageExitStatus, "--bench-part runs alone", "--bench", "--bench-part", "bare")]
    public void The_command_line_decides_the_exit_status(int status, string expected, params string[] args)
    {
        var (code, output, error) = DesktopProgram.Run("dotnet", args.Prepend(AssemblyPath));

        // Carries both streams in the failure message, as a child process leaves nothing else to
        // look at.
        Assert.True(code == status, $"exit {code}: {output}{error}");
        // The streams are joined, so the test does not fix which of them carries the text.
        Assert.Contains(expected, output + error);
    }

    [Fact]
    public void A_level_part_plays_it_headless_and_reports_the_time_it_took_and_the_game_time_it_covered()
    {
        // A folder of its own keeps the run away from real saves; the finally block removes it
        // even when an assertion fails.
        var data = Directory.CreateTempSubdirectory("scoop-bench-level-").FullName;
        try
        {
            var (code, output, error) = DesktopProgram.Run("dotnet", new[] { AssemblyPath, "--bench-part", "level:1", "--data-dir", data });

            Assert.True(code == 0, $"exit {code}: {output}{error}");
            // Expects exactly one line of the form "level", milliseconds, game seconds. Single
            // fails if it is missing or repeated, and Trim drops the carriage return of a Windows
            // line ending.
            var words = output.Split('\n').Single(l => l.StartsWith("level ", StringComparison.Ordinal)).Trim().Split(' ');
            Assert.Equal(3, words.Length);
            // The invariant culture reads a decimal point whatever the machine's language settings
            // are.
            double ms = double.Parse(words[1], CultureInfo.InvariantCulture);
            double gameSeconds = double.Parse(words[2], CultureInfo.InvariantCulture);
            Assert.True(ms > 0 && gameSeconds > 0, output);
        }
        finally { Directory.Delete(data, true); }
    }
}
