/*
 * Builds the splash in three stages, with a yield after the screen and another after the sound
 * manager, so whoever steps the iterator gets control back between them. The last stage makes the
 * settings object, the general script and the promotion loaders. The promotion addresses split on
 * the way: the ping target goes to the connectivity probe, the two descriptors to the settings
 * object. Constructing the builder creates no scene objects; that happens as Build is stepped.
 */
using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Audio;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Menus;
using ScoopShop.Promo;

namespace ScoopShop.Content.Scenes;

/// <summary>
/// Scene 0: the title art and a loading bar. It also carries the objects that live for the whole
/// run: the sound manager with its music and effects sources, the app settings, the share utility,
/// and the promotion loaders with their connectivity probe.
/// </summary>
internal sealed class SplashSceneBuilder : SceneBuilder
{
    private readonly GameContent content;
    private readonly UiKit ui;
    private readonly PromotionAddresses addresses;

    /// <summary>
    /// Without addresses the defaults apply, whose descriptors are empty, so the promotion has
    /// nowhere to fetch from.
    /// </summary>
    public SplashSceneBuilder(GameContent content, PromotionAddresses? addresses = null)
    {
        this.content = content;
        this.addresses = addresses ?? PromotionAddresses.Defaults;
        ui = new UiKit(content);
    }

    /// <summary>The maker's badge, which the settings object carries for the whole run.</summary>
    public const string MakerIcon = "MakerIcon";

    public override string Name => "Splash";
    /// <summary>
    /// Equals the number of yields in Build; adding or removing a stage there means changing this
    /// too.
    /// </summary>
    public override int StepCount => 2;

    public override IEnumerator Build(Scene scene)
    {
        BuildScreen(scene);
        yield return null;
        BuildSoundManager(scene);
        yield return null;
        BuildSettings(scene);
        scene.CreateRoot("GeneralScript").AddComponent<GeneralScript>();
        BuildPromotionLoaders(scene);
    }

    /// <summary>Kept for the whole run, so their downloads are never cut short by a scene change.</summary>
    private void BuildPromotionLoaders(Scene scene)
    {
        var root = scene.CreateRoot("CrossPromotion");
        root.AddComponent<KeptAcrossScenes>();
        // The probe gets its target here rather than from the settings object, which carries the
        // descriptors but no ping target.
        root.AddComponent<CheckInternetConnectivity_Zel>().defaultTarget = addresses.PingTarget;
        var videos = root.AddComponent<GifCrossPromotionHandler_Zel>();
        videos.SplashLoadCrossPromotion = true;
        videos.logOn = true;
        var page = root.AddComponent<SelfCrossPromotionHandler>();
        page.SplashLoadCrossPromotion = true;
        page.logOn = true;
    }

    /// <summary>
    /// Copies the fixed links and maker details from AppSettings, but takes the descriptors from
    /// the addresses, so an environment override reaches this object.
    /// </summary>
    private void BuildSettings(Scene scene)
    {
        var settings = scene.CreateRoot("AssignAdIds").AddComponent<AssignAdIds_Zel>();
        settings.moreGames = AppSettings.MoreGames;
        settings.privacypolicy = AppSettings.PrivacyPolicy;
        settings.storePageBase = AppSettings.StorePageBase;
        settings.gifAdsDropboxLink = addresses.GifDescriptor;
        settings.loadingScreenLink = addresses.PageDescriptor;
        settings.accountName = AppSettings.MakerName;
        // The badge and the clip below are what ScoopShopGame.PaintSplashAhead requests last on
        // its worker thread, so they can be ready by this stage.
        settings.accountIcon = content.Sprite(MakerIcon);
        settings.videoClipAccount = content.MakerClip();
        settings.textToShare = AppSettings.TextToShare;
    }

    /// <summary>
    /// The four sprites used here are the ones listed in ScoopShopGame.SplashSprites; a picture
    /// added here but not there is not painted ahead.
    /// </summary>
    private void BuildScreen(Scene scene)
    {
        var canvas = ui.Canvas(scene);
        ui.ImageAt(canvas, "Background", "SplashBackground", 0, 0, 1920, 1080);
        // No size is given, so ImageAt takes the sprite's own width and height.
        ui.ImageAt(canvas, "Logo", "TitleLogo", 0, 110);

        var bar = ui.ImageAt(canvas, "LoadingBar", "LoadingBarFrame", 0, -330, 900, 70);
        // Placed relative to the frame's centre: from -440, a width of 880 reaches 440, leaving 10
        // free at each end of the 900 frame.
        var fill = ui.ImageAt(bar, "Fill", "LoadingBarFill", -440, 0, 880, 54);
        // With the pivot on the left edge, scaling x lengthens the bar rightwards; a centred pivot
        // would grow it both ways from the frame's left end.
        fill.Pivot = new Vector2(0f, 0.5f);
        // Starts as a sliver, 880 × 0.02 = 17.6 units wide.
        fill.LocalScale = new Vector3(0.02f, 1f, 1f);
        UiKit.TextAt(canvas, "LoadingText", "Loading...", 0, -255, 600, 70, 46, UiKit.Cream);

        canvas.AddComponent<SplashPanel>().fill = fill;
    }

    /// <summary>
    /// The music source shares the root with SoundManager, while the effects source sits on a child
    /// and is handed over explicitly, so each object holds a single AudioSource.
    /// </summary>
    private void BuildSoundManager(Scene scene)
    {
        var root = scene.CreateRoot("SoundManager");
        var music = root.AddComponent<AudioSource>();
        music.label = "music";
        music.loop = true;
        music.channel = AudioChannel.Music;
        var effectsObject = new SceneObject("InGameLoop", root);
        var effects = effectsObject.AddComponent<AudioSource>();
        effects.label = "effects";
        effects.channel = AudioChannel.Effects;

        var sm = root.AddComponent<SoundManager>();
        sm.inGameLoopAudioSource = effects;
        // Clips are looked up by the field's own name through nameof, so renaming a SoundManager
        // field also changes the clip name requested.
        AudioClip Clip(string name) => content.Clip(name);
        sm.buttonClickSound = Clip(nameof(sm.buttonClickSound));
        sm.ingredientClickSound = Clip(nameof(sm.ingredientClickSound));
        sm.levelFailedSound = Clip(nameof(sm.levelFailedSound));
        sm.levelSuccessSound = Clip(nameof(sm.levelSuccessSound));
        sm.trashSound = Clip(nameof(sm.trashSound));
        sm.maleAngrySound = Clip(nameof(sm.maleAngrySound));
        sm.femaleAngrySound = Clip(nameof(sm.femaleAngrySound));
        // The array's length, set by SoundManager, decides how many clips are requested:
        // femaleHappySound0, femaleHappySound1 and so on.
        for (int i = 0; i < sm.femaleHappySound.Length; i++) sm.femaleHappySound[i] = Clip(nameof(sm.femaleHappySound) + i);
        sm.wrongItemClicked = Clip(nameof(sm.wrongItemClicked));
        sm.orderDeliverySound = Clip(nameof(sm.orderDeliverySound));
        sm.itemFallSound = Clip(nameof(sm.itemFallSound));
        sm.coinsSound = Clip(nameof(sm.coinsSound));
        sm.popUpSound = Clip(nameof(sm.popUpSound));
        sm.popUpEntrySound = Clip(nameof(sm.popUpEntrySound));
        sm.characterEntrySound = Clip(nameof(sm.characterEntrySound));
        sm.beepSound = Clip(nameof(sm.beepSound));
        sm.itemUnlockSound = Clip(nameof(sm.itemUnlockSound));
        sm.shutterSound = Clip(nameof(sm.shutterSound));
        sm.cameraSound = Clip(nameof(sm.cameraSound));
        sm.menuBGSound = Clip(nameof(sm.menuBGSound));
        sm.gameBGSound = Clip(nameof(sm.gameBGSound));
        sm.timerushBGSound = Clip(nameof(sm.timerushBGSound));
        sm.classicBGSound = Clip(nameof(sm.classicBGSound));
        // The menu loop is needed at once; each screen's own tune is made while that screen opens.
        sm.menuBGSound?.Prepare();
        sm.buttonClickSound?.Prepare();
    }
}
