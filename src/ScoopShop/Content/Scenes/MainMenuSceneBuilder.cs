/*
 * Builds the main menu in a single step: one canvas carries the screen marker and the share
 * component, and the two buttons laid over the artwork call into them.
 */
using System.Collections;
using ScoopShop.Analytics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes;

/// <summary>Scene 1, "MainMenu": the title, the play button and the share button.</summary>
public sealed class MainMenuSceneBuilder : SceneBuilder
{
    private readonly UiKit ui;

    public MainMenuSceneBuilder(GameContent content) => ui = new UiKit(content);

    public override string Name => "MainMenu";

    public override IEnumerator Build(Scene scene)
    {
        var canvas = ui.Canvas(scene);
        var screen = canvas.AddComponent<ScreenMarker>();
        screen.marker = "MainMenu";
        var share = canvas.AddComponent<ShareScreenScript_Zel>();

        ui.ImageAt(canvas, "Background", "MenuBackground", 0, 0, 1920, 1080);
        ui.ImageAt(canvas, "Logo", "TitleLogo", 0, 170, 900, 425);
        ui.ButtonAt(canvas, "Play", "ButtonPink", 0, -250, 460, 150, () => screen.LoadScene(SceneIndex.ModeSelection), "Play", labelSize: 72);
        // The handler is bound to the component added above, so that component has to exist before
        // this button is made.
        ui.ButtonAt(canvas, "Share", "RoundBlue", 840, -420, 150, 150, share.ShareScreenShot, icon: "IconShare");
        // No pause comes before this; it is here because an iterator method needs a yield.
        yield break;
    }
}
