using System.Numerics;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Tests.Content;

/// <summary>
/// What matters about every painted sprite: it fits where the scenes show it, it holds a drawing,
/// and the drawing with its outline lies whole inside its frame.
/// </summary>
public sealed class PaintedSpriteTests
{
    private const int CanvasWidth = 1920, CanvasHeight = 1080;
    // Past twice its painted size a picture goes visibly soft.
    private const float MostUpscale = 2f;
    // A picture may be squeezed this much before its drawing reads as distorted.
    private const float PictureStretch = 1.05f;
    // The plain frames are drawn to be stretched ("details well inside"), up to this much.
    private const float FrameStretch = 2f;
    // Less than this part of the drawing may reach its rim unoutlined: a sprinkle, a glint.
    private const double MostOpenFill = 0.01;
    // A soft shadow may fade out at the frame's edge; nothing more solid than this reaches it.
    private const float MostEdgeAlpha = 0.5f;

    // One library for the class, so each sprite is painted once however many tests look at it.
    private static readonly ArtLibrary art = new();

    /// <summary>The plain frames the screens stretch to their boxes: pills, cards, bars, slots, the bubble and the shadow ellipse.</summary>
    private static readonly HashSet<string> StretchedFrames = new(StringComparer.Ordinal)
    {
        "ButtonPink", "ButtonMint", "ButtonYellow", "ButtonBlue", "ButtonGrey", "Panel", "PanelWide",
        "LoadingBarFrame", "LoadingBarFill", "ClockBarFrame", "ClockBarFill", "PatienceFrame", "PatienceFill",
        "AlbumSlot", "OrderBubble",
    };

    /// <summary>Painted without an outline: bar fills sit inside their frame's, the rest are soft light and clouds.</summary>
    private static readonly HashSet<string> Unoutlined = new(StringComparer.Ordinal)
    {
        "LoadingBarFill", "ClockBarFill", "PatienceFill", "AlbumSlot", "Cloud", "Dot", "Sparkle", "Sunburst",
    };

    /// <summary>One colour by design: glints, and the single strokes of a face.</summary>
    private static readonly HashSet<string> OneColour = new(StringComparer.Ordinal)
    {
        "Dot", "Sparkle", "Sunburst",
        "whiteCircle", "neck", "eyeBag", "eyeBrown", "eyeLidOpen", "eyeLidClosed", "eyeOutlineNormal", "eyeOutlineMad",
        "eyeWhiteNormal", "eyeWhiteMad", "mouthNormal", "mouthSad", "mouthMad",
    };

    /// <summary>
    /// The focus ring's pieces, laid edge to edge so each runs off its frame into the next; its
    /// edges repeat one cross-section along their length (true: across the screen), so only their depth has a size to keep.
    /// </summary>
    private static readonly HashSet<string> RingPieces = new(StringComparer.Ordinal) { "FocusRingCorner", "FocusRingEdgeAcross", "FocusRingEdgeDown" };
    private static readonly Dictionary<string, bool> RingBands = new(StringComparer.Ordinal) { ["FocusRingEdgeAcross"] = true, ["FocusRingEdgeDown"] = false };

    public static TheoryData<string> Sprites() => new(Names(_ => true));

    /// <summary>Sprites drawn whole inside their frame: not the screen-wide scenery, which runs past the screen's sides, nor a customer's layers, whose limbs run under the next part, nor the focus ring's pieces.</summary>
    public static TheoryData<string> FramedSprites() => new(Names(IsFramed));

    public static TheoryData<string> OutlinedSprites() => new(Names(n => IsFramed(n) && !Unoutlined.Contains(n)));

    public static TheoryData<string> Scenes() => new("Splash", "MainMenu", "ModeSelection", "Gameplay");

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_carries_its_name_and_fits_on_the_canvas(string name)
    {
        var sprite = art.Get(name);
        Assert.Equal(name, sprite.Name);
        Assert.Equal(name, sprite.Texture.Name);
        Assert.True(sprite.Width <= CanvasWidth && sprite.Height <= CanvasHeight,
            $"{name} ({sprite.Width:0}x{sprite.Height:0}) is larger than the {CanvasWidth}x{CanvasHeight} canvas it is shown on");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Where_a_scene_shows_a_sprite_it_is_sharp_and_keeps_its_shape(string scene)
    {
        var faults = new List<string>();
        var shown = ShownSprites(scene);
        foreach (var s in shown)
        {
            string where = $"{s.Path} shows {s.Sprite.Name} ({s.Sprite.Width:0}x{s.Sprite.Height:0}) at {s.Drawn.X:0}x{s.Drawn.Y:0}";
            bool band = RingBands.TryGetValue(s.Sprite.Name, out bool across);
            float upscale = band ? (across ? s.Drawn.Y / s.Sprite.Height : s.Drawn.X / s.Sprite.Width)
                : Math.Max(s.Drawn.X / s.Sprite.Width, s.Drawn.Y / s.Sprite.Height);
            if (upscale > MostUpscale) faults.Add($"{where}: blown up {upscale:0.00} times");
            if (band) continue;
            // The shape is the box the scene lays it out in; a scale it animates (a pulse, the loading bar's progress) is not.
            float sx = s.Box.X / s.Sprite.Width, sy = s.Box.Y / s.Sprite.Height;
            if (Math.Min(sx, sy) <= 0) continue;
            float stretch = Math.Max(sx, sy) / Math.Min(sx, sy);
            float allowed = StretchedFrames.Contains(s.Sprite.Name) || PartOf(s.Sprite.Name) == "whiteCircle" ? FrameStretch : PictureStretch;
            if (stretch > allowed) faults.Add($"{where} in a {s.Box.X:0}x{s.Box.Y:0} box: stretched {stretch:0.00} times out of shape");
        }
        Assert.True(shown.Count > 0, $"{scene} shows no sprite");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_holds_a_drawing(string name)
    {
        // The sprite's own pixels: a trimmed one keeps only the part of its frame that was painted.
        var texture = art.Get(name).Texture;
        double coverage = SpritePixels.Coverage(texture);
        Assert.True(coverage > 0.03, $"{name} is nearly empty: {coverage:P1} covered");
        if (OneColour.Contains(PartOf(name)))
        {
            // One colour still draws a shape, not a filled block.
            double spread = SpritePixels.AlphaSpread(texture);
            Assert.True(spread > 0.05, $"{name} is a block of one colour: its cover varies by {spread:F3}");
            return;
        }
        float range = SpritePixels.LumaRange(texture);
        Assert.True(range > 0.12f, $"{name} is one flat colour: luma spans {range:F2}");
    }

    [Theory]
    [MemberData(nameof(FramedSprites))]
    public void Each_drawing_keeps_clear_of_its_frame_edges(string name)
    {
        float edge = SpritePixels.EdgeAlpha(Frame(name));
        Assert.True(edge < MostEdgeAlpha, $"{name} runs into its frame's edge (a pixel there is {edge:P0} covered): the frame cuts it off");
    }

    [Theory]
    [MemberData(nameof(OutlinedSprites))]
    public void Each_outline_runs_all_round(string name)
    {
        double open = SpritePixels.OpenFill(Frame(name));
        Assert.True(open <= MostOpenFill, $"{name}: {open:P1} of the drawing meets the outside without an outline");
    }

    [Fact]
    public void Every_exception_names_a_sprite_that_needs_it()
    {
        foreach (var name in StretchedFrames.Concat(Unoutlined).Concat(RingPieces))
            Assert.True(art.Has(name), $"no sprite called {name}");
        foreach (var part in OneColour.Where(p => CustomerParts.Names.Contains(p)))
            Assert.True(art.Has(CustomerParts.SpriteName(0, part)), $"no customer part {part}");
        foreach (var name in Unoutlined)
            Assert.True(SpritePixels.OpenFill(Frame(name)) > MostOpenFill, $"{name} has an outline all round: drop it from the unoutlined ones");
    }

    public static TheoryData<string, bool, bool> Badges() => new()
    {
        { "closed", true, true },
        { "gap", true, false },
        { "gloss across the outline", true, false },
        { "cut by the frame", false, false },
    };

    /// <summary>The checks above on a disc badge painted with the shop's brushes, whole and broken in the ways painters go wrong.</summary>
    [Theory]
    [MemberData(nameof(Badges))]
    public void The_frame_and_outline_checks_tell_a_whole_badge_from_a_broken_one(string badge, bool clearOfEdges, bool closed)
    {
        var texture = Render(badge, 128, 128, (c, _) =>
        {
            float cx = badge == "cut by the frame" ? 30 : 64;
            using var disc = Circle(cx, 64, 50);
            using var fill = Fill(Sk(Palette.StrawberryPink));
            if (badge == "gap")
            {
                using var stroke = Stroke(Sk(Palette.Outline), 10f);
                using var arc = new SKPath();
                arc.AddArc(new SKRect(cx - 50, 14, cx + 50, 114), 20, 320);
                c.DrawPath(arc, stroke);
                c.DrawPath(disc, fill);
            }
            else Outlined(c, disc, fill, 5f);
            if (badge == "gloss across the outline")
                using (var shine = Stroke(Sk(Color.White), 8f))
                    c.DrawLine(cx - 56, 64, cx - 20, 64, shine);
        });
        Assert.Equal(clearOfEdges, SpritePixels.EdgeAlpha(texture) < MostEdgeAlpha);
        Assert.Equal(closed, SpritePixels.OpenFill(texture) <= MostOpenFill);
    }

    /// <summary>
    /// Every sprite an image of the scene shows in its opening frame: the box it is laid out in
    /// (in its own shape within the object, where the image keeps its aspect) and that box as drawn on the canvas.
    /// </summary>
    private static List<(string Path, Sprite Sprite, Vector2 Box, Vector2 Drawn)> ShownSprites(string scene)
    {
        var shown = new List<(string, Sprite, Vector2, Vector2)>();
        using var game = new GameHost();
        if (scene == "Gameplay") GameManager.Instance.gameMode = GameManager.Classic;
        if (game.SceneName != scene) game.Load(game.Runtime.Scenes.IndexOf(scene));
        Assert.Equal(scene, game.SceneName);
        foreach (var root in game.Runtime.ActiveScene!.Roots.Concat(game.Runtime.PersistentScene.Roots)) Collect(root);
        return shown;

        void Collect(SceneObject o)
        {
            var image = o.GetComponent<Image>();
            // A picture painted on first show names its sprite before its image holds it.
            var sprite = image?.sprite ?? (o.GetComponent<PictureOnShow>() is { } later ? art.Get(later.spriteName) : null);
            if (image != null && sprite != null)
            {
                var scale = new Vector2(Math.Abs(o.WorldScale.X), Math.Abs(o.WorldScale.Y));
                var box = image.preserveAspect ? Fitted(sprite, o.Size) : o.Size;
                shown.Add((o.Path, sprite, box, box * scale));
            }
            foreach (var child in o.Children) Collect(child);
        }
    }

    /// <summary>The largest rectangle of the sprite's own shape inside the box.</summary>
    private static Vector2 Fitted(Sprite sprite, Vector2 box) =>
        new Vector2(sprite.Width, sprite.Height) * Math.Min(box.X / sprite.Width, box.Y / sprite.Height);

    /// <summary>The whole frame as painted, margins included, also for a trimmed sprite.</summary>
    private static Texture Frame(string name)
    {
        var recipe = art.Recipe(name);
        return recipe.Trimmed ? Render(name, recipe.Width, recipe.Height, recipe.Paint) : art.Get(name).Texture;
    }

    private static List<string> Names(Func<string, bool> keep) =>
        art.Names.Where(keep).Order(StringComparer.Ordinal).ToList();

    private static bool IsFramed(string name) => art.Recipe(name).Width < CanvasWidth && PartOf(name) == name && !RingPieces.Contains(name);

    /// <summary>The part a customer's sprite shows ("neck" of Customer03_neck); any other name as it is.</summary>
    private static string PartOf(string name)
    {
        int bar = name.IndexOf('_');
        return name.StartsWith("Customer", StringComparison.Ordinal) && bar > 0 ? name[(bar + 1)..] : name;
    }
}
