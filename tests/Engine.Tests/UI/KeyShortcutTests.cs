/*
 * Checks which button a key press clicks, through a key bound to a button's name or a key carried
 * by the button itself. Each test builds a canvas inside a TestGame, binds a name once the scene
 * exists, and sends keys through the driver. Listeners append button names to one list, so later
 * asserts see all earlier clicks and their order.
 */
using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.UI;

public class KeyShortcutTests
{
    /// <summary>
    /// The Image comes with the button so that there is a picture to hit. At 200 wide and centred
    /// on x, buttons at 0 and 400 span -100 to 100 and 300 to 500, so they never overlap.
    /// </summary>
    private static Button Button(string name, SceneObject parent, List<string> clicks, float x = 0)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, 0, 0), Size = new Vector2(200, 100) };
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void A_bound_key_clicks_its_button_once_and_a_covering_panel_blocks_it_like_the_mouse()
    {
        var clicks = new List<string>();
        SceneObject? cover = null;
        Button? play = null;
        using var game = new TestGame(canvas =>
        {
            play = Button("Play", canvas, clicks);
            Button("Other", canvas, clicks, x: 400);
            cover = new SceneObject("Modal", canvas) { Size = new Vector2(1920, 1080) };
            cover.AddComponent<Image>();
            cover.SetActive(false);
        });
        game.Runtime.Shortcuts.Bind(Key.Space, "Play");

        game.Driver.Key(Key.Space);
        Assert.Equal(new[] { "Play" }, clicks);

        // Enter is bound to nothing here, so the count must stay at one.
        game.Driver.Key(Key.Enter);
        Assert.Single(clicks);

        cover!.SetActive(true);
        game.Driver.Key(Key.Space);
        Assert.Single(clicks);

        // The cover goes away first, so that only the interactable flag can be what stops this
        // press.
        cover.SetActive(false);
        play!.interactable = false;
        game.Driver.Key(Key.Space);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_carried_key_clicks_the_topmost_showing_carrier_before_any_binding_by_name()
    {
        var clicks = new List<string>();
        SceneObject? panel = null;
        using var game = new TestGame(canvas =>
        {
            Button("Play", canvas, clicks).Owner.AddComponent<ButtonKey>().key = Key.Enter;
            Button("Bound", canvas, clicks, x: 400);
            panel = new SceneObject("Panel", canvas) { Size = new Vector2(1920, 1080) };
            panel.AddComponent<Image>();
            // Accept sits clear of Play, so it is the panel's full-size image that covers Play and
            // not the button.
            Button("Accept", panel, clicks, x: -400).Owner.AddComponent<ButtonKey>().key = Key.Enter;
            panel.SetActive(false);
        });
        // Bound shares Enter with both carriers, so its absence from the list shows that a carrier
        // was preferred.
        game.Runtime.Shortcuts.Bind(Key.Enter, "Bound");

        game.Driver.Key(Key.Enter);
        Assert.Equal(new[] { "Play" }, clicks);

        // The panel's own button takes the key; the one under the panel is not clicked through it.
        panel!.SetActive(true);
        game.Driver.Key(Key.Enter);
        Assert.Equal(new[] { "Play", "Accept" }, clicks);

        // With no carrier showing, the binding by name answers.
        panel.SetActive(false);
        game.Runtime.ActiveScene!.FindDeep("Play")!.SetActive(false);
        game.Driver.Key(Key.Enter);
        Assert.Equal(new[] { "Play", "Accept", "Bound" }, clicks);
    }
}
