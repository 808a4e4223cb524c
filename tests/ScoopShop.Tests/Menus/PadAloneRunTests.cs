/*
 * Plays one long session with pad input alone, from a fresh data folder through the first level to
 * the exit prompt, then starts the game again on the same folder to see what was saved. PadMenus
 * does the menu work: it finds a button by name, steers the focus ring to it with the D-pad and
 * presses it, while LevelBot plays the level itself. The steps depend on each other, since each
 * starts on the screen the last one left. A failure therefore often lies in the step before the
 * one reported.
 */
using System.Numerics;
using ScoopShop.Bench;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

/// <summary>The game from a fresh data folder to its exit prompt with nothing but the pad, as a player would find their way.</summary>
public sealed class PadAloneRunTests : IDisposable
{
    /// <summary>
    /// Both games in the test use this folder, which is how the second sees the first one's save.
    /// It is deleted only after the test has ended and both games are disposed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-pad-run-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_fresh_game_is_played_from_splash_to_the_exit_prompt_by_the_pad_alone()
    {
        // The block closes the first game before the second opens the same folder, so what is
        // checked there went through a real shutdown.
        using (var g = new GameHost(dataFolder: folder))
        {
            var pad = new PadMenus(g);
            // Gives the opening time to pass and the main menu to come up with its privacy notice.
            g.Seconds(4);
            pad.Choose("Accept");
            Assert.Equal(1, g.Runtime.Prefs.GetInt(GameManager.PrivacyPolicy));

            pad.Choose("Settings");
            pad.Choose("KeyHintsSwitch");
            Assert.False(PlayerSettings.For(g.Runtime).KeyHints);
            pad.Back();
            Assert.Equal("MainMenu", g.SceneName);

            pad.Choose("Play");
            Assert.Equal("ModeSelection", g.SceneName);
            // The D-pad turns the carousel as the arrow keys do, wherever the ring is.
            g.Driver.Pad(PadButton.DpadRight);
            g.Seconds(1);
            Assert.Equal(GameManager.TimeRush, GameManager.Instance.gameMode);
            g.Driver.Pad(PadButton.DpadLeft);
            g.Seconds(1);
            Assert.Equal(GameManager.Classic, GameManager.Instance.gameMode);

            pad.Choose("Play");
            pad.Choose("1", seconds: 4);
            pad.Choose("PreloadingPanel"); // tap to continue
            Assert.Equal("Gameplay", g.SceneName);
            // The bot has to play by pad too, or its input would break the pointer count checked
            // at the end.
            new LevelBot(g.Driver, 0.45, byPad: true).PlayClassicLevel();
            g.Seconds(3);
            Assert.True(CanvasManager.Instance.levelCompletePanel!.ActiveSelf);
            Assert.True(GameManager.Instance.GetLevelStars(1) > 0);

            pad.Choose("Next", seconds: 4);
            Assert.Equal(2, GameManager.Instance.LevelSelected);
            pad.Choose("Continue"); // day 2 brings a new item

            Assert.True(CanvasManager.Instance.targetPanel!.ActiveSelf);
            pad.Choose("Play");
            // Start opens the pause menu, the place where the LevelMap button is found.
            g.Driver.Pad(PadButton.Start);
            g.Seconds(1);
            pad.Choose("LevelMap", seconds: 3);
            Assert.Equal("ModeSelection", g.SceneName);
            Assert.True(pad.Available("2"), "the level map should be open on the next level");

            // Closes the level list, which brings back the carousel screen with its Album button.
            pad.Back();
            pad.Choose("Album");
            var album = g.Runtime.ActiveScene!.FindComponent<DetectSwipe>()!;
            Assert.Equal(0, album.swipeCount);
            pad.Choose("AlbumNext");
            Assert.Equal(1, album.swipeCount);
            pad.Back();

            // The Back before this left the album; this one goes home, and the next brings up the
            // exit prompt.
            pad.Back();
            Assert.Equal("MainMenu", g.SceneName);
            pad.Back();
            pad.Choose("Quit");
            Assert.True(g.Host.QuitRequested);
            // Proves the claim in the test's name: no mouse or touch event reached the focus
            // system during the run.
            Assert.Equal(0, g.Runtime.Focus.PointerEvents);
        }

        using var again = new GameHost(dataFolder: folder);
        again.Seconds(4);
        Assert.Equal("MainMenu", again.SceneName);
        Assert.False(PlayerSettings.For(again.Runtime).KeyHints);
        Assert.False(new PadMenus(again).Available("Accept"), "the privacy prompt was answered");
    }

    /// <summary>Finds buttons as a pad player does: the D-pad towards them, then the bottom face button.</summary>
    private sealed class PadMenus(GameHost game)
    {
        private UiFocus Focus => game.Runtime.Focus;

        public bool Available(string name) => Find(name) != null;

        public Button Shown(string name) => Find(name) ?? throw new InvalidOperationException($"no {name} to be seen on {game.SceneName}");

        private Button? Find(string name)
        {
            // The active scene is searched first, so its button wins when the persistent scene has
            // one of the same name. A button that exists but cannot take focus now is passed over,
            // which makes Available a test of what the player can reach.
            foreach (var scene in new[] { game.Runtime.ActiveScene, game.Runtime.PersistentScene })
                foreach (var c in scene!.ComponentsOf<Button>())
                    if (c is Button b && b.Owner.Name == name && Focus.Available(b)) return b;
            return null;
        }

        /// <summary>Moves the ring to the button, presses it and lets the screen settle.</summary>
        public void Choose(string name, double seconds = 1)
        {
            var target = Shown(name);
            // Being focused is not enough: the ring must also be visible, otherwise another press
            // is sent first. The target is looked up once, but the direction is worked out again
            // after each move.
            for (int step = 0; Focus.Focused != target || !Focus.Visible; step++)
            {
                // Thirty presses without arriving means the layout gives no path, so the test
                // fails with the ring's position instead of looping for ever.
                if (step == 30) throw new InvalidOperationException($"the ring cannot reach {name} on {game.SceneName}; it is on {Focus.Focused?.Owner.Name}");
                game.Driver.Pad(Toward(target, step));
            }
            game.Driver.Pad(PadButton.FaceDown);
            game.Seconds(seconds);
        }

        public void Back(double seconds = 1)
        {
            game.Driver.Pad(PadButton.FaceRight);
            game.Seconds(seconds);
        }

        // The way the button lies from the ring, along the longer side first; every few steps the other
        // side, for a button the nearest-that-way rule passes by.
        private PadButton Toward(Button target, int step)
        {
            // With no ring on screen there is nothing to measure from, so one press is spent on
            // making it appear.
            if (!Focus.Visible || Focus.Focused == null) return PadButton.DpadDown;
            var d = Centre(target) - Centre(Focus.Focused);
            // True on steps 2, 5, 8 and so on. For a target 200 right and 50 up, steps 0 and 1 go
            // right and step 2 goes up.
            bool across = step % 3 == 2;
            bool horizontal = (MathF.Abs(d.X) >= MathF.Abs(d.Y)) != across;
            // An axis with less than one unit to go is dropped for the other. A target 200 right
            // and level with the ring is still approached sideways on step 2, where the detour
            // would have no direction.
            if (horizontal && MathF.Abs(d.X) < 1) horizontal = false;
            if (!horizontal && MathF.Abs(d.Y) < 1) horizontal = true;
            // World Y grows upwards, so a positive difference means DpadUp.
            return horizontal ? (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y > 0 ? PadButton.DpadUp : PadButton.DpadDown);
        }

        private static Vector2 Centre(Button b) => new(b.Owner.WorldRect.CenterX, b.Owner.WorldRect.CenterY);
    }
}
