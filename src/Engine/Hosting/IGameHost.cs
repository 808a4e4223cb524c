namespace ScoopShop.Engine.Hosting;

/// <summary>A host that steps a runtime frame by frame: the headless one, or the desktop window.</summary>
public interface IGameHost
{
    Runtime Runtime { get; }
    /// <summary>Seconds per frame when driven by a script or a test.</summary>
    double FixedStep { get; }
    bool HasDisplay { get; }
    /// <summary>Runs one frame with the fixed step (drawing it where there is a display).</summary>
    void RunFrame();
    /// <summary>Writes the last drawn frame as PNG; false with a reason where that cannot be done.</summary>
    bool SaveScreenshot(string path, out string error);
}
