using ScoopShop.Content.Art;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.UI;
using ScoopShop.Notices;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The note over every screen: a dark chip above every scene's canvases, kept across scenes. The
/// game lays it out to its words each time it shows, measuring them with the font the texts use.
/// </summary>
internal static class NoticeBuilder
{
    public const string Name = "Notice";
    public const string ScreenshotTitle = "Screenshot saved";
    private const int SortOrder = 1000;

    /// <summary>The runtime's note, made hidden the first time it is asked for.</summary>
    public static Notice Ensure(Runtime runtime) => Notice.Of(runtime) ?? Build(runtime);

    /// <summary>The screenshot's file name, and the folder it went to with the home folder as ~.</summary>
    public static Notice ShowScreenshot(Runtime runtime, string fileName, string folder)
    {
        var notice = Ensure(runtime);
        notice.Show(ScreenshotTitle, fileName + "\nin " + PlayerPath.Shorten(folder), Notice.ShortSeconds);
        return notice;
    }

    private static Notice Build(Runtime runtime)
    {
        var root = runtime.PersistentScene.CreateRoot(Name);
        root.Size = new System.Numerics.Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var notice = root.AddComponent<Notice>();
        var chip = UiKit.Panel(root, "Chip", 600, 120, Palette.Caramel, blocks: false);
        chip.GetComponent<Image>()!.cornerRadius = 34 + notice.rim;
        var face = UiKit.Panel(chip, "Face", 600 - 2 * notice.rim, 120 - 2 * notice.rim, Palette.ChocolateDeep.WithAlpha(0.94f), blocks: false);
        face.GetComponent<Image>()!.cornerRadius = 34;
        notice.chip = chip;
        notice.face = face;
        notice.title = UiKit.TextAt(chip, "Title", "", 0, 0, 520, 48, Notice.TitleSize, Palette.Lemon);
        notice.detail = UiKit.TextAt(chip, "Detail", "", 0, 0, 520, 40, Notice.DetailSize, UiKit.Cream);
        notice.measure = UiKit.TextWidth;
        root.SetActive(false);
        return notice;
    }
}
