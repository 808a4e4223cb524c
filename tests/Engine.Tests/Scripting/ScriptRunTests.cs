/*
 * Checks how a whole script text runs: which lines print, when the first command may start, and
 * how an error ends the run. Run returns an exit status and the printed lines, while Do and Fails
 * send a single command. Status 0 means the script reached its end and 1 means it stopped at an
 * error.
 */
namespace ScoopShop.Engine.Tests.Scripting;

public class ScriptRunTests
{
    [Fact]
    public void Prints_one_line_per_command_and_nothing_for_blank_or_comment_lines()
    {
        using var h = new ScriptHarness();
        // Three of these lines are commands, so three results come out. Blank, whitespace and
        // comment lines print nothing, even when indented, and a line may end in a carriage return
        // and line feed.
        var (status, lines) = h.Run("# a comment\n\nscene\n   \n  # indented comment\nset ScriptProbe.count 7\r\nget ScriptProbe.count\n");

        Assert.Equal(0, status);
        Assert.Equal(new[] { "0 First", "ok", "7" }, lines);
    }

    [Fact]
    public void First_command_runs_after_the_first_scene_has_started()
    {
        using var h = new ScriptHarness();
        // ranStart is set in the probe's Start, so true proves that the scene was built and
        // started before the first line ran.
        var (status, lines) = h.Run("get ScriptProbe.ranStart\nget ScriptProbe.sceneName\n");

        Assert.Equal(0, status);
        Assert.Equal(new[] { "true", "First" }, lines);
    }

    [Fact]
    public void Loads_the_first_scene_itself_when_the_host_has_not_asked_for_one()
    {
        using var h = new ScriptHarness(requestFirstScene: false);
        var (status, lines) = h.Run("scene\n");

        Assert.Equal(0, status);
        Assert.Equal(new[] { "0 First" }, lines);
    }

    /// <summary>
    /// Several rows sit just past a limit: 5184000 frames and 86400 seconds are allowed, 5184001
    /// and 86400.5 are not. Negative counts and times are refused too.
    /// </summary>
    [Theory]
    [InlineData("jump", "error: unknown command jump")]
    [InlineData("frames x", "error: bad frame count x")]
    [InlineData("frames -1", "error: bad frame count -1")]
    [InlineData("frames 5184001", "error: bad frame count 5184001: at most 5184000 frames at a time")]
    [InlineData("wait soon", "error: bad seconds soon")]
    [InlineData("wait 1e300", "error: bad seconds 1e300: a wait is at most 86400")]
    [InlineData("wait 86400.5", "error: bad seconds 86400.5: a wait is at most 86400")]
    [InlineData("wait -0.5", "error: bad seconds -0.5")]
    [InlineData("tap", "error: usage: tap <name>")]
    [InlineData("tap Nope", "error: no active object Nope")]
    [InlineData("click 1", "error: usage: click <x> <y>")]
    [InlineData("key f13", "error: unknown key f13")]
    [InlineData("get Nope.count", "error: unknown type Nope")]
    [InlineData("scene now", "error: scene takes no arguments")]
    [InlineData("call ScriptProbe.Fail", "error: ScriptProbe.Fail threw InvalidOperationException: melted")]
    public void Stops_at_the_first_error_with_status_1(string bad, string expected)
    {
        using var h = new ScriptHarness();
        // The bad line stands between two sets. One ok, the error and a count of 7 show that the
        // first set took effect and that neither the second set nor scene ran.
        var (status, lines) = h.Run($"set ScriptProbe.count 7\n{bad}\nset ScriptProbe.count 9\nscene\n");

        Assert.Equal(1, status);
        Assert.Equal(new[] { "ok", expected }, lines);
        Assert.Equal(7, h.Probe.count);
    }

    [Fact]
    public void Execute_returns_nothing_for_comments_and_throws_for_errors()
    {
        using var h = new ScriptHarness();

        Assert.Equal("", h.Do("# just a note"));
        Assert.Equal("ok", h.Do("frames 1"));
        // Command names are case-sensitive, unlike member names in a path. The message here lacks
        // the "error: " prefix that a whole run prints.
        Assert.Equal("unknown command Frames", h.Fails("Frames 1"));
    }

    [Fact]
    public void A_value_with_line_breaks_stays_on_one_output_line()
    {
        using var h = new ScriptHarness();
        var (status, lines) = h.Run("text TwoLines\nscene\n");

        Assert.Equal(0, status);
        // The line break comes out as a backslash and an n, so a reader can still match one output
        // line to one command.
        Assert.Equal(new[] { "two\\nlines", "0 First" }, lines);
    }
}
