/*
 * Checks the commands that deal with scenes, frame time, object state, texts and stored
 * preferences. The build list holds two scenes with the same content, First and Second, so a load
 * is seen through the scene name and through a fresh ScriptProbe. The harness steps a tenth of a
 * second per frame, and the time figures depend on that step and on the one frame already spent on
 * loading.
 */
using ScoopShop.Engine.Hosting.Scripting;

namespace ScoopShop.Engine.Tests.Scripting;

public class ScriptSceneTests
{
    [Fact]
    public void Load_switches_scenes_and_returns_once_the_new_scene_has_started()
    {
        using var h = new ScriptHarness();

        Assert.Equal("0 First", h.Do("scene"));
        Assert.Equal("ok", h.Do("load 1"));
        Assert.Equal("1 Second", h.Do("scene"));
        // The probe takes this name in Awake and sets ranStart in Start, so both reads show that
        // load ran frames until the new scene was going, not just that it was requested.
        Assert.Equal("Second", h.Do("get ScriptProbe.sceneName"));
        Assert.Equal("true", h.Do("get ScriptProbe.ranStart"));
        Assert.Equal("ok", h.Do("load First"));
        Assert.Equal("0 First", h.Do("scene"));
    }

    [Fact]
    public void Loading_the_active_scene_again_gives_a_fresh_copy()
    {
        using var h = new ScriptHarness();
        h.Do("set ScriptProbe.count 9");

        Assert.Equal("ok", h.Do("load 0"));
        // Back to the starting value of 4, so a load of the active index rebuilds the scene and is
        // not skipped.
        Assert.Equal("4", h.Do("get ScriptProbe.count"));
    }

    [Theory]
    [InlineData("load 2", "no scene 2")]
    [InlineData("load -1", "no scene -1")]
    [InlineData("load Nowhere", "no scene Nowhere")]
    [InlineData("load", "usage: load <index or name>")]
    public void Load_refuses_scenes_outside_the_build_list(string line, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Fails(line));
        Assert.Equal("0 First", h.Do("scene"));
    }

    [Fact]
    public void Scene_names_can_come_from_the_game()
    {
        // Returning null for index 1 falls back to the builder's own name, so that scene is still
        // found as Second. Splash replaces First both in the output of scene and as a name load
        // accepts.
        var env = new ScriptEnvironment { SceneName = i => i == 0 ? "Splash" : null };
        using var h = new ScriptHarness(env);

        Assert.Equal("0 Splash", h.Do("scene"));
        Assert.Equal("ok", h.Do("load Second"));
        Assert.Equal("1 Second", h.Do("scene"));
        Assert.Equal("ok", h.Do("load Splash"));
        Assert.Equal("0 Splash", h.Do("scene"));
    }

    /// <summary>
    /// The three numbers are scaled time, unscaled time and the time scale. A wait runs whole
    /// frames until the time is covered: 1 second takes 10 frames, and 0.25 takes 3, which moves
    /// 1.5 to 1.8.
    /// </summary>
    [Fact]
    public void Frames_wait_and_time_follow_the_fixed_step()
    {
        using var h = new ScriptHarness();
        // Ten frames a second; the first frame loaded the scene.
        Assert.Equal("0.1 0.1 1", h.Do("time"));
        Assert.Equal("ok", h.Do("frames 4"));
        Assert.Equal("0.5 0.5 1", h.Do("time"));
        Assert.Equal("ok", h.Do("wait 1"));
        Assert.Equal("1.5 1.5 1", h.Do("time"));
        Assert.Equal("ok", h.Do("wait 0.25"));
        Assert.Equal("1.8 1.8 1", h.Do("time"));
        Assert.Equal("ok", h.Do("frames 0"));
        Assert.Equal("1.8 1.8 1", h.Do("time"));
    }

    /// <summary>
    /// At scale 0.5 a wait of 1 still takes 10 frames: unscaled time goes from 0.1 to 1.1, scaled
    /// time from 0.1 to 0.6. At scale 0 scaled time stands still, so a wait that counted it would
    /// never end.
    /// </summary>
    [Fact]
    public void Wait_counts_unscaled_time_while_time_is_scaled()
    {
        using var h = new ScriptHarness();
        h.Do("call ScriptProbe.SetTimeScale 0.5");

        Assert.Equal("ok", h.Do("wait 1"));
        Assert.Equal("0.6 1.1 0.5", h.Do("time"));
        h.Do("call ScriptProbe.SetTimeScale 0");
        Assert.Equal("ok", h.Do("wait 0.5"));
        Assert.Equal("0.6 1.6 0", h.Do("time"));
    }

    [Theory]
    [InlineData("Go", "true")]
    [InlineData("Hidden", "false")]
    [InlineData("HiddenChild", "false")]
    [InlineData("Cover", "false")]
    public void Active_reports_activity_in_hierarchy(string name, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Do($"active {name}"));
    }

    [Fact]
    public void Active_and_text_explain_missing_objects()
    {
        using var h = new ScriptHarness();

        // active finds inactive objects too, since it has to answer false for them, so its error
        // says no object. text wants an active one, and Go has an Image and a Button but no Text.
        Assert.Equal("no object Nope", h.Fails("active Nope"));
        Assert.Equal("no active object Hidden", h.Fails("text Hidden"));
        Assert.Equal("Go has no Text", h.Fails("text Go"));
    }

    [Fact]
    public void Text_reads_the_current_string()
    {
        using var h = new ScriptHarness();

        Assert.Equal("Hello", h.Do("text Label"));
        // Changed in code and not by a script, so the second read proves that the text is looked
        // up anew.
        h.Probe.label!.text = "Two scoops";
        Assert.Equal("Two scoops", h.Do("text Label"));
    }

    [Fact]
    public void Preferences_can_be_written_read_and_deleted()
    {
        using var h = new ScriptHarness();

        Assert.Equal("absent", h.Do("pref best"));
        Assert.Equal("ok", h.Do("setpref best int 7"));
        Assert.Equal("7", h.Do("pref best"));
        Assert.Equal(7, h.Host.Prefs.GetInt("best"));
        Assert.Equal("ok", h.Do("setpref name string Ann Lee"));
        Assert.Equal("Ann Lee", h.Do("pref name"));
        // Stored as a string although it looks like a number; the kind word decides, not the
        // value.
        Assert.Equal("ok", h.Do("setpref code string 12"));
        Assert.Equal("12", h.Do("pref code"));
        // best was stored as an int, so asking for it as a string gives the fallback and not the
        // text 7.
        Assert.Equal("", h.Host.Prefs.GetString("best", ""));
        Assert.Equal("ok", h.Do("delpref name"));
        Assert.Equal("absent", h.Do("pref name"));
    }

    [Theory]
    [InlineData("setpref best float 1", "bad preference kind float: expected int or string")]
    [InlineData("setpref best int many", "bad value many for int")]
    [InlineData("setpref best int", "usage: setpref <key> int|string <value>")]
    [InlineData("pref", "usage: pref <key>")]
    public void Setpref_refuses_bad_kinds_and_values(string line, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Fails(line));
        // A refused setpref writes nothing, so the key is still absent.
        Assert.Equal("absent", h.Do("pref best"));
    }

    [Fact]
    public void Screenshot_needs_a_display()
    {
        using var h = new ScriptHarness();

        Assert.Equal("no display", h.Fails("screenshot shot.png"));
    }
}
