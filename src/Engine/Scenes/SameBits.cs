using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// Equality to the bit, for telling whether a drawn value really changed: == calls 0 and -0 the
/// same and NaN different from itself, and either would let a stale or needless redraw through.
/// </summary>
public static class SameBits
{
    public static bool Of(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Of(Vector2 a, Vector2 b) => Of(a.X, b.X) && Of(a.Y, b.Y);

    public static bool Of(Vector3 a, Vector3 b) => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z);

    public static bool Of(Color a, Color b) => Of(a.R, b.R) && Of(a.G, b.G) && Of(a.B, b.B) && Of(a.A, b.A);
}
