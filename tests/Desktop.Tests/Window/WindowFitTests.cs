/*
 * Checks that WindowFit.Fit turns a remembered window rectangle into one that can be shown. One
 * table runs it against two monitors side by side, another against lists that offer no usable
 * monitor, and a last test against a monitor beyond the size limits. Rectangles are x, y, width,
 * height, and 320 × 180 is the smallest size expected back.
 */
using ScoopShop.Desktop.Window;

namespace ScoopShop.Desktop.Tests.Window;

public class WindowFitTests
{
    private static readonly ScreenArea Main = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Right = new(1920, 0, 2560, 1440);

    private static ScreenArea A(int x, int y, int w, int h) => new(x, y, w, h);

    /// <summary>
    /// Hanging off the edge moves a window in: x = 1920 − 1280 = 640 and y = 1080 − 720 = 360. A
    /// place on no monitor is centred on the current one: x = (1920 − 1280) / 2 = 320 and y = (1080
    /// − 720) / 2 = 180. The rows at the int limits would overflow a plain int sum of place and
    /// size.
    /// </summary>
    public static TheoryData<string, ScreenArea, ScreenArea> TwoMonitors() => new()
    {
        { "a normal window", A(100, 80, 1280, 720), A(100, 80, 1280, 720) },
        { "a normal window on the second monitor", A(2000, 100, 1600, 900), A(2000, 100, 1600, 900) },
        { "an absurd size", A(100, 80, 16384, 16384), A(0, 0, 1920, 1080) },
        { "an absurd size on the second monitor", A(2000, 100, 16384, 16384), A(1920, 0, 2560, 1440) },
        { "a negative size", A(100, 80, -5, -7), A(100, 80, 320, 180) },
        { "a zero size", A(100, 80, 0, 0), A(100, 80, 320, 180) },
        { "hanging off the right and bottom", A(1800, 900, 1280, 720), A(640, 360, 1280, 720) },
        { "a place on no monitor", A(-5000, 3000, 1280, 720), A(320, 180, 1280, 720) },
        { "the place and size at their limits", A(int.MaxValue, int.MinValue, int.MaxValue, int.MaxValue), A(0, 0, 1920, 1080) },
        { "the smallest size at the far corner", A(int.MinValue, int.MinValue, int.MinValue, int.MinValue), A(800, 450, 320, 180) },
    };

    [Theory]
    [MemberData(nameof(TwoMonitors))]
    public void A_kept_window_comes_back_wholly_on_the_monitor_it_lands_on(string what, ScreenArea kept, ScreenArea expected)
    {
        ScreenArea[] monitors = { Main, Right };
        var fitted = WindowFit.Fit(kept, monitors, current: 0);
        Assert.True(expected == fitted, $"{what}: {fitted}");
        // Fitting a fitted window must change nothing, or it could move again each time it is
        // restored.
        Assert.Equal(fitted, WindowFit.Fit(fitted, monitors, current: 0));
    }

    public static TheoryData<string, ScreenArea, int, ScreenArea> NoMonitor() => new()
    {
        { "an absurd size", A(100, 80, 16384, 16384), 0, A(100, 80, WindowFit.MaxWidth, WindowFit.MaxHeight) },
        { "a negative size", A(-300, 80, -1, 0), 0, A(-300, 80, 320, 180) },
        { "a normal window", A(100, 80, 1280, 720), -1, A(100, 80, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(NoMonitor))]
    public void With_no_monitor_known_only_the_size_is_bounded(string what, ScreenArea kept, int current, ScreenArea expected)
    {
        Assert.True(expected == WindowFit.Fit(kept, ReadOnlySpan<ScreenArea>.Empty, current), what);
        // A monitor too small to hold a window, or a current one not in the list, counts as none.
        Assert.True(expected == WindowFit.Fit(kept, new[] { A(0, 0, 200, 100) }, 0), what + " on a tiny monitor");
        // Index 3 lies past the end of this one-entry list, and the kept window touches that
        // monitor nowhere.
        Assert.True(expected == WindowFit.Fit(kept, new[] { A(9000, 9000, 1920, 1080) }, 3), what + " off a far monitor");
    }

    [Fact]
    public void A_monitor_larger_than_any_screen_is_bounded_too()
    {
        // The monitor is as large as the kept window, so only the maximum size can shrink it.
        ScreenArea[] huge = { A(0, 0, 16384, 16384) };
        Assert.Equal(A(0, 0, WindowFit.MaxWidth, WindowFit.MaxHeight), WindowFit.Fit(A(0, 0, 16384, 16384), huge, 0));
    }
}
