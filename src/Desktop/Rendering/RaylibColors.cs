/*
 * Converts engine colours to Raylib's byte channels; alphaScale multiplies alpha before that
 * conversion, leaving RGB alone.
 */
namespace ScoopShop.Desktop.Rendering;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(ScoopShop.Engine.Imaging.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Raylib_cs.Color From(ScoopShop.Engine.Imaging.Color c, float alphaScale) =>
        From(c with { A = c.A * alphaScale });
}
