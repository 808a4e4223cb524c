using System.Numerics;
using Raylib_cs;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Rendering;

/// <summary>A clipping rectangle in window pixels (origin top-left), as Raylib's scissor takes it.</summary>
internal readonly struct ScissorRect
{
    public ScissorRect(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
    }

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsEmpty => Width == 0 || Height == 0;

    public static ScissorRect Window(in Letterbox box) => new(0, 0, box.WindowWidth, box.WindowHeight);

    /// <summary>A canvas rectangle (y up) in window pixels, rounded outward to whole pixels.</summary>
    public static ScissorRect Of(Rect r, in Letterbox box, Vector2 shake)
    {
        var topLeft = box.CanvasToWindow(new Vector2(r.X + shake.X, r.Top + shake.Y));
        var bottomRight = box.CanvasToWindow(new Vector2(r.Right + shake.X, r.Y + shake.Y));
        int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
        int x1 = (int)MathF.Ceiling(bottomRight.X), y1 = (int)MathF.Ceiling(bottomRight.Y);
        return new ScissorRect(x0, y0, x1 - x0, y1 - y0);
    }

    public ScissorRect Intersect(ScissorRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ScissorRect(x0, y0, x1 - x0, y1 - y0);
    }

    public void Begin() => Raylib.BeginScissorMode(X, Y, Width, Height);

    /// <summary>Goes back to this clip: none at all when it is the whole window.</summary>
    public void Restore(in Letterbox box)
    {
        if (X == 0 && Y == 0 && Width == box.WindowWidth && Height == box.WindowHeight) Raylib.EndScissorMode();
        else Begin();
    }
}
