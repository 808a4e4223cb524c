/*
 * Builds the screen where a mode and a level are picked, in one step without pauses. The mode
 * buttons and the level chooser both report to one ModePicker on the canvas, which also receives
 * the marks and texts they create. Play loads nothing itself: it shows a hidden full-screen panel
 * whose loader leads on to the counter. Build therefore makes that panel before the Play button,
 * then moves it to the front at the end.
 */
using System.Collections;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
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
        screen.backScene = SceneIndex.MainMenu;
        // Back from a level, the counter's tune gives way to the menu's.
        screen.menuMusicUnlessFrom = "MainMenu";

        ui.ImageAt(canvas, "Background", "ModeBackground", 0, 0, 1920, 1080);
        UiKit.TextAt(canvas, "Title", "Pick Your Shift", 0, 410, 1200, 140, 96, UiKit.Cream);
        var picker = canvas.AddComponent<ModePicker>();
        // A soft card keeps the choices readable over the busy street.
        var card = UiKit.Panel(canvas, "ChoiceCard", 1400, 350, UiKit.Ink.WithAlpha(0.42f), blocks: false, y: -45);
        card.GetComponent<Image>()!.cornerRadius = 60;
        BuildModeButtons(canvas, picker);
        BuildLevelChooser(canvas, picker);
        // Made before the Play button because that button's handler captures it; it stays hidden
        // until Play is pressed.
        var preloading = BuildPreloadingPanel(canvas);
        ui.ButtonAt(canvas, "Play", "ButtonPink", 0, -420, 460, 150, () => preloading.SetActive(true), "Play", labelSize: 72);
        ui.ButtonAt(canvas, "Home", "RoundYellow", -840, 420, 140, 140, () => screen.LoadScene(SceneIndex.MainMenu), icon: "IconHome");
        // Play and Home were added after the panel, so without this they would be drawn over it
        // and could still be tapped while it is open.
        preloading.SetAsLastSibling();
        yield break;
    }

    /// <summary>
    /// Fills picker.modeMarks by position, so that array needs a slot for each row here, and the
    /// row order decides which mark belongs to which mode.
    /// </summary>
    private void BuildModeButtons(SceneObject canvas, ModePicker picker)
    {
        (string name, string mode, string label, string sprite, float x)[] modes =
        {
            ("ModeClassic", GameManager.Classic, "Classic", "ButtonMint", -480),
            ("ModeTimeRush", GameManager.TimeRush, "Time Rush", "ButtonYellow", 0),
            ("ModeChampionship", GameManager.Championship, "Championship", "ButtonBlue", 480),
        };
        for (int i = 0; i < modes.Length; i++)
        {
            // Unpacked inside the loop so that each button's handler captures its own mode; the
            // shared counter i would have its final value by the time of a tap.
            var (name, mode, label, sprite, x) = modes[i];
            // The highlight sits behind its button, so it never takes the tap.
            picker.modeMarks[i] = UiKit.Panel(canvas, name + "Mark", 450, 170, Color.Hex("#FFF6E6CC"), blocks: false, x: x, y: 230);
            // Half the mark's height of 170, which makes its ends fully round. At 450 by 170 the
            // mark shows 15 units past each side of the 420 by 140 button.
            picker.modeMarks[i]!.GetComponent<Image>()!.cornerRadius = 85;
            ui.ButtonAt(canvas, name, sprite, x, 230, 420, 140, () => picker.SelectMode(mode), label, labelSize: 52);
        }
        picker.modeText = UiKit.TextAt(canvas, "ModeText", "", 0, 100, 1500, 80, 44, UiKit.Cream);
    }

    private void BuildLevelChooser(SceneObject canvas, ModePicker picker)
    {
        var chooser = UiKit.Group(canvas, "LevelChooser", 0, -110, 1000, 220);
        UiKit.TextAt(chooser, "LevelTitle", "Level", 0, 80, 400, 70, 52, UiKit.Cream);
        var well = UiKit.Panel(chooser, "LevelWell", 180, 120, Color.Hex("#FFF6E6"), blocks: false, y: -20);
        well.GetComponent<Image>()!.cornerRadius = 36;
        // A child of the well and the same size, so the number moves with it.
        picker.levelText = UiKit.TextAt(well, "LevelNumber", "1", 0, 0, 180, 120, 72, Color.Hex("#FF7FA8"));
        (string name, string label, int step, float x)[] steps =
        {
            ("LevelDown10", "-10", -10, -360), ("LevelDown", "-", -1, -190), ("LevelUp", "+", 1, 190), ("LevelUp10", "+10", 10, 360),
        };
        // Each pass has its own step variable, so "-10" passes -10 and "+" passes 1 to StepLevel.
        // No limit is applied here. The offsets leave 35 units between the 180-wide well and the
        // nearest 130-wide buttons (190 - 65 - 90).
        foreach (var (name, label, step, x) in steps)
            ui.ButtonAt(chooser, name, "RoundPink", x, -20, 130, 130, () => picker.StepLevel(step), label, labelSize: 52);
        picker.levelChooser = chooser;
    }

    private SceneObject BuildPreloadingPanel(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "PreloadingPanel", 1920, 1080, new Color(0.16f, 0.08f, 0.14f, 0.72f), active: false);
        var loader = panel.AddComponent<LoadingHandeler_Zel>();
        loader.sceneUnloking = SceneUnlocking.FromSceneIndex;
        loader.sceneIndex = SceneIndex.Gameplay;
        // The button is on the panel itself, which fills the 1920 by 1080 layout, so a tap
        // anywhere on it reaches the loader, whichever group is showing.
        panel.AddComponent<Button>().AddListener(loader.LoadNextScene);

        ui.ImageAt(panel, "Card", "Panel", 0, 0, 1000, 560);
        var loading = UiKit.Group(panel, "Loading", 0, 0, 1000, 560);
        // Attached to the panel rather than the loading group, so hiding that group leaves the
        // title in place.
        UiKit.TextAt(panel, "LoadingTitle", "Opening the shop...", 0, 210, 900, 100, 60, UiKit.Cream);
        ui.ImageAt(loading, "BarFrame", "LoadingBarFrame", 0, -20, 800, 64);
        // At 784 by 50 inside the 800 by 64 frame, the fill leaves a border of 8 units at the
        // sides and 7 above and below.
        var slider = ui.ImageAt(loading, "Slider", "LoadingBarFill", 0, -20, 784, 50).GetComponent<Image>()!;
        slider.fillMethod = FillMethod.Horizontal;
        slider.fillOrigin = 0;
        slider.fillAmount = 0f;
        var label = UiKit.TextAt(loading, "SliderText", "0%", 0, -140, 400, 80, 56, Color.Hex("#FF7FA8"));

        // Starts hidden and takes the same area as the loading group, so the two are meant to be
        // shown in turn.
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
