namespace ScoopShop.Engine.Scenes;

/// <summary>An axis-aligned rectangle in canvas units: left, bottom, width, height (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;
    public bool Contains(float px, float py) => px >= X && px <= Right && py >= Y && py <= Top;
}
