using System.Text.Json;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// Random presses, keys and waits in every scene and mode, with the game's invariants checked
/// after every step: no failure in the log, time stopped only under a pause menu, the order's
/// lists in step, prefs.json whole, and a level played to its end always reaching a result.
/// </summary>
public class MonkeyTests : IClassFixture<SeedAnnouncement>
{
    private const int Steps = 400;

    public static TheoryData<string, string?> Starts => new()
    {
        { "Splash", null },
        { "MainMenu", null },
        { "ModeSelection", null },
        { "Gameplay", GameManager.Classic },
        { "Gameplay", GameManager.TimeRush },
        { "Gameplay", GameManager.Championship },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_input_never_breaks_the_game(string scene, string? mode)
    {
        Seeded.Run((random, seed) =>
        {
            using var game = new GameHost(seed);
            var gm = GameManager.Instance;
            gm.LevelUnlocked = 99;
            if (mode != null)
            {
                gm.gameMode = mode;
                gm.LevelSelected = 1 + random.Next(99);
            }
            game.Runtime.Scenes.Load(scene);
            game.Frames(1);

            var monkey = new Monkey(game, random);
            var done = new List<string>();
            for (int step = 0; step < Steps; step++)
            {
                done.Add(monkey.Step());
                Check(game, done);
            }
            if (mode != null) PlayToTheEnd(game, mode, done);
        });
    }

    /// <summary>Stops pressing at random, lets the level run out (or submits the build) and expects its result.</summary>
    private static void PlayToTheEnd(GameHost game, string mode, List<string> done)
    {
        var gm = GameManager.Instance;
        // A button pressed last may have asked for another scene; it comes at the next frame.
        while (game.Runtime.Scenes.HasPendingLoad) game.Frames(1);
        if (game.SceneName != "Gameplay" || ResultShown(game))
        {
            // The monkey left the level or finished it; play a fresh one untouched. A player
            // comes to the counter only through screens that un-pause on entry; this jump skips them.
            gm.UnPauseGame();
            gm.gameMode = mode;
            game.Runtime.Scenes.Load("Gameplay");
            game.Frames(1);
            done.Add("a fresh level");
        }
        // The monkey may have gone through the mode selection to another mode.
        mode = gm.gameMode;
        var canvas = game.Runtime.ActiveScene!.FindComponent<CanvasManager>()!;
        if (canvas.pausePanel is { ActiveInHierarchy: true }) canvas.HidePauseMenu();
        foreach (var announcement in canvas.itemUnlockPanel)
            if (announcement is { ActiveInHierarchy: true }) canvas.HideItemUnlockPanel(announcement);
        if (canvas.targetPanel is { ActiveInHierarchy: true }) canvas.StartCasual();
        if (canvas.timeRushPanel is { ActiveInHierarchy: true }) canvas.StartTimeRush();
        if (canvas.championshipPanel is { ActiveInHierarchy: true }) canvas.StartChampionShip();
        game.Frames(1);
        if (mode == GameManager.Championship)
        {
            // No clock here: the level ends when a build with a scoop is submitted.
            game.Seconds(1);
            foreach (var name in new[] { "Cup", "Flavor1", "Submit" })
            {
                var error = game.Driver.Tap(name);
                Assert.True(error == null, $"{error} on {game.SceneName} at level {gm.LevelSelected} ({string.Join(" | ", game.Host.LogLines)}) after: {string.Join(", ", done.TakeLast(15))}");
            }
        }
        for (int second = 0; second < 400 && !ResultShown(game); second++)
        {
            game.Seconds(1);
            Check(game, done);
        }
        Assert.True(ResultShown(game), $"{mode} level {gm.LevelSelected} never showed a result ({State(game)}) after: {string.Join(", ", done.TakeLast(15))}");
    }

    private static string State(GameHost game)
    {
        var gm = GameManager.Instance;
        var level = game.Runtime.ActiveScene?.FindComponent<LevelManager>();
        var active = game.Runtime.ActiveScene?.Roots.SelectMany(Active).Where(n => n.EndsWith("Panel")) ?? [];
        return $"on {game.SceneName}, paused {gm.isPaused}, ended {gm.isGamend}, time scale {game.Runtime.Clock.TimeScale}, clock {level?.timer}, panels {string.Join(" ", active)}";
    }

    private static IEnumerable<string> Active(Engine.Scenes.SceneObject o) =>
        o.ActiveInHierarchy ? o.Children.SelectMany(Active).Prepend(o.Name) : [];

    private static bool ResultShown(GameHost game)
    {
        var canvas = game.Runtime.ActiveScene?.FindComponent<CanvasManager>();
        return canvas != null && (canvas.levelCompletePanel is { ActiveInHierarchy: true } || canvas.levelFailPanel is { ActiveInHierarchy: true }
            || canvas.competitionResultPanel is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// The panels that stop time while they are open: the pause menu at the counter; the privacy,
    /// settings and trophy panels of the main menu; the trophy panel of the mode screen.
    /// </summary>
    private static bool PausingPanelShown(Engine.Scenes.Scene? scene)
    {
        static bool Shown(Engine.Scenes.SceneObject? panel) => panel is { ActiveInHierarchy: true };
        if (scene?.FindComponent<CanvasManager>() is { } canvas && Shown(canvas.pausePanel)) return true;
        if (scene?.FindComponent<MainMenuPanel>() is { } menu
            && (Shown(menu.privacyPanel) || Shown(menu.settingsPanel) || Shown(menu.trophyPanel))) return true;
        return scene?.FindComponent<GameModeSelection>() is { } modes && Shown(modes.trophyPanel);
    }

    private static void Check(GameHost game, List<string> done)
    {
        string Where() => $"after {string.Join(", ", done.TakeLast(12))} (on {game.SceneName})";
        var lines = game.Host.LogLines;
        foreach (var line in lines)
            Assert.True(line.Level != LogLevel.Error || PlayErrors.IsPlay(line.Text), $"error '{line.Text}' {Where()}");
        lines.Clear();

        var scene = game.Runtime.ActiveScene;
        if (game.Runtime.Clock.TimeScale == 0)
            Assert.True(PausingPanelShown(scene), $"time stopped with no pause menu or pausing panel shown ({State(game)}) {Where()}");
        // The flag alone shuts the pause menu, the boosters and the menus' openers: a panel that
        // sets it must be in sight, or the player is stuck.
        if (GameManager.Instance.isPaused)
            Assert.True(PausingPanelShown(scene) || ResultShown(game) || scene?.FindComponent<GameModeSelection>() is { rateUsPanel.ActiveInHierarchy: true },
                $"paused with no panel that pauses shown ({State(game)}) {Where()}");

        // While an order is open its ingredients and their pictures go in step; the departure
        // empties the ingredients first, which is how an empty list says no order is open.
        if (scene?.FindComponent<OrderManager>() is { icecreamIngredients.Count: > 0 } orders)
        {
            Assert.True(orders.icecreamIngredients.Count == orders.icecreamObjsList.Count,
                $"{orders.icecreamIngredients.Count} ingredients but {orders.icecreamObjsList.Count} pictures {Where()}");
            Assert.True(orders.lollyList.Count == orders.lollyObjsList.Count,
                $"{orders.lollyList.Count} lollies but {orders.lollyObjsList.Count} pictures {Where()}");
        }

        var prefs = Path.Combine(game.Host.DataFolder, PreferenceStore.FileName);
        if (File.Exists(prefs))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(prefs));
            Assert.True(doc.RootElement.TryGetProperty("ints", out _) && doc.RootElement.TryGetProperty("strings", out _), $"prefs.json is not whole {Where()}");
        }
    }
}
