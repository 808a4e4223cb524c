using System.Collections;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes;

/// <summary>Scene 2: choosing what to play, and the preloading panel that opens the counter.</summary>
public sealed class ModeSelectionSceneBuilder : SceneBuilder
{
    private readonly UiKit ui;

    public ModeSelectionSceneBuilder(GameContent content) => ui = new UiKit(content);

    public override string Name => "ModeSelection";

    public override IEnumerator Build(Scene scene)
    {
        var canvas = ui.Canvas(scene);
        var screen = canvas.AddComponent<ScreenMarker>();
        screen.marker = "ModeSelection";
        screen.backScene = 1;

        ui.ImageAt(canvas, "Background", "ModeBackground", 0, 0, 1920, 1080);
        UiKit.TextAt(canvas, "Title", "Pick Your Shift", 0, 400, 1200, 140, 96, UiKit.Cream);
        var preloading = BuildPreloadingPanel(canvas);
        ui.ButtonAt(canvas, "Play", "ButtonPink", 0, -420, 460, 150, () => preloading.SetActive(true), "Play", labelSize: 72);
        ui.ButtonAt(canvas, "Home", "RoundYellow", -840, 420, 140, 140, () => screen.LoadScene(1), icon: "IconHome");
        preloading.SetAsLastSibling();
        yield break;
    }

    private SceneObject BuildPreloadingPanel(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "PreloadingPanel", 1920, 1080, new Color(0.16f, 0.08f, 0.14f, 0.72f), active: false);
        var loader = panel.AddComponent<LoadingHandeler_Zel>();
        loader.sceneUnloking = SceneUnlocking.FromSceneIndex;
        loader.sceneIndex = 3;
        panel.AddComponent<Button>().AddListener(loader.LoadNextScene);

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
        UiKit.TextAt(tap, "TapText", "Tap to continue", 0, -110, 900, 90, 60, Color.Hex("#FFD45A"));

        loader.slider = slider;
        loader.sliderText = label;
        loader.loadingObj = loading;
        loader.tapToContinueObj = tap;
        return panel;
    }
}
