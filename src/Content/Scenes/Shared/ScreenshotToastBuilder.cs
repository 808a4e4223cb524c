using ScoopShop.Content.Art;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The screenshot note: a dark chip near the top of the screen, above every scene's canvases,
/// made the first time a screenshot is taken and kept across scenes from then on.
/// </summary>
internal static class ScreenshotToastBuilder
{
    public const string Name = "ScreenshotToast";
    public const string Title = "Screenshot saved";
    private const int SortOrder = 1000;
    private const float Width = 780, Height = 112, Y = 300;

    /// <summary>Shows the note with the file's name; builds it first if this runtime has none yet.</summary>
    public static ScreenshotToast Show(Runtime runtime, string savedAs)
    {
        var toast = Find(runtime) ?? Build(runtime);
        toast.Show(savedAs);
        return toast;
    }

    public static ScreenshotToast? Find(Runtime runtime) => runtime.PersistentScene.FindComponent<ScreenshotToast>(includeInactive: true);

    private static ScreenshotToast Build(Runtime runtime)
    {
        var root = runtime.PersistentScene.CreateRoot(Name);
        root.Size = new System.Numerics.Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var chip = HudParts.Plate(root, "Chip", 0, Y, Width, Height, Palette.ChocolateDeep.WithAlpha(0.92f), Palette.Caramel, 5f);
        UiKit.TextAt(chip, "Title", Title, 0, 24, Width - 60, 48, 38, Palette.Lemon);
        var toast = root.AddComponent<ScreenshotToast>();
        toast.fileName = UiKit.TextAt(chip, "FileName", "", 0, -24, Width - 60, 40, 28, UiKit.Cream);
        return toast;
    }
}
