using ScoopShop.Content.Scenes.Promo;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.ModeSelection;

/// <summary>
/// The preloading panel that opens the counter: a progress bar, then "tap to continue", with the
/// static promotion page below its card.
/// </summary>
internal static class LoadingPanelBuilder
{
    public const string PanelName = "PreloadingPanel";

    public static SceneObject Build(UiKit ui, SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, PanelName, 1920, 1080, new Color(0.16f, 0.08f, 0.14f, 0.72f), active: false);
        var loader = panel.AddComponent<LoadingHandeler_Zel>();
        loader.sceneUnloking = SceneUnlocking.FromSceneIndex;
        loader.sceneIndex = SceneIndex.Gameplay;
        panel.AddComponent<Button>().AddListener(loader.LoadNextScene);
        var keys = panel.AddComponent<ButtonKey>();
        keys.key = Key.Enter;
        keys.otherKey = Key.Space;
        // The pad's confirm goes in as well, whether or not the focus shows.
        keys.pad = PadButton.FaceDown;
        UiKit.FocusFirst(panel);

        ui.ImageAt(panel, "Card", "Panel", 0, 0, 1000, 560);
        var loading = UiKit.Group(panel, "Loading", 0, 0, 1000, 560);
        UiKit.TextAt(panel, "LoadingTitle", "Opening the shop...", 0, 210, 900, 100, 60, UiKit.Cream);
        ui.ImageAt(loading, "BarFrame", "LoadingBarFrame", 0, -20, 800, 64);
        var slider = ui.ImageAt(loading, "Slider", "LoadingBarFill", 0, -20, 784, 50).GetComponent<Image>()!;
        slider.fillMethod = FillMethod.Horizontal;
        slider.fillOrigin = 0;
        slider.fillAmount = 0f;
        var label = UiKit.TextAt(loading, "SliderText", "0%", 0, -140, 400, 80, 56, Color.Hex("#FF7FA8"));

        var tap = UiKit.Group(panel, "TapToContinue", 0, 0, 1000, 560, active: false);
        UiKit.TextAt(tap, "TapTitle", "Ready!", 0, 40, 900, 110, 96, Color.Hex("#7ED9B8"));
        UiKit.TextAt(tap, "TapText", "Tap to continue", 0, -90, 900, 90, 60, Color.Hex("#FFD45A"));
        // The keys that continue too, side by side under the prompt (shown with the key hints); the pad's one button alone in the middle.
        KeyCapBuilder.Add(UiKit.Group(tap, "EnterKey", -80, -135, 100, 100), Key.Enter, clicks: false, spot: KeyCapBuilder.Spot.Under, pad: PadButton.None);
        KeyCapBuilder.Add(UiKit.Group(tap, "SpaceKey", 80, -135, 100, 100), Key.Space, clicks: false, spot: KeyCapBuilder.Spot.Under);
        KeyCapBuilder.Add(UiKit.Group(tap, "ConfirmPad", 0, -135, 100, 100), Key.None, clicks: false, spot: KeyCapBuilder.Spot.Under, pad: PadButton.FaceDown);

        PromotionPageBuilder.Build(ui, panel, -215, -405);

        loader.slider = slider;
        loader.sliderText = label;
        loader.loadingObj = loading;
        loader.tapToContinueObj = tap;
        return panel;
    }
}
