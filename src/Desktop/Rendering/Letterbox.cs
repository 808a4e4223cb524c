using System.Numerics;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Where the 1920 × 1080 canvas sits in the window: scaled uniformly to fit, centred, with bars
/// on the two sides that are left over. Window pixels have their origin top-left, y down; canvas
/// units have theirs at the centre, y up.
/// </summary>
public readonly struct Letterbox
{
    public const float CanvasWidth = Canvas.Width;
    public const float CanvasHeight = Canvas.Height;

    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        OffsetX = (WindowWidth - CanvasWidth * Scale) / 2f;
        OffsetY = (WindowHeight - CanvasHeight * Scale) / 2f;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Left edge of the canvas in window pixels (the width of one side bar).</summary>
    public float OffsetX { get; }
    /// <summary>Top edge of the canvas in window pixels (the height of one top or bottom bar).</summary>
    public float OffsetY { get; }
    public float CanvasWidthInWindow => CanvasWidth * Scale;
    public float CanvasHeightInWindow => CanvasHeight * Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth / 2f) * Scale, OffsetY + (CanvasHeight / 2f - canvas.Y) * Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale - CanvasWidth / 2f, CanvasHeight / 2f - (window.Y - OffsetY) / Scale);

    /// <summary>A window pixel position as the engine's screen pointer: origin bottom-left, y up.</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X, WindowHeight - window.Y);
}
