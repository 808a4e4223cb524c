using System.Numerics;
using Raylib_cs;

namespace ScoopShop.Desktop.Window;

/// <summary>A small cone-and-scoop icon drawn in code, so the window needs no icon file.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var icon = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var cone = new Color(214, 160, 92, 255);
        var scoop = new Color(244, 143, 177, 255);
        var cherry = new Color(200, 30, 50, 255);
        // Image triangles are filled when their points run counter-clockwise on screen.
        Raylib.ImageDrawTriangle(ref icon, new Vector2(14, 30), new Vector2(32, 62), new Vector2(50, 30), cone);
        Raylib.ImageDrawTriangle(ref icon, new Vector2(50, 30), new Vector2(32, 62), new Vector2(14, 30), cone);
        Raylib.ImageDrawCircle(ref icon, 32, 26, 19, scoop);
        Raylib.ImageDrawCircle(ref icon, 32, 7, 6, cherry);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
