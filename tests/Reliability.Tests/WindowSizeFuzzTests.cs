/*
 * Checks where WindowFit.Fit puts a remembered window, first as a plain calculation over many
 * random cases, then by starting the real desktop program. Seeded.Run hands both tests their
 * Random and names the seed when they fail. In the calculation, Layout makes the monitors, Inside
 * or Anywhere makes the kept window, and Sized and Wholly judge the fitted one. The program test
 * writes an oversized window to settings.json, runs a few frames and reads back what was saved.
 */
using System.Text.Json;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// settings.json asking for any window at all, on any layout of monitors: the window comes back
/// wholly on a monitor, within the bounds, and what is kept then comes back unchanged.
/// </summary>
public class WindowSizeFuzzTests : IClassFixture<SeedAnnouncement>
{
    /// <summary>
    /// All cases draw from one Random, so each depends on every draw before it. Adding or removing
    /// a draw changes what an old seed reproduces.
    /// </summary>
    private const int Cases = 20_000;

    private static readonly (int W, int H)[] MonitorSizes =
        { (1920, 1080), (2560, 1440), (3840, 2160), (1366, 768), (800, 600), (1080, 1920), (16384, 16384), (200, 100) };

    [Fact]
    public void Any_kept_window_fits_wholly_on_a_monitor_and_a_fitted_one_stays_put()
    {
        Seeded.Run((random, _) =>
        {
            for (int i = 0; i < Cases; i++)
            {
                var monitors = Layout(random);
                // Only monitors that can hold the smallest allowed window count as places to put
                // one; the assertions below ask nothing of the others.
                var usable = monitors.Where(m => m.Width >= WindowFit.MinWidth && m.Height >= WindowFit.MinHeight).ToArray();
                // GetCurrentMonitor names one of the monitors, or 0 when there is none.
                int current = monitors.Length == 0 ? 0 : random.Next(monitors.Length);
                // Every fourth case starts from a window that already fits, as long as a usable
                // monitor exists. Four values from Anywhere hardly ever form one, so the last
                // assertion would otherwise be reached very rarely.
                var kept = i % 4 == 0 && usable.Length > 0 ? Inside(random, usable[random.Next(usable.Length)]) : Anywhere(random);
                var fitted = WindowFit.Fit(kept, monitors, current);
                var where = $"{kept} on [{string.Join(", ", monitors)}], current {current}: {fitted}";

                Assert.True(Sized(fitted), where);
                // Fitting must settle in one step, or a saved window would shift at each start.
                Assert.True(fitted == WindowFit.Fit(fitted, monitors, current), where + " moves again when fitted again");
                // A window must end up on a monitor if the current one is usable or if its grip
                // point, Grip in from the top left corner, lies on a usable one. Otherwise only
                // its size may change. The sums are long because X can be int.MaxValue.
                if (usable.Contains(monitors.ElementAtOrDefault(current)) || usable.Any(m => m.Contains((long)kept.X + WindowFit.Grip, (long)kept.Y + WindowFit.Grip)))
                    Assert.True(usable.Any(m => Wholly(fitted, m)), where + " is not wholly on a monitor");
                else
                    Assert.True((fitted.X, fitted.Y) == (kept.X, kept.Y), where + " moved with no monitor to go to");
                if (Sized(kept) && usable.Any(m => Wholly(kept, m)))
                    Assert.True(fitted == kept, where + " changed a window that was already fine");
            }
        });
    }

    /// <summary>The program itself, started on a seeded absurd window: it opens on the screen, and keeps what it opened.</summary>
    [RequiresToolFact("xvfb-run")]
    public void Started_on_an_absurd_window_the_program_keeps_one_that_fits_the_screen()
    {
        Seeded.Run((random, _) =>
        {
            using var folder = new StoreFolder(PreferenceStore.SettingsFileName);
            // The height is at least the screen's 720, so the asked window hardly ever fits as it
            // stands, and a file left unchanged would fail the last assertion. The + 1 lets
            // MaxWindowSide itself be drawn.
            var asked = new ScreenArea(random.Next(-PlayerSettings.MaxWindowSide, PlayerSettings.MaxWindowSide + 1), random.Next(-PlayerSettings.MaxWindowSide, PlayerSettings.MaxWindowSide + 1),
                random.Next(WindowFit.MaxWidth, PlayerSettings.MaxWindowSide + 1), random.Next(WindowRun.ScreenHeight, PlayerSettings.MaxWindowSide + 1));
            File.WriteAllText(folder.MainFile, JsonSerializer.Serialize(new
            {
                ints = new Dictionary<string, int>
                {
                    [PlayerSettings.WindowXKey] = asked.X, [PlayerSettings.WindowYKey] = asked.Y,
                    [PlayerSettings.WindowWidthKey] = asked.Width, [PlayerSettings.WindowHeightKey] = asked.Height,
                },
            }));

            var (code, output, error) = WindowRun.Run("frames 5\n", folder.Path);

            Assert.True(code == 0, $"{asked}: exit {code}\n{output}\n{error}");
            using var kept = JsonDocument.Parse(File.ReadAllBytes(folder.MainFile));
            var ints = kept.RootElement.GetProperty("ints");
            // Throws when the key is gone, so a run that drops a window setting fails too.
            int Kept(string key) => ints.GetProperty(key).GetInt32();
            var window = new ScreenArea(Kept(PlayerSettings.WindowXKey), Kept(PlayerSettings.WindowYKey), Kept(PlayerSettings.WindowWidthKey), Kept(PlayerSettings.WindowHeightKey));
            Assert.True(Wholly(window, new ScreenArea(0, 0, WindowRun.ScreenWidth, WindowRun.ScreenHeight)), $"{asked} came back as {window}");
        });
    }

    private static bool Sized(ScreenArea w) =>
        w.Width is >= WindowFit.MinWidth and <= WindowFit.MaxWidth && w.Height is >= WindowFit.MinHeight and <= WindowFit.MaxHeight;

    /// <summary>
    /// The edges are added as long: in int, 2147483647 + 1 would wrap to a negative number and
    /// count as inside.
    /// </summary>
    private static bool Wholly(ScreenArea w, ScreenArea m) =>
        w.X >= m.X && w.Y >= m.Y && (long)w.X + w.Width <= (long)m.X + m.Width && (long)w.Y + w.Height <= (long)m.Y + m.Height;

    /// <summary>Up to three monitors side by side, each at its own height, as a desk has them.</summary>
    private static ScreenArea[] Layout(Random random)
    {
        var monitors = new ScreenArea[random.Next(4)];
        // Each monitor begins where the last one ends: with x at -1000 and a first width of 1920,
        // the second starts at 920. Next(4) gives 0 to 3 monitors, so an empty layout is tried as
        // well.
        int x = random.Next(-4000, 4000);
        for (int i = 0; i < monitors.Length; i++)
        {
            var (w, h) = MonitorSizes[random.Next(MonitorSizes.Length)];
            monitors[i] = new ScreenArea(x, random.Next(-600, 600), w, h);
            x += w;
        }
        return monitors;
    }

    /// <summary>
    /// The monitor must be at least the minimum size, or Next gets a reversed range and throws. The
    /// offset runs up to the spare room: a width of 1000 on a monitor 1920 wide starts 0 to 920
    /// from its left edge.
    /// </summary>
    private static ScreenArea Inside(Random random, ScreenArea m)
    {
        int w = random.Next(WindowFit.MinWidth, Math.Min(m.Width, WindowFit.MaxWidth) + 1);
        int h = random.Next(WindowFit.MinHeight, Math.Min(m.Height, WindowFit.MaxHeight) + 1);
        return new ScreenArea(m.X + random.Next(m.Width - w + 1), m.Y + random.Next(m.Height - h + 1), w, h);
    }

    private static ScreenArea Anywhere(Random random) => new(Any(random), Any(random), Any(random), Any(random));

    /// <summary>
    /// Mixes the int limits, values around zero, the largest side with either sign, a middling
    /// range and nearly the full int range, so overflow, empty sizes and negative sizes all come up
    /// often.
    /// </summary>
    private static int Any(Random random) => random.Next(6) switch
    {
        0 => int.MinValue,
        1 => int.MaxValue,
        2 => random.Next(-2, 3),
        3 => PlayerSettings.MaxWindowSide * (random.Next(2) == 0 ? 1 : -1),
        4 => random.Next(-100_000, 100_000),
        _ => random.Next(int.MinValue, int.MaxValue),
    };
}
