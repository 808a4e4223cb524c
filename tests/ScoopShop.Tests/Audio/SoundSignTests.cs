/*
 * Plays levels through CounterGame and compares the sounds the host recorded with what is on the
 * screen at that moment. Signs maps each caption key to a test for its visible sign. Watch moves
 * the game on by a frame or a tap, then looks up every new sound there and collects keys in Heard
 * and problems in Faults. Tests assert that Faults is empty and also that the expected keys are in
 * Heard, since a silent level would have no faults either. The last test measures the memory
 * captions use instead.
 */
using ScoopShop.Audio;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Audio;

/// <summary>
/// Every sound that tells the player something is also seen, in the very frame it is played; with
/// captions on its caption shows too, and with them off no caption ever does.
/// </summary>
public class SoundSignTests
{
    /// <summary>
    /// A missing object counts as not shown, and so does an active one under an inactive parent.
    /// </summary>
    private static bool Shown(Engine.Scenes.SceneObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>
    /// The build being made is on the move. It serves as the sign for both the bin and a delivery,
    /// so it does not tell the two apart.
    /// </summary>
    private static bool Leaving(CounterGame c) => c.Making.tempObj1 is { } build && c.Game.Runtime.Tweens.IsTweening(build);

    // What shows, for each captioned sound a Classic day plays (the key as the caption table has it).
    private static readonly Dictionary<string, Func<CounterGame, bool>> Signs = new()
    {
        [nameof(SoundManager.popUpSound)] = c => Shown(c.Orders.orderPopup) && c.Orders.orderPopup!.LocalScale.X > 0,
        [nameof(SoundManager.femaleHappySound) + 0] = Departing(CustomerStates.HappyDeparting),
        [nameof(SoundManager.femaleHappySound) + 1] = Departing(CustomerStates.HappyDeparting),
        [nameof(SoundManager.femaleHappySound) + 2] = Departing(CustomerStates.HappyDeparting),
        [nameof(SoundManager.femaleHappySound) + 3] = Departing(CustomerStates.HappyDeparting),
        [nameof(SoundManager.femaleAngrySound)] = Departing(CustomerStates.MadDeparting),
        [nameof(SoundManager.maleAngrySound)] = Departing(CustomerStates.MadDeparting),
        [nameof(SoundManager.wrongItemClicked)] = c => Shown(c.Making.cross),
        [nameof(SoundManager.trashSound)] = Leaving,
        [nameof(SoundManager.orderDeliverySound)] = Leaving,
        [nameof(SoundManager.coinsSound)] = c => c.Level.coinsAnim.Any(Shown),
        [OrderManager.ClockTickClip] = c => Shown(c.Level.clockArm),
        [OrderManager.BuzzerClip] = Warning,
        // The clock stops: in Classic as the shutter comes down, in Time Rush in its last, glowing second.
        [nameof(SoundManager.beepSound)] = c => Shown(c.Level.shutterHead) || Warning(c),
        [nameof(SoundManager.shutterSound)] = c => Shown(c.Level.shutterHead),
        [CanvasManager.AddTime] = c => Shown(c.Canvas.timerBoosterImage),
        [nameof(SoundManager.levelSuccessSound)] = c => Shown(c.Canvas.levelCompletePanel),
        [nameof(SoundManager.levelFailedSound)] = c => Shown(c.Canvas.levelFailPanel),
        [nameof(SoundManager.itemUnlockSound)] = c => c.Canvas.itemUnlockPanel.Any(Shown),
    };

    /// <summary>
    /// Throws if the scene has no ClockWarning, so a level without one fails loudly instead of
    /// reading as no warning.
    /// </summary>
    private static bool Warning(CounterGame c) => c.Scene.FindComponent<ClockWarning>()!.Warning;

    /// <summary>
    /// Returns a test to be run later: Signs is built once, before any game exists, and the
    /// animator's state has to be read when the sound is checked.
    /// </summary>
    private static Func<CounterGame, bool> Departing(string state) => c => c.Orders._animator!.CurrentState == state;

    /// <summary>Watches a level frame by frame: each captioned sound is checked right after the frame that played it.</summary>
    private sealed class Watch(CounterGame c, bool captions)
    {
        /// <summary>
        /// Index of the first recorded sound not yet checked. It starts at 0, so sounds from the
        /// opening of the level are checked at the first frame or tap.
        /// </summary>
        private int seen;
        public readonly HashSet<string> Heard = new();
        /// <summary>
        /// Collected instead of thrown, so one run reports every sound that lacks its sign.
        /// </summary>
        public readonly List<string> Faults = new();

        public void Seconds(double s)
        {
            // Goes one frame at a time at 60 a second, rounded up, so 0.2 is 12 frames. Checking
            // only at the end would compare early sounds with a later screen, when their signs may
            // be gone.
            for (int i = 0, n = (int)Math.Ceiling(s * 60); i < n; i++)
            {
                c.Frames(1);
                Check();
            }
        }

        /// <summary>
        /// For a booster, cue is the caption key that stands in for the plain button click, so its
        /// own sign and caption are looked up.
        /// </summary>
        public void Tap(string name, string? cue = null)
        {
            c.Tap(name);
            Check(cue);
        }

        private void Check(string? cue = null)
        {
            var sounds = c.Game.Host.Sounds;
            var captionsLayer = SoundCaptions.Of(c.Game.Runtime)!;
            // Each sound is checked once, in the order played, since seen keeps its place between
            // calls.
            for (; seen < sounds.Count; seen++)
            {
                // A booster's press is the button click; the cue names what it did.
                string key = cue != null && sounds[seen].Clip == "buttonClickSound" ? cue : sounds[seen].Clip;
                int line = SoundCaptionTable.IndexOf(key);
                // Sounds without a caption line need no sign and are not put in Heard.
                if (line < 0) continue;
                Heard.Add(key);
                if (!Signs.TryGetValue(key, out var sign)) Faults.Add($"{key}: no sign to check");
                else if (!sign(c)) Faults.Add($"{key}: nothing seen in its frame");
                if (captions && !Showing(captionsLayer, SoundCaptionTable.All[line].Text)) Faults.Add($"{key}: no caption");
            }
            // Runs even when no new sound was played, so a caption that turns up late is caught
            // too.
            if (!captions && Showing(captionsLayer, null)) Faults.Add("a caption shows while captions are off");
        }

        /// <summary>
        /// A null text asks whether any caption shows at all. A pill counts only if it holds a text
        /// and its object is visible.
        /// </summary>
        private static bool Showing(SoundCaptions layer, string? text)
        {
            for (int i = 0; i < layer.Pills; i++)
                if (layer.Shown(i) is { } shown && (text == null || shown == text) && Shown(layer.pills[i])) return true;
            return false;
        }
    }

    /// <summary>
    /// Captions are set and the watch made before Play, so the first sounds of the day already
    /// follow the setting. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (CounterGame, Watch) Playing(string mode, int level, bool captions)
    {
        var c = CounterGame.Open(mode, level);
        PlayerSettings.For(c.Game.Runtime).SoundCaptions = captions;
        var w = new Watch(c, captions);
        c.Play();
        return (c, w);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_classic_day_shows_each_sound_it_plays(bool captions)
    {
        var (game, w) = Playing(GameManager.Classic, 14, captions);
        // A variable from a deconstruction cannot be declared with using, so the game gets a
        // second name that disposes it.
        using var c = game;
        w.Seconds(2);

        // A wrong tap and the bin, then the order served.
        c.ForceOrder(new[] { IngredientCatalog.Cup, IngredientCatalog.Flavor1 });
        c.Orders.scoopScore = 5;
        // The order starts with the cup, so this flavour is a wrong tap.
        w.Tap(IngredientCatalog.Flavor2);
        w.Seconds(2);
        // Sets the order afresh, so serving it does not rest on what the wrong tap left behind.
        c.ForceOrder(new[] { IngredientCatalog.Cup, IngredientCatalog.Flavor1 });
        w.Tap(IngredientCatalog.Cup);
        w.Seconds(0.2);
        w.Tap(IngredientCatalog.Flavor1);
        w.Seconds(3);

        w.Tap(CanvasManager.AddTime, CanvasManager.AddTime);
        // The next customer runs out of patience, then the clock of its last seconds.
        c.Orders.temptime = 0.01f;
        w.Seconds(3);
        // Moving the clock to 12 and later to 1 skips most of the day but still plays through its
        // warning and its end.
        c.Level.timer = 12;
        w.Seconds(4);
        c.Level.timer = 1;
        w.Seconds(6);

        Assert.Empty(w.Faults);
        string[] expected =
        {
            nameof(SoundManager.popUpSound), nameof(SoundManager.wrongItemClicked), nameof(SoundManager.trashSound),
            nameof(SoundManager.orderDeliverySound), nameof(SoundManager.coinsSound), CanvasManager.AddTime,
            OrderManager.BuzzerClip, nameof(SoundManager.beepSound), nameof(SoundManager.shutterSound),
        };
        Assert.All(expected, key => Assert.Contains(key, w.Heard));
        // The happy sound has four keys, the name followed by 0 to 3, and any of them will do. The
        // next two lines likewise accept either angry voice and either result of the day.
        Assert.Contains(w.Heard, k => k.StartsWith(nameof(SoundManager.femaleHappySound), StringComparison.Ordinal));
        Assert.Contains(w.Heard, k => k is nameof(SoundManager.femaleAngrySound) or nameof(SoundManager.maleAngrySound));
        Assert.Contains(w.Heard, k => k is nameof(SoundManager.levelSuccessSound) or nameof(SoundManager.levelFailedSound));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_time_rush_shows_its_ticking_clock_and_its_last_seconds(bool captions)
    {
        var (game, w) = Playing(GameManager.TimeRush, 1, captions);
        using var c = game;
        w.Seconds(30);
        c.Level.timer = 12;
        // Sixteen seconds outlast the 12 put on the clock, so the buzzer and the final beep both
        // come.
        w.Seconds(16);

        Assert.Empty(w.Faults);
        Assert.All(new[] { OrderManager.ClockTickClip, OrderManager.BuzzerClip, nameof(SoundManager.beepSound) }, key => Assert.Contains(key, w.Heard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_championship_build_refused_at_the_submit_shows_the_cross(bool captions)
    {
        var (game, w) = Playing(GameManager.Championship, 1, captions);
        using var c = game;
        w.Seconds(2);
        w.Tap(CanvasManager.Submit);
        w.Seconds(1);

        Assert.Empty(w.Faults);
        Assert.Contains(nameof(SoundManager.wrongItemClicked), w.Heard);
        // The cross is only a brief sign: it was seen when the sound played and must be gone a
        // second later.
        Assert.False(Shown(c.Making.cross));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_item_is_heard_while_its_announcement_shows(bool captions)
    {
        // Play is not called, because the announcement comes on opening the level. The watch still
        // checks its sound, as it reads the host's list from the beginning.
        using var c = CounterGame.Open(GameManager.Classic, 9);
        PlayerSettings.For(c.Game.Runtime).SoundCaptions = captions;
        var w = new Watch(c, captions);
        w.Seconds(2);

        Assert.Empty(w.Faults);
        Assert.Contains(nameof(SoundManager.itemUnlockSound), w.Heard);
    }

    [Fact]
    public void Captions_coming_and_going_allocate_nothing_once_warm()
    {
        using var c = CounterGame.Open(GameManager.Classic, 46);
        PlayerSettings.For(c.Game.Runtime).SoundCaptions = true;
        c.Play();
        c.Seconds(1);
        var sounds = SoundManager.Instance;
        var layer = SoundCaptions.Of(c.Game.Runtime)!;
        // The first round warms up; the runtime may allocate now and then, so the least round counts.
        long least = long.MaxValue;
        // Stops at the first round that allocates nothing. Rounds of 5000, 40 and 0 bytes would
        // pass; 5000, 40 and 40 would fail with 40.
        for (int round = 0; round < 3 && least > 0; round++)
        {
            // Counts this thread only, so the frames have to run on the test's own thread for the
            // figure to mean anything.
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var caption in SoundCaptionTable.All)
            {
                sounds.Announce(caption.Key);
                c.Frames(5);
            }
            // Makes sure captions really came up; with none shown, zero bytes would prove nothing.
            Assert.NotNull(layer.Shown(0));
            // Lets time pass within the measured round, so captions going away are counted as well
            // as captions appearing.
            c.Seconds(2);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
