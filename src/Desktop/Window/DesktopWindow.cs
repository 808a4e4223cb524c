using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// The game's native window: resizable, vsynced, multisampled, 60 fps. It can read back the
/// frame just drawn, which is how the game takes screenshots to share.
/// </summary>
public sealed class DesktopWindow : IScreenCapture, IDisposable
{
    public const string DefaultTitle = "Scoop Shop";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 60;
    public const ConfigFlags Flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;

    private readonly Log log;
    private bool closeRequested;
    private bool disposed;

    public DesktopWindow(string title, int width, int height, Log log)
    {
        this.log = log;
        if (!HasDisplay(out var reason)) throw new InvalidOperationException(reason);
        RaylibLog.Route(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("could not open a window");
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetWindowMinSize(320, 180);
        WindowIcon.Apply();
    }

    /// <summary>
    /// Whether a window can be opened at all. Raylib crashes the process instead of failing when
    /// there is no display, so ask before constructing.
    /// </summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        return false;
    }

    /// <summary>Window size in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    /// <summary>The close button was pressed or someone asked the window to close.</summary>
    public bool IsCloseRequested => closeRequested || Raylib.WindowShouldClose();

    public void RequestClose() => closeRequested = true;

    /// <summary>Borderless fullscreen on and off; the canvas keeps its 16:9 shape with bars.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        log.Debug(IsFullscreen ? "fullscreen on" : "fullscreen off");
    }

    /// <summary>
    /// The frame drawn so far, RGBA with row 0 at the top, in window pixels. Call it while drawing
    /// (end-of-frame routines run then), before the buffers are swapped.
    /// </summary>
    public unsafe Texture? Capture()
    {
        if (disposed) return null;
        // Whatever is still batched must reach the framebuffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new Texture(image.Width, image.Height, pixels, "screen");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.CloseWindow();
    }
}
