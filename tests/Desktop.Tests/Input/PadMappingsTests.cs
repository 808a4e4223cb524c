/*
 * Tests PadMappings.Load, which gathers gamepad mapping lines from a file in a folder and then
 * from an environment variable, and hands the acceptable ones to Raylib. The Load helper replaces
 * the environment, the log and Raylib with recorders, so a test sees exactly which text was handed
 * over and what was logged. Each test instance works in a temporary folder of its own, which
 * Dispose deletes.
 */
using System.Text;
using ScoopShop.Desktop.Tests.Services;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Input;

public sealed class PadMappingsTests : IDisposable
{
    /// <summary>
    /// Names the system the test runs on, so this line is taken on whichever machine runs it.
    /// </summary>
    private static readonly string Good = $"0300000012340000abcd000000010000,Test Pad,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,dpup:h0.1,lefttrigger:a2~,platform:{PadMappingLine.ThisSystem},";
    /// <summary>
    /// Well formed but meant for another system, so it is counted separately, neither taken nor
    /// refused.
    /// </summary>
    private const string Other = "03000000ffff0000eeee000000000000,Elsewhere Pad,a:b0,platform:Android,";
    /// <summary>
    /// Names no platform, so it cannot be passed over as another system's line; it is there to be
    /// refused for its +lefty key.
    /// </summary>
    private const string Spare = "05000000aaaa0000bbbb000001000000,Spare Pad,a:b1,+lefty:-a1,righttrigger:+a5,";

    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-pad-mappings-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string FilePath => Path.Combine(dir, PadMappings.FileName);

    /// <summary>
    /// The answer stands for Raylib's return value: 1 means the text was accepted and 0 that it was
    /// turned down. A null variable means that the environment has none.
    /// </summary>
    private (List<string> Handed, List<(LogLevel Level, string Text)> Lines) Load(string? variable, int answer = 1)
    {
        var log = new LogLines();
        var handed = new List<string>();
        PadMappings.Load(dir, name => name == PadMappings.Variable ? variable : null, log.Log, text =>
        {
            handed.Add(text);
            return answer;
        });
        return (handed, log.Lines);
    }

    public static TheoryData<string> FileCases => new()
    {
        "none", "good", "empty", "binary", "not utf-8", "huge", "folder", "mixed",
    };

    [Theory]
    [MemberData(nameof(FileCases))]
    public void A_mapping_file_hands_Raylib_only_its_mapping_lines_with_one_log_line(string kind)
    {
        (string[] handed, LogLevel level, string said)? want = null;
        // The case "none" has no branch, so no file is written and want stays null: nothing may be
        // handed over and nothing logged.
        switch (kind)
        {
            case "good":
                // The byte order mark is written as a character and the encoder adds none, so the
                // file starts with exactly one. The mark, the comment, the blank line, the indent
                // and the carriage returns must all be tolerated, and the line is handed on with a
                // plain newline.
                File.WriteAllText(FilePath, $"\uFEFF# pads of ours\r\n\r\n{Good}\r\n  {Other}\r\n", new UTF8Encoding(false));
                want = (new[] { Good + "\n" }, LogLevel.Debug, "mappings taken: 1, lines refused: 0, for other systems: 1");
                break;
            case "empty":
                File.WriteAllText(FilePath, "");
                want = (Array.Empty<string>(), LogLevel.Warning, "could not be read (it is empty)");
                break;
            case "binary":
                // The first line is good by itself, but the control bytes after it condemn the
                // whole file, so not even that line is handed over.
                File.WriteAllBytes(FilePath, Encoding.ASCII.GetBytes(Good + "\n\0\x01\x02"));
                want = (Array.Empty<string>(), LogLevel.Warning, "is not text");
                break;
            case "not utf-8":
                // The byte 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it, so
                // strict decoding has to fail.
                File.WriteAllBytes(FilePath, [.. Encoding.ASCII.GetBytes(Good), 0xC3, 0x28, (byte)'\n']);
                want = (Array.Empty<string>(), LogLevel.Warning, "is not text");
                break;
            case "huge":
                // One byte over the limit, as each # takes a single byte in UTF-8.
                File.WriteAllText(FilePath, new string('#', PadMappings.MaxBytes + 1));
                want = (Array.Empty<string>(), LogLevel.Warning, $"more than the {PadMappings.MaxBytes} allowed");
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                want = (Array.Empty<string>(), LogLevel.Warning, "it is a folder");
                break;
            case "mixed":
                // Eleven bad lines come before the one good line, which must still get through.
                // The generated ones have a name of 128 characters and 1000 characters of
                // elements.
                File.WriteAllLines(FilePath, new[]
                {
                    "not a mapping at all",
                    "0300000012340000abcd00000001000,Short Guid,a:b0,", // 31 digits
                    "0300000012340000abcd00000001000g,Bad Guid,a:b0,",
                    "0300000012340000abcd000000010000,,a:b0,", // no name
                    "0300000012340000abcd000000010000,No Elements,platform:Linux,",
                    "0300000012340000abcd000000010000,Bad Source,a:q0,",
                    "0300000012340000abcd000000010000,Big Index,a:b256,",
                    "0300000012340000abcd000000010000,No Value,a:,",
                    Spare, // a half-axis key, which Raylib drops
                    $"0300000012340000abcd000000010000,{new string('n', 128)},a:b0,",
                    $"0300000012340000abcd000000010000,Long,{string.Concat(Enumerable.Repeat("a:b0,", 200))}",
                    Good,
                });
                // Any refused line raises the level to Warning, and the message points to the
                // first of them. Lines for other systems alone leave it at Debug, as in the case
                // "good".
                want = (new[] { Good + "\n" }, LogLevel.Warning, "mappings taken: 1, lines refused: 11, for other systems: 0; line 1 is the first");
                break;
        }
        var (handed, lines) = Load(variable: null);
        if (want is not { } w)
        {
            Assert.Empty(handed);
            Assert.Empty(lines);
            return;
        }
        Assert.Equal(w.handed, handed);
        // One log line sums up the source, however many of its lines were refused.
        var line = Assert.Single(lines);
        Assert.Equal(w.level, line.Level);
        Assert.Contains(FilePath, line.Text);
        Assert.Contains(w.said, line.Text);
    }

    [Fact]
    public void The_variable_comes_after_the_file_so_its_lines_win_and_a_bad_one_is_left_out()
    {
        File.WriteAllText(FilePath, Good + "\n");
        // Keeps the GUID and changes only the name, so both lines describe the same pad and their
        // order decides.
        var second = Good.Replace("Test Pad", "Test Pad Remapped");
        var (handed, lines) = Load(second);
        // The two sources are handed over in separate calls, the file first.
        Assert.Equal(new[] { Good + "\n", second + "\n" }, handed);
        Assert.Equal(2, lines.Count);
        Assert.Contains(PadMappings.Variable, lines[1].Text);

        // Without the file, the single log line expected below can only be about the variable.
        File.Delete(FilePath);
        foreach (var (variable, said) in new[]
                 {
                     (Good + "\n\x01", "is not text"),
                     (new string('#', PadMappings.MaxBytes + 1), "more than"),
                     ("garbage", "mappings taken: 0, lines refused: 1"),
                 })
        {
            (handed, lines) = Load(variable);
            // A bad variable is dropped with a warning, and Raylib is not given an empty text.
            Assert.Empty(handed);
            var line = Assert.Single(lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(PadMappings.Variable, line.Text);
            Assert.Contains(said, line.Text);
        }
    }

    [Fact]
    public void Mappings_Raylib_turns_down_are_told_in_the_log()
    {
        // The line passes the checks and is handed over, but an answer of 0 brings the count of
        // taken mappings back to 0.
        var (handed, lines) = Load(Good, answer: 0);
        Assert.Single(handed);
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Raylib refused them (mappings taken: 0", line.Text);
    }
}
