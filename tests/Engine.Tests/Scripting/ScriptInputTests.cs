/*
 * Checks the script commands that act on the game as a player would: tap, click, drag and key.
 * Each test makes its own ScriptHarness, sends command lines through Do or Fails, then reads what
 * ScriptProbe counted or stored. The names, positions and sizes come from the scene that
 * ScriptTestScene builds, so moving an object there changes the results here.
 */
namespace ScoopShop.Engine.Tests.Scripting;

public class ScriptInputTests
{
    [Fact]
    public void Tap_clicks_the_button_through_the_input_path()
    {
        using var h = new ScriptHarness();

        Assert.Equal("ok", h.Do("tap Go"));
        Assert.Equal("ok", h.Do("tap Go"));
        Assert.Equal("2", h.Do("get ScriptProbe.taps"));
    }

    [Fact]
    public void Tap_reports_the_object_covering_its_target_and_does_not_click()
    {
        using var h = new ScriptHarness();
        h.Do("call ScriptProbe.ShowCover true");

        // Cover is a later sibling of Go and spans the whole 1920 by 1080 canvas, so a press at
        // Go's centre lands on it. The error names both objects, and taps staying 0 shows the
        // refusal came before a click.
        Assert.Equal("Go is covered by Cover", h.Fails("tap Go"));
        Assert.Equal(0, h.Probe.taps);

        h.Do("call ScriptProbe.ShowCover false");
        Assert.Equal("ok", h.Do("tap Go"));
        Assert.Equal(1, h.Probe.taps);
    }

    /// <summary>
    /// Hidden is switched off itself, while HiddenChild is merely under it, so the lookup has to
    /// judge activity through the parents.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("Hidden")]
    [InlineData("HiddenChild")]
    public void Tap_and_drag_refuse_objects_that_are_missing_or_inactive(string name)
    {
        using var h = new ScriptHarness();

        Assert.Equal($"no active object {name}", h.Fails($"tap {name}"));
        Assert.Equal($"no active object {name}", h.Fails($"drag {name} 10 0"));
    }

    [Fact]
    public void Tap_picks_the_match_drawn_on_top_by_canvas_sort_order()
    {
        using var h = new ScriptHarness();

        Assert.Equal("ok", h.Do("tap Dup"));
        Assert.Equal(1, h.Probe.overlayTaps);
        Assert.Equal(0, h.Probe.baseTaps);
    }

    /// <summary>
    /// Coordinates start at the canvas centre. Go covers x from -400 to -200, which includes -300.
    /// The last row hits Dup despite Cover, because that Dup is on the overlay canvas with sort
    /// order 5.
    /// </summary>
    [Theory]
    [InlineData("-300 0", false, "Go")]
    [InlineData("-300 0", true, "Cover")]
    [InlineData("300 0", false, "Handle")]
    [InlineData("900 500", false, "nothing")]
    [InlineData("0 400", true, "Dup")]
    public void Click_prints_what_the_press_hit(string at, bool covered, string expected)
    {
        using var h = new ScriptHarness();
        h.Do($"call ScriptProbe.ShowCover {(covered ? "true" : "false")}");

        Assert.Equal(expected, h.Do($"click {at}"));
    }

    [Fact]
    public void Drag_moves_from_the_object_centre_by_the_offset()
    {
        using var h = new ScriptHarness();

        // The probe stores end minus begin, so a drag from the handle's centre at 300, 0 to 400,
        // -40 reads as 100 and -40.
        Assert.Equal("ok", h.Do("drag Handle 100 -40"));
        Assert.Equal("100", h.Do("get ScriptProbe.dragX"));
        Assert.Equal("-40", h.Do("get ScriptProbe.dragY"));
    }

    [Theory]
    [InlineData("drag Handle 10")]
    [InlineData("drag 10 10")]
    [InlineData("drag Handle ten 10")]
    public void Drag_needs_a_name_and_two_numbers(string line)
    {
        using var h = new ScriptHarness();

        h.Fails(line);
        Assert.Equal(0f, h.Probe.dragX);
    }

    [Theory]
    [InlineData("space", "Space")]
    [InlineData("escape", "Escape")]
    [InlineData("f11", "F11")]
    [InlineData("f12", "F12")]
    [InlineData("delete", "Delete")]
    [InlineData("enter", "Enter")]
    [InlineData("7", "D7")]
    [InlineData("q", "Q")]
    public void Key_presses_and_releases_the_named_key(string name, string released)
    {
        using var h = new ScriptHarness();

        Assert.Equal("ok", h.Do($"key {name}"));
        Assert.Equal(released, h.Probe.lastKey);
    }

    /// <summary>
    /// Enum.Parse would take numeric text such as 12, so these rows keep script key names apart
    /// from the enum's own parsing rules.
    /// </summary>
    [Theory]
    [InlineData("f13")]
    [InlineData("12")]
    [InlineData("d5")]
    [InlineData("none")]
    public void Key_rejects_names_outside_the_key_set(string name)
    {
        using var h = new ScriptHarness();

        Assert.Equal($"unknown key {name}", h.Fails($"key {name}"));
        Assert.Equal("", h.Probe.lastKey);
    }
}
