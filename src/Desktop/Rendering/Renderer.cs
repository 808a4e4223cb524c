using System.Numerics;
using Raylib_cs;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using EngineColor = ScoopShop.Engine.Imaging.Color;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws the live scenes every frame: the canvases into a buffer (reusing what did not change
/// since the last frame), then the buffer to Raylib, then the bars beside the canvas.
/// Allocates nothing per frame once textures and texts are cached.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>A deep warm purple-brown for the bars beside the canvas.</summary>
    public static readonly EngineColor DefaultBackground = new(0x2B / 255f, 0x1B / 255f, 0x2E / 255f);

    private readonly TextureUse inUse = new();
    private readonly CanvasDrawing canvases;
    private DrawBuffer? whole;
    private Letterbox box;

    public Renderer(FontLibrary fonts, Log? log = null)
    {
        Fonts = fonts;
        Log = log;
        Textures = new TextureCache();
        canvases = new CanvasDrawing(fonts, Textures.Expect, fonts.Reading);
    }

    public FontLibrary Fonts { get; }
    public TextureCache Textures { get; }
    private Log? Log { get; }
    /// <summary>Colour of the bars around the canvas when the window is not 16:9.</summary>
    public EngineColor BackgroundColor { get; set; } = DefaultBackground;
    /// <summary>Offset of the whole canvas in canvas units, read once per frame (the desktop vibration shakes it).</summary>
    public Func<Vector2>? Shake { get; set; }

    /// <summary>When set, the frames drawn are also written here as plain Raylib calls (see FrameRecording).</summary>
    internal DrawList? Recording { get; set; }

    /// <summary>
    /// Each frame is also drawn by walking the whole tree and compared with the one that reused
    /// the last frame's drawing; a difference is logged as an error and the walked one is shown.
    /// </summary>
    public bool CheckReuse { get; set; }
    /// <summary>Frames in which reuse and a whole walk differed while checking.</summary>
    public int ReuseFaults { get; private set; }

    /// <summary>Clears the window and draws every canvas; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime, Letterbox letterbox)
    {
        box = letterbox;
        var shake = Shake?.Invoke() ?? Vector2.Zero;
        if (!float.IsFinite(shake.X) || !float.IsFinite(shake.Y)) shake = Vector2.Zero;

        Raylib.ClearBackground(RaylibColors.From(BackgroundColor));
        // Mirrored objects turn their triangles round; 2D has no use for face culling.
        Rlgl.DisableBackfaceCulling();

        var frame = canvases.Draw(runtime.PersistentScene, runtime.ActiveScene, box, shake);
        if (CheckReuse) frame = Checked(frame, runtime, shake);
        frame.Submit(Fonts.Font, Fonts.Reading?.Font ?? Fonts.Font, Textures, box, Recording);
        DrawBars();

        if (Textures.SweepsNextFrame)
        {
            inUse.Clear();
            inUse.Add(runtime.PersistentScene);
            if (runtime.ActiveScene != null) inUse.Add(runtime.ActiveScene);
            Textures.EndFrame(inUse);
        }
        else Textures.EndFrame();
    }

    private DrawBuffer Checked(DrawBuffer reused, Runtime runtime, Vector2 shake)
    {
        whole ??= new DrawBuffer();
        canvases.DrawWhole(runtime.PersistentScene, runtime.ActiveScene, box, shake, whole);
        if (reused.SameAs(whole, out int at)) return reused;
        ReuseFaults++;
        Log?.Error($"Renderer: the frame drawn with reuse differs from a whole walk from call {at} ({runtime.ActiveScene?.Name})");
        return whole;
    }

    /// <summary>Covers whatever strays outside the canvas, so the bars stay clean.</summary>
    private void DrawBars()
    {
        var color = RaylibColors.From(BackgroundColor);
        int w = box.WindowWidth, h = box.WindowHeight;
        int left = (int)MathF.Floor(box.OffsetX), top = (int)MathF.Floor(box.OffsetY);
        int right = (int)MathF.Ceiling(box.OffsetX + box.CanvasWidthInWindow);
        int bottom = (int)MathF.Ceiling(box.OffsetY + box.CanvasHeightInWindow);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, h, color);
        if (right < w) Raylib.DrawRectangle(right, 0, w - right, h, color);
        if (top > 0) Raylib.DrawRectangle(0, 0, w, top, color);
        if (bottom < h) Raylib.DrawRectangle(0, bottom, w, h - bottom, color);
    }

    public void Dispose() => Textures.Dispose();
}
