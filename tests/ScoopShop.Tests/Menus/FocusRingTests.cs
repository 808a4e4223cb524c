/*
 * Checks where the focus ring is drawn and when it can be seen. The ring belongs to the persistent
 * scene and is made of separate edge pieces, so its place is worked out from those edges and
 * compared with the rectangle of the focused button. One test covers showing and hiding on the
 * main menu, the other a ring that must stay on its level while the map moves beneath it.
 */
using System.Numerics;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public class FocusRingTests
{
    private static SceneObject Ring(Engine.Hosting.Runtime runtime) => runtime.PersistentScene.FindComponent<FocusRing>()!.ring!;

    /// <summary>The middle of the ring as laid out, from its top and bottom edges.</summary>
    private static Vector2 Middle(SceneObject ring)
    {
        // Top and bottom suffice: the horizontal middle comes from the top edge, the vertical one
        // from halfway between the two.
        var top = ring.Find("Top")!.WorldRect;
        var bottom = ring.Find("Bottom")!.WorldRect;
        return new Vector2(top.CenterX, (top.CenterY + bottom.CenterY) / 2f);
    }

    [Fact]
    public void The_ring_shows_from_the_first_arrow_around_the_focused_button_and_the_pointer_hides_it()
    {
        using var m = new MenuHost();
        var ring = Ring(m.Game.Runtime);
        // Two clicks first, to show that using the pointer does not bring the ring up.
        m.Tap("Settings");
        m.Tap("Done");
        Assert.False(ring.ActiveInHierarchy);

        m.Game.Driver.Key(Key.Down);
        Assert.True(ring.ActiveInHierarchy);
        // Round the button and the key cap at its corner, so the band never crosses the cap's label.
        var button = m.Object("Play");
        var cap = button.Find(KeyCapBuilder.CapName)!.GetComponent<KeyCap>()!.face!.WorldRect;
        var b = button.WorldRect;
        float x0 = MathF.Min(b.X, cap.X), y0 = MathF.Min(b.Y, cap.Y);
        // The smallest rectangle that holds both button and cap. The assertion after it makes sure
        // the cap really sticks out, or the case would prove nothing.
        var play = new Engine.Scenes.Rect(x0, y0, MathF.Max(b.Right, cap.Right) - x0, MathF.Max(b.Top, cap.Top) - y0);
        Assert.True(play.Top > b.Top && play.Right > b.Right, "the cap lies outside the button's corner");
        var top = ring.Find("Top")!.WorldRect;
        var left = ring.Find("Left")!.WorldRect;
        Assert.Equal(new Vector2(play.CenterX, play.CenterY), Middle(ring));
        // The middle alone would also fit a ring of the wrong size, so the edges must lie at most
        // 40 units outside the rectangle.
        Assert.InRange(top.CenterY, play.Top, play.Top + 40);
        Assert.InRange(left.CenterX, play.X - 40, play.X);

        m.Game.Runtime.Input.Pointer = new Vector2(300, 300);
        m.Game.Frames(1);
        Assert.False(ring.ActiveInHierarchy);
    }

    [Fact]
    public void The_ring_keeps_to_a_level_while_the_map_scrolls_to_it()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 99;
            gm.isGameRated = true;
        });
        m.Tap("Play");
        m.Seconds(1);
        var ring = Ring(m.Game.Runtime);
        var map = m.Screen.contentPanel!;
        m.Game.Driver.Key(Key.Up);
        float scroll = map.LocalPosition.Y;
        int moving = 0;
        for (int i = 0; i < 12; i++)
        {
            m.Game.Driver.Key(Key.Up);
            for (int f = 0; f < 20; f++)
            {
                var r = m.Game.Runtime.Focus.Focused!.Owner.WorldRect;
                // Compared on every one of 20 frames after each key, not just at rest, so a ring
                // that trails the scrolling by a frame fails.
                Assert.Equal(new Vector2(r.CenterX, r.CenterY), Middle(ring));
                if (map.LocalPosition.Y != scroll) moving++;
                scroll = map.LocalPosition.Y;
                m.Game.Frames(1);
            }
        }
        // Guards against an empty pass: on a map that stood still, the checks above would say
        // nothing about following it.
        Assert.True(moving > 5, "the map never scrolled");
        Assert.True(ring.ActiveInHierarchy);
    }
}
