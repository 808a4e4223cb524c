/*
 * Walks the assists page twice over one temporary data folder. The first host is driven by keys
 * alone and changes the speed, five switches and the font. When its block has ended, the settings
 * file is parsed directly, which checks the stored form apart from the code that loads it. A
 * second host on the same folder then stands for the restart: it must read the same values back,
 * and is driven by clicks. The three stages depend on each other's numbers, so a change to the
 * first moves what the others expect.
 */
using System.Text.Json;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public sealed class AssistsPageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-assists-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_page_is_used_by_keys_alone_and_what_it_sets_is_kept_in_the_settings_file_across_a_restart()
    {
        using (var m = new MenuHost(dataFolder: folder))
        {
            var focus = m.Game.Runtime.Focus;
            var settings = PlayerSettings.For(m.Game.Runtime);
            // Whether or not this machine has the easy-read font, its row is offered here.
            m.Object("AssistsPage").GetComponent<AssistsPage>()!.ReadingFontOffered = true;
            // Gives each key 0.4 seconds to take effect, then returns the name of what holds the
            // focus after the last one, or an empty string when nothing does.
            string Press(params Key[] keys)
            {
                foreach (var key in keys)
                {
                    m.Game.Driver.Key(key);
                    m.Seconds(0.4);
                }
                return focus.Focused?.Owner.Name ?? "";
            }

            Press(Key.Down);
            Assert.Equal("Settings", Press(Key.Up, Key.Up, Key.Left));
            Assert.Equal("Done", Press(Key.Enter));
            Assert.Equal("Assists", Press(Key.Up, Key.Right));
            Assert.Equal("GameSpeed", Press(Key.Enter));

            // Right stops at full speed and keeps the ring; left slows; confirm steps on as a click does.
            (Key key, int speed)[] steps = { (Key.Right, 100), (Key.Left, 90), (Key.Left, 80), (Key.Enter, 70) };
            // The name check in each round matters as much as the speed: Left and Right must
            // change the value without moving the focus off the row.
            foreach (var (key, speed) in steps)
            {
                Assert.Equal("GameSpeed", Press(key));
                Assert.Equal(speed, settings.GameSpeedPercent);
            }
            Assert.Equal("70%", m.Text("GameSpeed/Value"));

            // The names stand in the order that Down visits them. Enter toggles, so the switches
            // must start off, which the fresh folder gives.
            foreach (var name in new[] { "PatientSwitch", "ReducedMotionSwitch", "CaptionsSwitch", "LargeTextSwitch", "ReadingFontSwitch" })
            {
                Assert.Equal(name, Press(Key.Down));
                Press(Key.Enter);
                Assert.Equal("SwitchOn", m.Object(name).GetComponent<Image>()!.SpriteName);
            }
            Assert.Equal((true, PlayerSettings.DyslexicFont), (settings.LargeText, settings.TextFont));
            Assert.Equal("AssistsDone", Press(Key.Down));
            Assert.Equal("Assists", Press(Key.Escape)); // back on the settings, where the page was opened
            Assert.False(m.Showing("AssistsPage"));
            Assert.True(m.Showing("SettingsPanel"));
            // Stays at zero through the whole block, which is what proves that no step leaned on
            // the pointer.
            Assert.Equal(0, focus.PointerEvents);
        }

        using (var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, PreferenceStore.SettingsFileName))))
        {
            var ints = file.RootElement.GetProperty("ints");
            // Switches are stored as the integer 1 beside the speed, while the font is kept by
            // name under "strings".
            Assert.Equal((70, 1, 1, 1, 1), (ints.GetProperty(PlayerSettings.GameSpeedKey).GetInt32(), ints.GetProperty(PlayerSettings.PatientCustomersKey).GetInt32(),
                ints.GetProperty(PlayerSettings.ReducedMotionKey).GetInt32(), ints.GetProperty(PlayerSettings.SoundCaptionsKey).GetInt32(),
                ints.GetProperty(PlayerSettings.LargeTextKey).GetInt32()));
            Assert.Equal(PlayerSettings.DyslexicFont, file.RootElement.GetProperty("strings").GetProperty(PlayerSettings.TextFontKey).GetString());
        }

        using var again = new MenuHost(dataFolder: folder);
        var kept = PlayerSettings.For(again.Game.Runtime);
        Assert.Equal((70, true, true, true, true, PlayerSettings.DyslexicFont),
            (kept.GameSpeedPercent, kept.PatientCustomers, kept.ReducedMotion, kept.SoundCaptions, kept.LargeText, kept.TextFont));
        // Without the font its row is gone and the others spread to fill the page.
        var page = again.Object("AssistsPage").GetComponent<AssistsPage>()!;
        // Set before the page is opened, so that the first layout the player sees is already the
        // one without the row.
        page.ReadingFontOffered = false;
        again.Tap("Settings");
        again.Tap("Assists");
        Assert.False(again.Showing("ReadingFontSwitch"));
        // With the font row gone, large text is the last row and must sit exactly on the page's
        // lower bound.
        Assert.Equal(page.rowsBottom, again.Object("LargeTextSwitchRow").LocalPosition.Y, 3);
        Assert.Equal("70%", again.Text("GameSpeed/Value"));
        foreach (var name in new[] { "CaptionsSwitch", "LargeTextSwitch" })
            Assert.Equal("SwitchOn", again.Object(name).GetComponent<Image>()!.SpriteName);
        // A click goes slower and from the slowest back to full speed.
        foreach (int speed in new[] { 60, 50, 100 })
        {
            // Starts from the 70 kept in the file: 60, 50, then round to 100, whereas Right on the
            // keys stops at 100.
            again.Tap("GameSpeed");
            Assert.Equal(speed, kept.GameSpeedPercent);
        }
        again.Tap("ReducedMotionSwitch");
        again.Tap("LargeTextSwitch");
        Assert.Equal((false, false), (kept.ReducedMotion, kept.LargeText));
        again.Tap("CloseAssists");
        Assert.True(again.Showing("SettingsPanel"));
    }
}
