/*
 * Checks the commands that report what happened since they were last asked: sounds, events and
 * log. Each call returns what has gathered and empties its list, so a second call straight after
 * gives none and the order of calls in a test matters. ScriptProbe supplies the activity through
 * PlayClick, Track, Say and its failing Update.
 */
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Hosting.Scripting;

namespace ScoopShop.Engine.Tests.Scripting;

public class ScriptRecordingTests
{
    [Fact]
    public void Sounds_lists_source_and_clip_since_the_last_call()
    {
        using var h = new ScriptHarness();

        // The probe's Start plays the music when the scene loads, so one entry is waiting before
        // the test does anything.
        Assert.Equal("music:theme", h.Do("sounds"));
        Assert.Equal("none", h.Do("sounds"));
        h.Do("call ScriptProbe.PlayClick");
        h.Do("call ScriptProbe.PlayClick");
        // Repeated plays of one clip are listed one by one and not merged.
        Assert.Equal("effects:click, effects:click", h.Do("sounds"));
        Assert.Equal("none", h.Do("sounds"));
    }

    [Fact]
    public void Events_show_names_and_parameters_in_order_since_the_last_call()
    {
        using var h = new ScriptHarness();

        Assert.Equal("none", h.Do("events"));
        h.Do("call ScriptProbe.Track");
        Assert.Equal("level_start{level=3, mode=easy}, menu_open", h.Do("events"));
        Assert.Equal("none", h.Do("events"));
    }

    [Fact]
    public void Events_come_from_the_recorder_the_game_registers()
    {
        var recorder = new RecordingAnalytics();
        using var h = new ScriptHarness(new ScriptEnvironment { Analytics = recorder });
        h.Do("call ScriptProbe.Track");

        // Track reports to the platform's analytics, while events now reads the recorder given in
        // the environment, so nothing shows until that recorder itself gets an event.
        Assert.Equal("none", h.Do("events"));
        recorder.CustomEvent("purchase", new Dictionary<string, string> { ["item"] = "cone" });
        Assert.Equal("purchase{item=cone}", h.Do("events"));
    }

    [Fact]
    public void Log_shows_levels_and_first_lines_since_the_last_call()
    {
        using var h = new ScriptHarness();
        // Throws away what loading the scene logged, so the next call holds just the three lines
        // from Say.
        h.Do("log");

        h.Do("call ScriptProbe.Say");
        Assert.Equal("debug: a | warning: b | error: c", h.Do("log"));
        Assert.Equal("none", h.Do("log"));

        h.Do("set ScriptProbe.failNextUpdate true");
        // One frame runs the failing Update. The exception goes to the log and the frames command
        // still succeeds.
        h.Do("frames 1");
        Assert.Equal("error: ScriptProbe.Update on Probe: InvalidOperationException: melted", h.Do("log"));
    }

    [Fact]
    public void The_first_log_also_holds_what_was_logged_before_the_script_attached()
    {
        var log = new Services.Log();
        // Written before the host and the runner exist, so the runner must read what the log
        // already holds and not merely listen for new entries.
        log.Warning("Preferences: prefs.json is missing but a backup exists");
        using var host = new HeadlessHost(ScriptTestScene.BuildList(), fixedStep: 0.1, log: log);
        host.Runtime.Scenes.Load(0);
        using var runner = new ScriptRunner(host, new StringWriter());

        // Compares the start alone, since loading the scene may add further entries after the
        // warning.
        Assert.StartsWith("warning: Preferences: prefs.json is missing but a backup exists", runner.Execute("log"));
        Assert.Equal("none", runner.Execute("log"));
    }

    [Theory]
    [InlineData("sounds now")]
    [InlineData("events x")]
    [InlineData("log all")]
    [InlineData("time 1")]
    public void Recording_commands_take_no_arguments(string line)
    {
        using var h = new ScriptHarness();

        Assert.EndsWith("takes no arguments", h.Fails(line));
    }
}
