/*
 * Plays one long session by keys: splash, privacy notice, settings, mode selection, level 1, the
 * start of level 2, pause menu, level map, album and exit prompt. Each step starts from the focus
 * left by the one before, so a changed layout or focus order breaks everything after it. The
 * returned focus name is the main check, backed by scene names and game state. Afterwards the
 * settings file and a second host confirm that the one changed volume was kept.
 */
using System.Text.Json;
using ScoopShop.Bench;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

/// <summary>The game from a fresh data folder to the exit prompt, with keys alone and never a pointer.</summary>
public sealed class KeyboardAloneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-keyboard-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Every_screen_from_the_splash_to_the_exit_prompt_is_played_by_keys_alone()
    {
        using (var game = new GameHost(dataFolder: folder))
        {
            var focus = game.Runtime.Focus;
            // Returns the focus after the last key, or an empty string for none. The 0.4 seconds
            // after each key let panels open and the focus settle.
            string Press(params Key[] keys)
            {
                foreach (var key in keys)
                {
                    game.Driver.Key(key);
                    game.Seconds(0.4);
                }
                return focus.Focused?.Owner.Name ?? "";
            }
            void Until(Func<bool> ready, string what)
            {
                // Gives up after 120 steps of 0.25 seconds, which is 30 seconds of game time. The
                // condition is asked once more after the loop, so becoming ready on the last step
                // still passes.
                for (int i = 0; i < 120 && !ready(); i++) game.Seconds(0.25);
                Assert.True(ready(), $"no {what}");
            }
            // Looks the object up afresh in whichever scene is active; one that does not exist
            // there counts as not shown.
            bool Shows(string name) => game.Runtime.ActiveScene!.FindDeep(name)?.ActiveInHierarchy == true;

            Until(() => game.SceneName == "MainMenu", "main menu after the splash");
            game.Seconds(1);
            Assert.Equal("Accept", Press(Key.Down)); // the first arrow shows the ring, on the notice's main button
            Assert.Equal("Play", Press(Key.Enter));
            Assert.False(Shows("PrivacyPanel"));

            Assert.Equal("Settings", Press(Key.Up, Key.Up, Key.Left));
            Assert.Equal("Done", Press(Key.Enter));
            Assert.Equal("EffectsVolume", Press(Key.Up, Key.Left));
            // On the volume row Left changes the value and keeps the focus, so the Down that
            // follows goes from this row to Done.
            Press(Key.Left);
            Assert.Equal(95, PlayerSettings.For(game.Runtime).EffectsVolume);
            Assert.Equal("Done", Press(Key.Down));
            Assert.Equal("Settings", Press(Key.Enter)); // the panel closed gives the focus back
            Assert.False(Shows("SettingsPanel"));

            Assert.Equal("Play", Press(Key.Right, Key.Down, Key.Down));
            // The focused button is called Play both before and after, so the scene name below is
            // what shows that the press worked.
            Assert.Equal("Play", Press(Key.Enter));
            Assert.Equal("ModeSelection", game.SceneName);
            // With the focus on Play the arrows turn the carousel and so change the mode; along
            // the top bar, further down, they do not.
            Press(Key.Right);
            Assert.Equal(GameManager.TimeRush, GameManager.Instance.gameMode);
            Press(Key.Left);
            Assert.Equal(GameManager.Classic, GameManager.Instance.gameMode);
            Assert.Equal("1", Press(Key.Enter)); // the map opens on the newest level
            Press(Key.Enter);
            Until(() => Shows("TapToContinue"), "ready shop");
            Press(Key.Enter);
            Until(() => game.SceneName == "Gameplay", "counter");
            game.Seconds(1);

            // The bot must play by keys too, or the pointer count at the end would not be zero.
            new LevelBot(game.Driver, 0.45, byKeys: true).PlayClassicLevel();
            Assert.True(CanvasManager.Instance.levelCompletePanel!.ActiveSelf, "level 1 was not won");
            game.Seconds(3);
            Assert.Equal("Next", focus.Focused?.Owner.Name);
            Press(Key.Enter);
            // Both levels run in a scene of the same name, so the level number is needed to tell
            // that the second has begun.
            Until(() => game.SceneName == "Gameplay" && LevelManager.Instance.Level == 2, "level 2");
            game.Seconds(2);
            Assert.Equal("Continue", focus.Focused?.Owner.Name); // the new item's card
            Assert.Equal("Play", Press(Key.Enter)); // then the goal card
            Press(Key.Enter);
            game.Seconds(1);
            Assert.Equal("Resume", Press(Key.Escape));
            Assert.Equal("LevelMap", Press(Key.Down, Key.Down, Key.Down));
            Press(Key.Enter);
            Until(() => game.SceneName == "ModeSelection" && Shows("LevelSelectionPanel"), "level map after the counter");

            Press(Key.Escape);
            Assert.Equal("Album", Press(Key.Up, Key.Up));
            Assert.Equal("Home", Press(Key.Left)); // along the top bar the carousel's arrows move the ring
            Assert.Equal("Album", Press(Key.Right));
            // The mode is unchanged after Left and Right, so those two presses moved the ring and
            // did not turn the carousel.
            Assert.Equal(GameManager.Classic, GameManager.Instance.gameMode);
            Assert.Equal("AlbumNext", Press(Key.Enter));
            Press(Key.PageDown);
            game.Seconds(0.6);
            Assert.Equal(1, game.Runtime.ActiveScene!.FindComponent<DetectSwipe>()!.swipeCount);
            Press(Key.Escape);
            Assert.False(Shows("ItemAlbumPanel"));
            Press(Key.Escape);
            Until(() => game.SceneName == "MainMenu", "main menu again");
            game.Seconds(1);
            // This Resume belongs to the exit prompt, not to the pause menu met earlier under the
            // same name.
            Assert.Equal("Resume", Press(Key.Escape)); // the exit prompt's Stay
            Press(Key.Enter);
            Assert.False(Shows("ExitPanel"));
            Assert.False(game.Host.QuitRequested);
            // Covers the whole session, including the level played by the bot.
            Assert.Equal(0, focus.PointerEvents);
        }

        // Read after the first host is gone, so 95 must have reached the disk by then.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, PreferenceStore.SettingsFileName)));
        Assert.Equal(95, file.RootElement.GetProperty("ints").GetProperty(PlayerSettings.EffectsVolumeKey).GetInt32());
        using var again = new GameHost(dataFolder: folder);
        Assert.Equal(95, PlayerSettings.For(again.Runtime).EffectsVolume);
    }
}
