using Raylib_cs;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Bench;

/// <summary>
/// Lifts the window's frame cap and vsync while frames are timed, so the wait for the display is
/// not counted as work; puts both back afterwards. Does nothing for a host without a window.
/// </summary>
internal sealed class UnpacedWindow : IDisposable
{
    private readonly bool active;
    private readonly bool hadVsync;

    public UnpacedWindow(IGameHost host)
    {
        active = host.HasDisplay && Raylib.IsWindowReady();
        if (!active) return;
        hadVsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
        if (hadVsync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void Dispose()
    {
        if (!active) return;
        Raylib.SetTargetFPS(DesktopWindow.TargetFps);
        if (hadVsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
    }
}
