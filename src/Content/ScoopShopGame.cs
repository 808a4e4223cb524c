using ScoopShop.Content;
using ScoopShop.Content.Art;
using ScoopShop.Content.Scenes;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;

namespace ScoopShop;

/// <summary>
/// Puts the game together: its content, its scene list, and a runtime opening on the splash. The
/// one door of the content assembly: hosts and tools reach pictures and scenes only through here.
/// </summary>
public static class ScoopShopGame
{
    public const string PackageIdentifier = "com.sprinklestreet.scoopshop";

    /// <summary>The scenes, each at its named build index, with the promotion at its default addresses.</summary>
    public static IReadOnlyList<SceneBuilder> BuildList() => BuildList(GameContent.Shared);

    /// <summary>The scenes, with the promotion at the addresses the environment names (each bad one logged).</summary>
    public static IReadOnlyList<SceneBuilder> BuildList(Func<string, string?> environment, Log log)
        => BuildList(GameContent.Shared, PromotionAddresses.FromEnvironment(environment, log));

    /// <summary>The scenes, each at its named build index; addresses points the promotion elsewhere than the settings' defaults.</summary>
    internal static IReadOnlyList<SceneBuilder> BuildList(GameContent content, PromotionAddresses? addresses = null)
    {
        var list = new SceneBuilder[SceneIndex.Count];
        list[SceneIndex.Splash] = new SplashSceneBuilder(content, addresses);
        list[SceneIndex.MainMenu] = new MainMenuSceneBuilder(content);
        list[SceneIndex.ModeSelection] = new ModeSelectionSceneBuilder(content);
        list[SceneIndex.Gameplay] = new GameplaySceneBuilder(content);
        return list;
    }

    /// <summary>Readies a runtime built on this game's scene list: its shortcuts, and the splash requested.</summary>
    public static void Start(Runtime runtime)
    {
        BindKeys(runtime);
        // Made now, so a link that fails on any screen has its note to show.
        NoticeBuilder.Ensure(runtime);
        FocusRingBuilder.Ensure(runtime, new UiKit(GameContent.Shared));
        // The volume sliders take effect before the first sound.
        Game.State.PlayerSettings.For(runtime);
        // Every screen's texts follow the text size setting.
        runtime.PersistentScene.CreateRoot("TextSizing").AddComponent<Game.State.TextSizing>();
        // A save that fails is told on screen, not only in the log.
        SaveFailureWatch.Start(runtime);
        runtime.Scenes.Load(SceneIndex.Splash);
    }

    /// <summary>Keyboard shortcuts for the buttons every screen names alike.</summary>
    public static void BindKeys(Runtime runtime)
    {
        runtime.Shortcuts.Bind(Key.Enter, "Play");
    }

    /// <summary>The pictures the first frame shows, so a host can paint them while it opens its window.</summary>
    public static readonly string[] SplashSprites = { "SplashBackground", "TitleLogo", "LoadingBarFrame", "LoadingBarFill" };

    /// <summary>
    /// Paints the splash's pictures on a worker thread, then the maker's badge and clip the splash
    /// scene is built with; the scene then finds them ready. The content is fetched there too:
    /// making the shared one first sets up every recipe book, which would hold up the caller.
    /// </summary>
    public static Task PaintSplashAhead() => PaintSplashAhead(() => GameContent.Shared);

    internal static Task PaintSplashAhead(Func<GameContent> content) => Task.Run(() =>
    {
        var c = content();
        foreach (var name in SplashSprites) c.Sprite(name);
        c.Sprite(SplashSceneBuilder.MakerIcon);
        c.MakerClip();
    });

    /// <summary>The game's icon at size × size pixels, as the launcher and the window show it.</summary>
    public static Texture PaintIcon(int size) => AppIconPainter.Paint(size);

    /// <summary>Shows the note naming a screenshot just saved and its folder, above every scene, with the camera's click.</summary>
    public static void ShowScreenshotNote(Runtime runtime, string fileName, string folder)
    {
        NoticeBuilder.ShowScreenshot(runtime, fileName, folder);
        Audio.SoundManager.Instance.PlayCameraSound();
    }

    /// <summary>Hides the note, so the next screenshot does not show it.</summary>
    public static void HideScreenshotNote(Runtime runtime) => Notices.Notice.Of(runtime)?.Hide();

    /// <summary>A runtime with the splash requested, the promotion at the addresses the environment names.</summary>
    public static Runtime Create(Platform platform, PreferenceStore prefs, PreferenceStore settings, Func<string, string?> environment)
        => Create(platform, prefs, settings, addresses: PromotionAddresses.FromEnvironment(environment, platform.Log));

    /// <summary>A runtime with the splash requested; the first frame loads it.</summary>
    internal static Runtime Create(Platform platform, PreferenceStore prefs, PreferenceStore? settings = null, GameContent? content = null,
        PromotionAddresses? addresses = null)
    {
        var runtime = new Runtime(platform, prefs, BuildList(content ?? GameContent.Shared, addresses), settings);
        Start(runtime);
        return runtime;
    }
}
