using System.Diagnostics;
using Raylib_cs;
using ScoopShop.Desktop.Audio;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Runs the game in the window: per frame, input from the window, the runtime's update phases,
/// the drawing, the end-of-frame phase (which may capture the screen), then the buffer swap and
/// the sound top-up. The host owns the window it is given and closes it on Dispose.
/// </summary>
public sealed class DesktopHost : IGameHost, IDisposable
{
    /// <summary>Set to 1, every frame is also drawn without reuse and compared (slow; for tests).</summary>
    public const string CheckReuseVariable = "SCOOPSHOP_CHECK_REUSE";

    private readonly Log log;
    private bool disposed;

    public DesktopHost(DesktopWindow window, Runtime runtime, double fixedStep, Log log)
    {
        Window = window;
        Runtime = runtime;
        FixedStep = fixedStep;
        this.log = log;
        Fonts = new FontLibrary(log);
        Renderer = new Renderer(Fonts, log) { CheckReuse = Environment.GetEnvironmentVariable(CheckReuseVariable) == "1" };
        if (Renderer.CheckReuse) log.Warning("Renderer: every frame is also drawn by a whole walk and compared (slow)");
        Audio = new DesktopAudioOutput(runtime.Audio, log);
        // A clip still being synthesized starts when it is ready rather than stalling a frame.
        runtime.Audio.WaitForClips = false;
        WindowSettings = new WindowSettings(window, Game.State.PlayerSettings.For(runtime));
    }

    public Runtime Runtime { get; }
    public double FixedStep { get; set; }
    public bool HasDisplay => true;
    public DesktopWindow Window { get; }
    public FontLibrary Fonts { get; }
    public Renderer Renderer { get; }
    public DesktopAudioOutput Audio { get; }
    public InputMapper Input { get; } = new();
    public WindowSettings WindowSettings { get; }
    /// <summary>Where F12 saves the frame; without it F12 does nothing.</summary>
    public ScreenshotKey? Screenshots { get; set; }
    /// <summary>Stopwatch ticks of the last frame's update and draw submission, before the buffer swap.</summary>
    public long LastSubmitTicks { get; private set; }
    /// <summary>Stopwatch ticks of the last frame's buffer swap and sound top-up.</summary>
    public long LastPresentTicks { get; private set; }

    /// <summary>
    /// One frame of FixedStep, drawn. Pointer, buttons and keys are left as the caller set them
    /// (scripts drive input through the runtime's input state); only the window size is read.
    /// </summary>
    public void RunFrame() => Step(FixedStep, live: false, capture: false);

    /// <summary>Plays in real time, input from the window, until it is closed or RequestClose is called.</summary>
    public void RunInteractive()
    {
        long last = 0;
        while (!Window.IsCloseRequested)
        {
            long now = Stopwatch.GetTimestamp();
            double delta = last == 0 ? 1.0 / DesktopWindow.TargetFps : Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            Step(delta, live: true, capture: false);
        }
    }

    public void RequestClose() => Window.RequestClose();

    /// <summary>Runs one frame and writes it as PNG, creating the folder if needed.</summary>
    public bool SaveScreenshot(string path, out string error)
    {
        try
        {
            var shot = Step(FixedStep, live: false, capture: true);
            if (shot == null)
            {
                error = "could not read the screen";
                return false;
            }
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, ImageCodec.EncodePng(shot));
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            log.Warning($"screenshot {path}: {e.Message}");
            return false;
        }
    }

    private Texture? Step(double delta, bool live, bool capture)
    {
        long started = Stopwatch.GetTimestamp();
        Runtime.MakeCurrent();
        var box = WindowSettings.Update(live);
        if (live) Input.Map(Runtime.Input, box);
        else Input.MapWindow(Runtime.Input, box);
        bool shoot = Screenshots?.IsPressed(Runtime.Input) == true;
        if (shoot) ScoopShopGame.HideScreenshotNote(Runtime);
        capture |= shoot;

        Runtime.BeginFrame(delta);
        Texture? shot = null;
        Raylib.BeginDrawing();
        try
        {
            Renderer.Draw(Runtime, box);
            Runtime.EndFrame();
            if (capture) shot = Window.Capture();
        }
        finally
        {
            long submitted = Stopwatch.GetTimestamp();
            LastSubmitTicks = submitted - started;
            Raylib.EndDrawing();
            Audio.Pump(delta);
            LastPresentTicks = Stopwatch.GetTimestamp() - submitted;
        }
        if (shoot) TakeScreenshot(shot);
        return shot;
    }

    /// <summary>The note shows from the next frame, so it is never in the screenshot.</summary>
    private void TakeScreenshot(Texture? shot)
    {
        if (shot == null) log.Warning("Screenshot: could not read the screen");
        else if (Screenshots!.Save(shot) is { } name) ScoopShopGame.ShowScreenshotNote(Runtime, name, Screenshots.Folder);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        WindowSettings.Close();
        Runtime.Settings.Flush();
        Audio.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        Window.Dispose();
    }
}
