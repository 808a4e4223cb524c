using ScoopShop.Content.Art;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The save-failure note: a dark chip below the top of the screen, above every scene's canvases,
/// made when the first save of a run fails. Later failures stay in the log only: the player has
/// been told, and a note every few seconds would be in the way.
/// </summary>
internal static class SaveFailureNoteBuilder
{
    public const string Name = "SaveFailureNote";
    public const string Hint = "The game goes on; saving will be tried again.";
    private const int SortOrder = 1001;
    private const float Width = 1100, Height = 112, Y = 160;

    /// <summary>Raises the note the first time either store of the runtime fails to save.</summary>
    public static void Watch(Runtime runtime)
    {
        bool told = false;
        void Failed(PreferenceStore store, Exception error)
        {
            if (told) return;
            told = true;
            (Find(runtime) ?? Build(runtime)).Show(SaveFailureNote.TextFor(store, error));
        }
        runtime.Prefs.SaveFailed += Failed;
        runtime.Settings.SaveFailed += Failed;
    }

    public static SaveFailureNote? Find(Runtime runtime) => runtime.PersistentScene.FindComponent<SaveFailureNote>(includeInactive: true);

    private static SaveFailureNote Build(Runtime runtime)
    {
        var root = runtime.PersistentScene.CreateRoot(Name);
        root.Size = new System.Numerics.Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var chip = HudParts.Plate(root, "Chip", 0, Y, Width, Height, Palette.ChocolateDeep.WithAlpha(0.92f), Palette.Caramel, 5f);
        var note = root.AddComponent<SaveFailureNote>();
        note.message = UiKit.TextAt(chip, "Message", "", 0, 24, Width - 60, 48, 34, Palette.Lemon);
        UiKit.TextAt(chip, "Hint", Hint, 0, -24, Width - 60, 40, 26, UiKit.Cream);
        return note;
    }
}
