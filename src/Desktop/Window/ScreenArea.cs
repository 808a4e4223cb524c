namespace ScoopShop.Desktop.Window;

/// <summary>A rectangle in screen pixels, y down: a window's place and size, or a monitor's.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>Whether the point lies on it, edges included; in longs, so no edge overflows.</summary>
    public bool Contains(long x, long y) => x >= X && x <= (long)X + Width && y >= Y && y <= (long)Y + Height;
}
