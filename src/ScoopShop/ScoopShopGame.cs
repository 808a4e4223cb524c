using ScoopShop.Content;
using ScoopShop.Content.Scenes;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;

namespace ScoopShop;

/// <summary>Puts the game together: its content, its scene list, and a runtime opening on the splash.</summary>
public static class ScoopShopGame
{
    public const string PackageIdentifier = "com.sprinklestreet.scoopshop";

    /// <summary>The scenes, each at its named build index; addresses points the promotion elsewhere than the settings' defaults.</summary>
    public static IReadOnlyList<SceneBuilder> BuildList(GameContent content, PromotionAddresses? addresses = null)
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
        // The volume sliders take effect before the first sound.
        Game.State.PlayerSettings.For(runtime);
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
    public static Task PaintSplashAhead(Func<GameContent> content) => Task.Run(() =>
    {
        var c = content();
        foreach (var name in SplashSprites) c.Sprite(name);
        c.Sprite(SplashSceneBuilder.MakerIcon);
        c.MakerClip();
    });


    /// <summary>A runtime with the splash requested; the first frame loads it.</summary>
    public static Runtime Create(Platform platform, PreferenceStore prefs, PreferenceStore? settings = null, GameContent? content = null,
        PromotionAddresses? addresses = null)
    {
        var runtime = new Runtime(platform, prefs, BuildList(content ?? GameContent.Shared, addresses), settings);
        Start(runtime);
        return runtime;
    }
}
