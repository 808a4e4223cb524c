using ScoopShop.Game.State;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Where a kept window may come back: wholly on the monitor it lands on, so no larger than that
/// monitor. A hand-edited settings.json may ask for any size, and every pixel of the window
/// costs memory (a 16384 × 16384 window is over a gigabyte).
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// The bound when no monitor is known, and on a monitor that says it is larger: 8K UHD, the
    /// largest screens sold. Its RGBA buffer is 133 MB; the canvas is only 1920 × 1080 anyway.
    /// </summary>
    public const int MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>The window's own minimum size, at which the counter's buttons are still tappable.</summary>
    public const int MinWidth = PlayerSettings.MinWindowWidth, MinHeight = PlayerSettings.MinWindowHeight;

    /// <summary>The window lands on the monitor under this point of its top-left corner.</summary>
    public const int Grip = 60;

    /// <summary>
    /// The kept window made to fit. It goes on the monitor under its top-left grip, else centred
    /// on the current one (a monitor unplugged since); with no monitor known its size is bounded
    /// and its place left as it is. Fitting a fitted window changes nothing, so what is written
    /// back stays put.
    /// </summary>
    public static ScreenArea Fit(ScreenArea kept, ReadOnlySpan<ScreenArea> monitors, int current)
    {
        int on = MonitorUnder(kept, monitors);
        bool landed = on >= 0;
        if (!landed && (uint)current < (uint)monitors.Length && Usable(monitors[current])) on = current;
        if (on < 0)
            return kept with { Width = Math.Clamp(kept.Width, MinWidth, MaxWidth), Height = Math.Clamp(kept.Height, MinHeight, MaxHeight) };

        var m = monitors[on];
        int width = Math.Clamp(kept.Width, MinWidth, Math.Min(m.Width, MaxWidth));
        int height = Math.Clamp(kept.Height, MinHeight, Math.Min(m.Height, MaxHeight));
        if (!landed) return new ScreenArea(m.X + (m.Width - width) / 2, m.Y + (m.Height - height) / 2, width, height);
        int x = (int)Math.Clamp(kept.X, m.X, (long)m.X + m.Width - width);
        int y = (int)Math.Clamp(kept.Y, m.Y, (long)m.Y + m.Height - height);
        return new ScreenArea(x, y, width, height);
    }

    private static int MonitorUnder(ScreenArea kept, ReadOnlySpan<ScreenArea> monitors)
    {
        for (int i = 0; i < monitors.Length; i++)
            if (Usable(monitors[i]) && monitors[i].Contains((long)kept.X + Grip, (long)kept.Y + Grip)) return i;
        return -1;
    }

    // A monitor smaller than the window's minimum cannot hold it; the size alone is bounded then.
    private static bool Usable(ScreenArea m) => m.Width >= MinWidth && m.Height >= MinHeight;
}
