/*
 * Builds the counter's screen over several steps: background and screen marker first, the two
 * texts next, the back button last. The canvas comes first because everything else is attached to
 * it.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes;

/// <summary>Scene 3: the counter.</summary>
public sealed class GameplaySceneBuilder : SceneBuilder
{
    private readonly UiKit ui;

    public GameplaySceneBuilder(GameContent content) => ui = new UiKit(content);

    public override string Name => "Gameplay";
    /// <summary>
    /// Equals the number of yield return null pauses in Build, so adding or dropping a pause means
    /// changing this too.
    /// </summary>
    public override int StepCount => 2;

    public override IEnumerator Build(Scene scene)
    {
        var canvas = ui.Canvas(scene);
        var screen = canvas.AddComponent<ScreenMarker>();
        screen.marker = "Gameplay";
        screen.backScene = 2;
        ui.ImageAt(canvas, "Background", "ShopBackground", 0, 0, 1920, 1080);
        yield return null;
        var caption = UiKit.TextAt(canvas, "Title", "", 0, -270, 1400, 120, 84, UiKit.Cream);
        canvas.AddComponent<ModeCaption>().caption = caption;
        UiKit.TextAt(canvas, "Soon", "The counter opens soon!", 0, -390, 1400, 90, 56, UiKit.Cream);
        yield return null;
        ui.ButtonAt(canvas, "Back", "RoundYellow", -840, 420, 140, 140, () => screen.LoadScene(2), icon: "IconBack");
    }
}
