/*
 * Runs the built program from end to end with short scripts and judges it by its answers, exit
 * code, screenshots and settings file. Most tests open a window on a virtual 1280 × 720 screen,
 * while the last runs headless and needs no display tool. Every test works in a temporary folder
 * that it deletes in a finally block, so a failed assertion leaves nothing behind.
 * AssertRealPicture decides whether a screenshot shows a drawn scene and not a blank frame.
 */
using System.Text.Json;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

// Window tests share one collection: two virtual displays starting at once can race for a number.
[Collection(DesktopProgram.WindowCollection)]
public class WindowSmokeTests
{
    [RequiresToolFact("xvfb-run")]
    public void The_window_shows_a_real_picture_of_the_splash_and_then_the_menu()
    {
        var dir = Directory.CreateTempSubdirectory("scoopshop-smoke-").FullName;
        try
        {
            var splash = Path.Combine(dir, "splash.png");
            var menu = Path.Combine(dir, "menu.png");
            // Six commands give six answers: scene replies with the index and name, the others
            // with ok. The waits place one screenshot in the splash and the other in the menu.
            var (code, output, error) = DesktopProgram.RunInWindow(
                $"wait 1\nscene\nscreenshot {splash}\nwait 3\nscene\nscreenshot {menu}\n", Path.Combine(dir, "data"));
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.Equal(new[] { "ok", $"{SceneIndex.Splash} Splash", "ok", "ok", $"{SceneIndex.MainMenu} MainMenu", "ok" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            foreach (var file in new[] { splash, menu })
            {
                var picture = ImageCodec.Decode(File.ReadAllBytes(file))!;
                Assert.Equal((1280, 720), (picture.Width, picture.Height));
                AssertRealPicture(picture);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [RequiresToolFact("xvfb-run")]
    public void The_counter_draws_a_running_level_in_the_window()
    {
        var dir = Directory.CreateTempSubdirectory("scoopshop-smoke-").FullName;
        try
        {
            var counter = Path.Combine(dir, "counter.png");
            // The mode and level are set before the scene loads, and the tap on Play then starts
            // the level.
            var (code, output, error) = DesktopProgram.RunInWindow(
                // The first log takes the splash's lines (the promotion layer's start says some at error level).
                $"wait 3.5\nlog\nset GameManager.gameMode Classic\nset GameManager.LevelSelected 5\nload {SceneIndex.Gameplay}\ntap Play\nwait 3\n" +
                $"screenshot {counter}\nget OrderManager.orderPopup.LocalScale.X\nlog\n", Path.Combine(dir, "data"));
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Counted from the end: the last line answers the second log, the one before it
            // answers get.
            Assert.Equal("1.3", lines[^2]); // a customer's order is open
            Assert.DoesNotContain("error:", lines[^1]);
            AssertRealPicture(ImageCodec.Decode(File.ReadAllBytes(counter))!);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [RequiresToolFact("xvfb-run")]
    public void An_absurd_kept_window_opens_fitted_to_the_screen_and_the_fitted_one_is_kept()
    {
        var dir = Directory.CreateTempSubdirectory("scoopshop-smoke-").FullName;
        try
        {
            // The folder and its settings file must be there before the program starts, as the
            // window's place is read from them.
            var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
            var settingsFile = Path.Combine(data, PreferenceStore.SettingsFileName);
            var absurd = new Dictionary<string, int>
            {
                [PlayerSettings.WindowXKey] = 100, [PlayerSettings.WindowYKey] = 80,
                [PlayerSettings.WindowWidthKey] = 16384, [PlayerSettings.WindowHeightKey] = 16384,
            };
            File.WriteAllText(settingsFile, JsonSerializer.Serialize(new { ints = absurd }));
            var shot = Path.Combine(dir, "shot.png");
            var (code, output, error) = DesktopProgram.RunInWindow($"frames 5\nscreenshot {shot}\n", data);
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");

            // The virtual screen is 1280 × 720, so that is the most the window may take.
            var picture = ImageCodec.Decode(File.ReadAllBytes(shot));
            // A picture that could not be decoded is null and fails this pattern, so the test
            // reports it instead of throwing.
            Assert.True(picture is { Width: <= 1280, Height: <= 720 }, $"the window is {picture?.Width} × {picture?.Height}, or too large to decode");
            using var kept = JsonDocument.Parse(File.ReadAllBytes(settingsFile));
            var ints = kept.RootElement.GetProperty("ints");
            int Kept(string key) => ints.GetProperty(key).GetInt32();
            var window = new ScreenArea(Kept(PlayerSettings.WindowXKey), Kept(PlayerSettings.WindowYKey),
                Kept(PlayerSettings.WindowWidthKey), Kept(PlayerSettings.WindowHeightKey));
            // Shrinking alone is not enough: at the old X of 100 a width of 1280 would reach 1380,
            // so the place has to fit as well as the size.
            Assert.True(window.X >= 0 && window.Y >= 0 && window.X + window.Width <= 1280 && window.Y + window.Height <= 720, $"kept {window}");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Headless_script_mode_drives_the_real_game_and_refuses_screenshots()
    {
        var dir = Directory.CreateTempSubdirectory("scoopshop-smoke-").FullName;
        try
        {
            // Seven lines give four answers: the comment and the blank line get none, and the
            // refused screenshot ends the script with status 1 before the last scene is run.
            var (code, output, _) = DesktopProgram.RunHeadless("scene\n# a comment\n\nwait 3.5\nscene\nscreenshot x.png\nscene\n", dir);
            Assert.Equal(1, code);
            Assert.Equal(new[] { $"{SceneIndex.Splash} Splash", "ok", $"{SceneIndex.MainMenu} MainMenu", "error: no display" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Not blank, not one colour: many distinct colours spread over the frame.</summary>
    internal static void AssertRealPicture(Texture t)
    {
        // Every fourth pixel of every fourth row is sampled, which for 1280 × 720 makes 320 × 180
        // = 57,600 samples.
        var colours = new HashSet<int>();
        double sum = 0, sumSq = 0;
        int n = 0;
        for (int y = 0; y < t.Height; y += 4)
            for (int x = 0; x < t.Width; x += 4)
            {
                // Four bytes per pixel, row after row: at width 1280 the pixel x 8, y 4 starts at
                // (4 × 1280 + 8) × 4 = 20,512. Alpha is left out of the check.
                int i = (y * t.Width + x) * 4;
                int r = t.Pixels[i], g = t.Pixels[i + 1], b = t.Pixels[i + 2];
                colours.Add((r << 16) | (g << 8) | b);
                // The weights add up to 1, so brightness keeps the 0 to 255 range of the channels.
                double lum = 0.3 * r + 0.59 * g + 0.11 * b;
                sum += lum;
                sumSq += lum * lum;
                n++;
            }
        // The deviation is the root of the mean square less the squared mean. A frame half 0 and
        // half 255 has a mean of 127.5 and a deviation of 127.5, while a flat frame has 0.
        double mean = sum / n, deviation = Math.Sqrt(sumSq / n - mean * mean);
        // The three checks cover for one another: a frame of two flat colours passes on deviation
        // but has only 2 colours, and a nearly black or white one fails on the mean.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        Assert.True(deviation > 10, $"brightness deviation {deviation:F1}");
        Assert.InRange(mean, 20, 240);
    }
}
