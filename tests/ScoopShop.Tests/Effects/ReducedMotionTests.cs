/*
 * Plays the game's screens with reduced motion off and on and compares what shows from one frame
 * to the next. Open brings a fresh game to the wanted screen, Look turns its scene into one text
 * per object path, and Run steps the game and collects the paths that changed or came into sight.
 * The tests expect decorations to stop under reduced motion, while what informs the player keeps
 * moving and nothing flashes.
 */
using System.Globalization;
using System.Text;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Effects;

public class ReducedMotionTests
{
    /// <summary>
    /// The runs count one game.Frames(1) as a sixtieth of a second.
    /// </summary>
    private const int Fps = 60;

    /// <summary>What a player sees of each object of the scene, by path: whether it shows, where it is, its colours, pictures and words.</summary>
    private static Dictionary<string, (bool Shown, string Look)> Look(Scene scene)
    {
        var seen = new Dictionary<string, (bool, string)>();
        void Walk(SceneObject o, string path)
        {
            var b = new StringBuilder();
            // Local values, so a child merely carried along by its parent does not count as
            // changed itself.
            b.Append(o.LocalPosition).Append(o.LocalRotation).Append(o.LocalScale);
            // The texture's version is part of the text so that a picture repainted in place, such
            // as a video, counts as a change although its sprite stays the same.
            if (o.GetComponent<Image>() is { } image)
                b.Append(image.color).Append(image.fillAmount.ToString(CultureInfo.InvariantCulture)).Append(image.sprite?.Name).Append(image.sprite?.Texture.Version);
            if (o.GetComponent<Text>() is { } text) b.Append(text.color).Append(text.text);
            if (o.GetComponent<ParticleEffect>() is { } fx)
                foreach (var p in fx.Particles) b.Append(p.Position).Append(p.Color);
            // Counted only during a sweep, so a resting shine adds nothing to the look.
            if (o.GetComponent<ShineEffect>() is { IsSweeping: true } shine) b.Append(" shine ").Append(shine.Phase);
            seen[path] = (o.ActiveInHierarchy, b.ToString());
            // The index keeps siblings of one name apart, as in "Canvas#0/Star#2".
            for (int k = 0; k < o.Children.Count; k++) Walk(o.Children[k], path + "/" + o.Children[k].Name + "#" + k);
        }
        for (int r = 0; r < scene.Roots.Count; r++) Walk(scene.Roots[r], scene.Roots[r].Name + "#" + r);
        return seen;
    }

    /// <summary>A run of the screen: the objects that changed while showing, and how often each came into sight.</summary>
    private sealed class Run
    {
        public readonly HashSet<string> Moved = new();
        /// <summary>
        /// Holds frame numbers in rising order. The flash check compares each with the one three
        /// before it: coming into sight at frames 0, 15, 30 and 45 spans 45 frames, under the 60
        /// required, and fails.
        /// </summary>
        public readonly Dictionary<string, List<int>> Appeared = new();

        public Run(GameHost game, double seconds)
        {
            // Taken before the first step, so a change in frame 0 is seen too.
            var before = Look(game.Runtime.ActiveScene!);
            for (int f = 0; f < seconds * Fps; f++)
            {
                game.Frames(1);
                var now = Look(game.Runtime.ActiveScene!);
                foreach (var (path, look) in now)
                {
                    // An object created during the run has no earlier look; it is passed over once
                    // and compared from the next frame.
                    if (!before.TryGetValue(path, out var was)) continue;
                    // Being switched on or off is not movement, so a plain cut stays allowed under
                    // reduced motion.
                    if (look.Shown && was.Shown && look.Look != was.Look) Moved.Add(path);
                    if (look.Shown && !was.Shown)
                    {
                        if (!Appeared.TryGetValue(path, out var at)) Appeared[path] = at = new List<int>();
                        at.Add(f);
                    }
                }
                before = now;
            }
        }

        /// <summary>Whether the object of that name, or anything inside it, changed.</summary>
        public bool MovedIn(string name) => Moved.Any(p => Names(p).Contains(name));
    }

    /// <summary>
    /// Turns "Canvas#0/Star#2" into Canvas and Star. Cutting at the last # leaves one that belongs
    /// to the name itself.
    /// </summary>
    private static string[] Names(string path) => path.Split('/').Select(s => s[..s.LastIndexOf('#')]).ToArray();

    /// <summary>Opens a screen the way a player reaches it and lets it settle.</summary>
    private static void Open(GameHost game, string screen)
    {
        var state = GameManager.Instance;
        state.isOnce = true;
        state.lastScene = "MainMenu";
        // "splash" matches no case, so the game stays on the screen it starts with.
        switch (screen)
        {
            case "menu":
                game.Load(SceneIndex.MainMenu);
                break;
            case "modes":
                game.Load(SceneIndex.ModeSelection);
                break;
            case "map":
                game.Load(SceneIndex.ModeSelection);
                GameModeSelection.Instance.OnPlayButtonClicked();
                // Lets the change from worlds to map finish, so that it is not taken for movement
                // of the map.
                game.Seconds(1.5);
                break;
            case "opening":
            case "counter":
            case "results":
                state.gameMode = GameManager.Classic;
                state.LevelSelected = 2;
                game.Load(SceneIndex.Gameplay);
                CanvasManager.Instance.StartCasual();
                // The opening is watched from its very start, so it skips the wait the other two
                // need.
                if (screen == "opening") break;
                // Until the first customer stands at the counter and the tutorial arrow is about to point.
                game.Seconds(4);
                if (screen == "results") CanvasManager.Instance.ShowLevelCompletePopup("win", 3);
                break;
            case "podium":
                state.gameMode = GameManager.Championship;
                state.LevelSelected = 95;
                game.Load(SceneIndex.Gameplay);
                CanvasManager.Instance.StartChampionShip();
                game.Seconds(1);
                CanvasManager.Instance.OrderSubmitButtonClicked();
                break;
        }
        game.Frames(1);
    }

    [Theory]
    // screen; its decorations; what tells the player something and must move either way; what else may move (names of objects)
    [InlineData("splash", "", "Fill", "")]
    [InlineData("menu", "Customer1 Customer2 PlaySparkles PromoVideo", "", "")]
    [InlineData("modes", "Sunburst Pinwheel SprinkleParticles FlyingStar", "", "")]
    [InlineData("map", "Sunburst", "", "1")]
    [InlineData("opening", "Shutter", "", "Customer OrderPopup ClockArm PatienceFill TimeFill Seconds")]
    [InlineData("counter", "ArrowCup", "ClockArm PatienceFill TimeFill", "Customer OrderItems Seconds")]
    [InlineData("results", "Star1 Star2 Star3", "", "Customer OrderItems Seconds ClockArm PatienceFill TimeFill")]
    [InlineData("podium", "Confetti1 Confetti4 Podium PodiumBanner", "", "")]
    public void Decoration_holds_still_with_reduced_motion_while_what_informs_moves_on(string screen, string decorations, string informs, string mayMove)
    {
        string[] decorative = Words(decorations), informative = Words(informs), allowed = informative.Concat(Words(mayMove)).ToArray();
        foreach (bool reduced in new[] { false, true })
        {
            using var game = new GameHost();
            // Set before the screen opens, so the setting holds from its first frame. Switching it
            // while a screen is up has its own test.
            PlayerSettings.For(game.Runtime).ReducedMotion = reduced;
            Open(game, screen);
            // Short of three seconds, so the splash is still up at the end.
            var run = new Run(game, 2.5);

            foreach (var name in informative) Assert.True(run.MovedIn(name), $"{screen}: {name} stood still (reduced motion {reduced})");
            // One check serves both passes: a decoration must have moved exactly when motion is
            // not reduced.
            foreach (var name in decorative) Assert.True(run.MovedIn(name) != reduced, $"{screen}: {name} {(reduced ? "moved with" : "stood still without")} reduced motion");
            if (!reduced) continue;
            // Whatever moved must lie at or under an allowed name, so a new animation that ignores
            // the setting fails here even if nobody lists it.
            Assert.DoesNotContain(run.Moved, p => !Names(p).Any(allowed.Contains));
            // Nothing comes and goes more than three times a second.
            foreach (var (path, frames) in run.Appeared)
                for (int i = 3; i < frames.Count; i++)
                    Assert.True(frames[i] - frames[i - 3] >= Fps, $"{screen}: {path} flashes");
        }
    }

    [Fact]
    public void The_mode_screen_follows_the_switch_at_once_and_turns_its_worlds_with_a_cut()
    {
        using var game = new GameHost();
        Open(game, "modes");
        var settings = PlayerSettings.For(game.Runtime);
        var worlds = game.Runtime.ActiveScene!.FindDeep("Worlds")!;
        // Shows that the sunburst does move beforehand; otherwise the stillness below would prove
        // nothing.
        Assert.True(new Run(game, 0.5).MovedIn("Sunburst"));

        settings.ReducedMotion = true;
        // One frame is granted for the switch to take effect.
        game.Frames(1);
        Assert.Empty(new Run(game, 1).Moved);

        game.Tap("MoveWorldRight");
        // The world in view sits at X 0. After a cut exactly one is there at once, whereas a slide
        // would leave the worlds between places; the next run confirms that none follows.
        var inView = worlds.Children.Where(w => w.LocalPosition.X == 0f).Select(w => w.Name).ToArray();
        Assert.Single(inView);
        Assert.NotEqual("Classic", inView[0]);
        Assert.Empty(new Run(game, 1).Moved);

        settings.ReducedMotion = false;
        var after = new Run(game, 0.5);
        Assert.True(after.MovedIn("Sunburst") && after.MovedIn("SprinkleParticles"));
    }

    private static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
