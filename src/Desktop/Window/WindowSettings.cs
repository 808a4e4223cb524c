using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Game.State;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Keeps the window and the player's settings in step: the last size, place and fullscreen state
/// come back at start, F11 and the settings switch both go through the fullscreen setting, and a
/// moved or resized window is remembered.
/// </summary>
public sealed class WindowSettings
{
    /// <summary>
    /// Frames between readings of the window's place: each is a round trip to the display server
    /// (about a third of a millisecond under X), and no event says the window moved.
    /// </summary>
    public const int PlaceInterval = 300;

    private readonly DesktopWindow window;
    private readonly PlayerSettings settings;
    private int lastX = int.MinValue, lastY, lastWidth, lastHeight;
    private int framesToPlace;

    public WindowSettings(DesktopWindow window, PlayerSettings settings)
    {
        this.window = window;
        this.settings = settings;
        settings.Changed += OnChanged;
    }

    /// <summary>
    /// Puts the window where it was last time, fitted to the monitor it lands on, and fullscreen
    /// if it was. What comes back is what is kept from then on.
    /// </summary>
    public void Restore()
    {
        if (settings.TryGetWindow(out int x, out int y, out int width, out int height))
        {
            var monitors = Monitors();
            var fitted = WindowFit.Fit(new ScreenArea(x, y, width, height), monitors, Raylib.GetCurrentMonitor());
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            // With no monitor known, the place the system chose is the one sure to be seen.
            if (monitors.Length > 0) Raylib.SetWindowPosition(fitted.X, fitted.Y);
        }
        Remember();
        ApplyFullscreen();
    }

    private static ScreenArea[] Monitors()
    {
        var monitors = new ScreenArea[Math.Max(0, Raylib.GetMonitorCount())];
        for (int i = 0; i < monitors.Length; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            monitors[i] = new ScreenArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }

    /// <summary>
    /// Once a frame: F11, and a window that changed size while windowed (its place is read with
    /// the size, every PlaceInterval frames, before going fullscreen and at close). Gives the
    /// frame's letterbox, from the one reading of the size it makes.
    /// </summary>
    public Letterbox Update(bool live)
    {
        if (live && Raylib.IsKeyPressed(KeyboardKey.F11)) settings.Fullscreen = !settings.Fullscreen;
        int width = window.Width, height = window.Height;
        var box = new Letterbox(width, height);
        if (window.IsFullscreen) return box;
        if (--framesToPlace <= 0 || width != lastWidth || height != lastHeight) Remember();
        return box;
    }

    /// <summary>Keeps where the window was left; call it before the window closes.</summary>
    public void Close()
    {
        if (!window.IsFullscreen) Remember();
    }

    private void Remember()
    {
        framesToPlace = PlaceInterval;
        var at = Raylib.GetWindowPosition();
        int x = (int)at.X, y = (int)at.Y, w = window.Width, h = window.Height;
        if (x == lastX && y == lastY && w == lastWidth && h == lastHeight) return;
        (lastX, lastY, lastWidth, lastHeight) = (x, y, w, h);
        settings.SetWindow(x, y, w, h);
    }

    private void OnChanged(string key)
    {
        if (key == PlayerSettings.FullscreenKey) ApplyFullscreen();
    }

    private void ApplyFullscreen()
    {
        if (window.IsFullscreen == settings.Fullscreen) return;
        // The windowed place is what comes back after fullscreen, at the next start too.
        if (!window.IsFullscreen) Remember();
        window.ToggleFullscreen();
    }
}
