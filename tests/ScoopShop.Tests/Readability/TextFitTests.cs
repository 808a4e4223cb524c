/*
 * Opens each screen named in Screens on a test host and checks the texts it draws, once for fit
 * and once for contrast. Open drives the game to the screen by taps, loads and direct calls, and
 * Shown then gathers the texts that are visible there. The fit test repeats the measuring for each
 * font and text size, and also looks for words that run into each other and for play texts that
 * fail to grow. The contrast test compares each text with its outline, or else with the colour
 * PaintedBackground reckons behind it. Both collect their faults in a list and assert at the end,
 * so one run reports every fault of a screen.
 */
using System.Numerics;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Notices;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Readability;

/// <summary>
/// Every text a screen shows is drawn inside its box, with the window's own font, at the normal
/// text size and at the large one; at the large size the texts read in play grow by a quarter.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>Screens whose every text is read in play or in a prompt there, so grows in full.</summary>
    private static readonly HashSet<string> PlayScreens = new() { "goal card", "counter", "pause", "won", "lost", "time rush card", "championship card", "podium", "item card" };

    /// <summary>A caption on a painted button grows only as far as the button holds it.</summary>
    private static bool GrowsWithinItsPicture(Text text) => text.Owner.Parent?.GetComponent<Button>() != null;

    /// <summary>
    /// A new name needs its own branch in Open, because a name that no branch there lists ends at
    /// the counter in Classic mode. If its texts must grow in full, it goes into PlayScreens too,
    /// spelled the same.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "splash", "menu", "settings", "assists", "controls", "privacy", "policy", "notice",
        "modes", "map", "album", "loading",
        "goal card", "counter", "pause", "won", "lost", "time rush card", "championship card", "podium", "item card",
    };

    [RequiresDrawnFontTheory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box_at_both_sizes(string screen)
    {
        using var font = FontMeasure.OfDrawnFont()!;
        using var dyslexic = FontMeasure.OfReadingFont();
        var check = new TextFitCheck(font, dyslexic);
        using var game = Open(screen);
        var settings = PlayerSettings.For(game.Runtime);
        var faults = new List<string>();
        int measured = 0;
        // The dyslexia-friendly font too, where it is installed.
        var fonts = dyslexic != null ? new[] { PlayerSettings.DefaultFont, PlayerSettings.DyslexicFont } : new[] { PlayerSettings.DefaultFont };
        foreach (var face in fonts)
            foreach (bool large in new[] { false, true })
            {
                settings.TextFont = face;
                settings.LargeText = large;
                // A frame runs between the change of settings and the gathering of texts, so that
                // the measures are taken under the new font and size.
                game.Frames(1);
                string how = $"{(large ? "large" : "normal")} {face}";
                var shown = Shown(game);
                faults.AddRange(Overlaps(check, font, dyslexic, shown).Select(o => $"{how}: {o}"));
                foreach (var text in shown)
                {
                    measured++;
                    if (check.Measure(text) is { } overflow) faults.Add($"{how}: {overflow}");
                    // Growth is the drawn size over the authored one: a fontSize of 40 drawn at 50
                    // gives 1.25. It is held against LargeTextFactor for the default font alone,
                    // with 1e-4 of slack for float rounding.
                    float grown = check.DrawnSize(text) / text.fontSize;
                    if (large && face == PlayerSettings.DefaultFont && PlayScreens.Contains(screen) && !GrowsWithinItsPicture(text)
                        && grown < PlayerSettings.LargeTextFactor - 1e-4f)
                        faults.Add($"{how}: {text.Owner.Path} \"{text.text}\" grows only {grown:0.00}×");
                }
            }
        // Without this, a screen that failed to open, and so showed no text, would pass with an
        // empty list of faults.
        Assert.True(measured > 0, $"{screen} shows no text");
        Assert.True(faults.Count == 0, $"{screen}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// A ratio on the scale of PaintedBackground.Contrast. White text, for example, reaches it only
    /// on a ground whose luminance is at most about 0.183, since 1.05 / 0.233 is 4.5.
    /// </summary>
    private const float LeastContrast = 4.5f;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_stands_out_from_what_is_painted_behind_it(string screen)
    {
        using var game = Open(screen);
        var canvases = PaintedBackground.Canvases(game.Runtime.PersistentScene, game.Runtime.ActiveScene!);
        var faults = new List<string>();
        var behind = new List<Color>();
        foreach (var text in Shown(game))
        {
            var fill = text.color;
            // The edges of outlined letters meet the outline and not the picture behind, so the
            // outline is the ground to compare with, and the background is not sampled.
            if (text.outlineColor.A > 0f && text.outlineWidth > 0f)
            {
                float ratio = PaintedBackground.Contrast(fill, text.outlineColor);
                if (ratio < LeastContrast) faults.Add($"{text.Owner.Path} \"{text.text}\" {Hex(fill)} on its outline {Hex(text.outlineColor)}: {ratio:0.00}");
                continue;
            }
            // The middle of the box at nine points: the colour most of them show is the one the words sit on.
            var r = text.Owner.WorldRect;
            // The list is reused from text to text, so it must be emptied first. The points then
            // lie at 0.2, 0.5 and 0.8 of the box's width and height.
            behind.Clear();
            for (int i = 0; i < 3; i++)
                for (int j = 0; j < 3; j++)
                    behind.Add(PaintedBackground.Behind(text, new Vector2(r.X + r.Width * (0.2f + 0.3f * i), r.Y + r.Height * (0.2f + 0.3f * j)), canvases));
            // Sorted by luminance, the nine samples have their median at index 4. A colour found
            // at five or more points must cover that index, so up to four points on an icon or a
            // highlight cannot change the result.
            behind.Sort((a, b) => PaintedBackground.Luminance(a).CompareTo(PaintedBackground.Luminance(b)));
            var ground = behind[behind.Count / 2];
            float contrast = PaintedBackground.Contrast(fill, ground);
            if (contrast < LeastContrast) faults.Add($"{text.Owner.Path} \"{text.text}\" {Hex(fill)} on {Hex(ground)}: {contrast:0.00}");
        }
        Assert.True(faults.Count == 0, $"{screen}:\n" + string.Join("\n", faults));
    }

    private static string Hex(Color c) => $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}";

    /// <summary>Pairs of texts whose words, as drawn, run into each other.</summary>
    private static List<string> Overlaps(TextFitCheck check, FontMeasure font, FontMeasure? dyslexic, List<Text> texts)
    {
        var inks = new List<(Text text, Rect ink)>();
        foreach (var t in texts)
        {
            // Typeface 1 is measured with the reading font when that is installed; any other text
            // falls back to the window's font.
            var measure = t.typeface == 1 && dyslexic != null ? dyslexic : font;
            float size = check.DrawnSize(t);
            var box = t.Owner.WorldRect;
            var world = t.Owner.WorldScale;
            // Width uses the size as drawn, while height uses it with the font's SizeScale divided
            // out. Abs keeps both positive under a flipped parent.
            float w = measure.Width(t.text, size) * Math.Abs(world.Y), h = FontMeasure.Height(t.text, size / measure.SizeScale) * Math.Abs(world.Y);
            // The box may be far wider than its words, so the ink is placed by alignment. In a box
            // from 100 to 300, words 80 wide start at 100 when left-aligned, at 220 when
            // right-aligned and at 160 otherwise.
            float x = t.alignment switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.CenterX - w / 2f,
            };
            inks.Add((t, new Rect(x, box.CenterY - h / 2f, w, h)));
        }
        var found = new List<string>();
        // Lines share a line's height of air, so words only touch when their middles cross.
        for (int a = 0; a < inks.Count; a++)
            for (int b = a + 1; b < inks.Count; b++)
            {
                var (ra, rb) = (inks[a].ink, inks[b].ink);
                // Texts under different roots are not compared. Within one root, a pair is also
                // passed over when either text stands on a panel that hides the other, hence the
                // call in both directions.
                if (!ReferenceEquals(inks[a].text.Owner.Root, inks[b].text.Owner.Root)
                    || Covers(inks[b].text.Owner, inks[a].text.Owner, inks[a].ink) || Covers(inks[a].text.Owner, inks[b].text.Owner, inks[b].ink)) continue;
                bool across = ra.X < rb.Right && rb.X < ra.Right;
                // Two texts 40 high clash only when their middles are less than 20 apart, that is,
                // when more than half their height overlaps.
                bool down = Math.Abs(ra.CenterY - rb.CenterY) < (ra.Height + rb.Height) / 4f;
                if (across && down)
                    found.Add($"{inks[a].text.Owner.Path} \"{inks[a].text.text}\" runs into {inks[b].text.Owner.Path} \"{inks[b].text.text}\"");
            }
        return found;
    }

    /// <summary>Whether a picture the text stands on, one not under the other words, lies over their middle: a panel drawn over them.</summary>
    private static bool Covers(SceneObject over, SceneObject words, Rect under)
    {
        // The walk stops short of the root, so the canvas itself never counts as a panel, and it
        // skips ancestors the words also belong to. The picture must hold the middle of the words
        // and have more than four times their area: ink of 100 by 20 needs over 8000, which leaves
        // out small pictures such as a caption's own button.
        for (var up = over.Parent; up != null && up.Parent != null; up = up.Parent)
            if (!words.IsInSubtreeOf(up) && up.GetComponent<Image>() is { Enabled: true } && up.WorldRect is var r
                && under.CenterX > r.X && under.CenterX < r.Right && under.CenterY > r.Y && under.CenterY < r.Top
                && r.Width * r.Height > 4 * under.Width * under.Height)
                return true;
        return false;
    }

    /// <summary>The texts drawn now: active, enabled, with something to say, in the live scenes.</summary>
    private static List<Text> Shown(GameHost game)
    {
        var shown = new List<Text>();
        // These are the same two scenes whose canvases the contrast test paints, so each text
        // found here has its canvas in that list if it has one.
        foreach (var scene in new[] { game.Runtime.ActiveScene!, game.Runtime.PersistentScene })
            foreach (Text t in scene.ComponentsOf<Text>())
                if (t.IsActiveAndEnabled && t.text.Length > 0 && t.color.A > 0f && !MaskedOut(t.Owner)) shown.Add(t);
        return shown;
    }

    /// <summary>Whether a mask above the object cuts its middle away, so none of it is drawn (a scrolled page out of view).</summary>
    private static bool MaskedOut(SceneObject o)
    {
        var r = o.WorldRect;
        // One enabled mask that misses the middle is enough, however many others contain it. A
        // middle exactly on the edge still counts as visible, as does a text cut in half with its
        // middle inside.
        for (var up = o.Parent; up != null; up = up.Parent)
            if (up.GetComponent<RectMask>() is { Enabled: true })
            {
                var m = up.WorldRect;
                if (r.CenterX < m.X || r.CenterX > m.Right || r.CenterY < m.Y || r.CenterY > m.Top) return true;
            }
        return false;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. Counter screens hand back only the
    /// host inside CounterGame, which loses nothing, as disposing the wrapper does no more than
    /// dispose that host.
    /// </summary>
    private static GameHost Open(string screen)
    {
        switch (screen)
        {
            case "splash": return new GameHost();
            case "menu" or "settings" or "assists" or "controls" or "privacy" or "policy" or "notice":
            {
                var game = new GameHost();
                // Set before the menu loads, and false for the two policy screens alone; "policy"
                // then goes one tap further than "privacy".
                GameManager.Instance.isOnce = screen is not ("privacy" or "policy");
                game.Load(SceneIndex.MainMenu);
                game.Seconds(1);
                // Assists and controls are reached through the settings panel, so this tap has to
                // come before theirs.
                if (screen is "settings" or "assists" or "controls") game.Tap("Settings");
                if (screen == "assists") game.Tap("Assists");
                if (screen == "controls") game.Tap("Controls");
                if (screen == "policy") game.Tap("ReadPolicy");
                if (screen == "notice") Notice.Of(game.Runtime)!.Show("Could not open the page", "Check the connection and try again", 10);
                game.Seconds(1);
                return game;
            }
            case "modes" or "map" or "album" or "loading":
            {
                var game = new GameHost();
                GameManager.Instance.lastScene = "MainMenu";
                // The loading screen is reached by tapping level 20 on the map, so the unlocked
                // level is raised that far before the scene loads.
                GameManager.Instance.LevelUnlocked = 20;
                GameManager.Instance.isGameRated = true;
                game.Load(SceneIndex.ModeSelection);
                game.Seconds(1);
                if (screen is "map" or "loading") game.Tap("Play");
                if (screen == "album") game.Tap("Album");
                game.Seconds(0.8);
                if (screen == "loading") game.Tap("20");
                game.Seconds(1);
                return game;
            }
        }
        var mode = screen switch { "time rush card" => GameManager.TimeRush, "championship card" or "podium" => GameManager.Championship, _ => GameManager.Classic };
        var g = CounterGame.Open(mode, level: screen == "item card" ? 12 : 14);
        g.Seconds(1);
        // These cards are the panels a mode opens with, so they must be returned before Play
        // leaves them.
        if (screen is "goal card" or "time rush card" or "championship card" or "item card") return g.Game;
        g.Play();
        switch (screen)
        {
            case "counter": g.Seconds(8); break;
            case "pause": g.Canvas.ShowPauseMenu(); g.Seconds(1); break;
            case "won" or "lost":
                // The figures are set by hand before the popup is called, so the result card can
                // be shown without playing the level out.
                g.Level.Coins = 480;
                g.Level.customerDone = 18;
                g.Level.customerAngry = 12;
                g.Canvas.ShowLevelCompletePopup(screen == "won" ? "win" : "lose", screen == "won" ? 3 : 0);
                g.Seconds(4);
                break;
            case "podium":
                // The cone is put together one tap at a time, with 0.4 seconds between, before the
                // order is submitted.
                foreach (var button in new[] { "Cone1", "Flavor2", "Flavor3" })
                {
                    g.Tap(button);
                    g.Seconds(0.4);
                }
                g.Making.OnOrderSubmit();
                g.Seconds(3);
                break;
        }
        return g.Game;
    }
}
