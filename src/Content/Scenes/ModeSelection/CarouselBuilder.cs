/*
 * Fills the mode selection canvas with the part where the player picks a world, and hands the
 * GameModeSelection screen the objects it works with later. Build is the way in: it adds the
 * sunburst, the worlds, the place badge, the arrows, the sprinkles, the play button and the star,
 * calling World once per row of the Worlds table. World adds a title and a caption, then the
 * pinwheel or the countdown for the world that has one. No state is kept here between calls; the
 * results live in the scene objects and in the fields set on the screen.
 */
using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.ModeSelect;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Effects;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.ModeSelection;

/// <summary>
/// The carousel of the three worlds with its arrows and "Mode 1 of 3" plate, the play button on its
/// sunburst with sprinkles, the countdown on the Championship world and the flying star.
/// </summary>
internal static class CarouselBuilder
{
    public const float WorldY = 40;
    /// <summary>
    /// Shared by the sunburst, the sprinkles and the play button, so they move together. At -412
    /// the 156-high button ends at -490, 50 above the lower edge of a 1080-high canvas.
    /// </summary>
    public const float PlayY = -412;

    /// <summary>
    /// Name does double duty: it becomes the scene object's name, and World compares it with the
    /// ModeSelectionAnimations constants to choose the starting place and the extras. The number of
    /// rows also supplies the "of 3" on the badge.
    /// </summary>
    private static readonly (string Name, string Sprite, string Title, string Line, Engine.Imaging.Color Colour)[] Worlds =
    {
        (ModeSelectionAnimations.Classic, "WorldClassic", "Classic", "99 days behind the counter", Palette.MintDeep),
        (ModeSelectionAnimations.Championship, "WorldChampionship", "Championship", "Build your finest ice cream", Palette.BlueberryDeep),
        (ModeSelectionAnimations.TimeRush, "WorldTimeRush", "Time Rush", "Serve all you can before the bell", Palette.CaramelDeep),
    };

    /// <summary>The three paths the star may fly, across the sky above the worlds.</summary>
    public static readonly (string Name, Vector3[] Points)[] StarPaths =
    {
        ("StarArc", new Vector3[] { new(-1100, 120, 0), new(-600, 380, 0), new(0, 440, 0), new(600, 360, 0), new(1100, 140, 0) }),
        ("StarDip", new Vector3[] { new(1100, 400, 0), new(500, 230, 0), new(-100, 330, 0), new(-700, 220, 0), new(-1100, 420, 0) }),
        ("StarRise", new Vector3[] { new(-1100, -300, 0), new(-700, -40, 0), new(-300, 260, 0), new(200, 420, 0), new(1100, 480, 0) }),
    };

    public static void Build(UiKit ui, SceneObject canvas, GameModeSelection screen)
    {
        var sun = ui.ImageAt(canvas, "Sunburst", "Sunburst", 0, PlayY, 860, 860);
        sun.AddComponent<Rotation>();

        // The worlds sit at the centre of this group and the one Animator is on the group, so a
        // single controller serves the whole carousel.
        var carousel = UiKit.Group(canvas, "Worlds", 0, WorldY, WorldPainter.Width, WorldPainter.Height);
        foreach (var w in Worlds) World(ui, carousel, w.Name, w.Sprite, w.Title, w.Line, w.Colour, screen);
        var anim = carousel.AddComponent<Animator>();
        anim.controller = ModeSelectionAnimations.Carousel;
        screen.worldAnim = anim;

        ModeNumber(canvas, screen);

        // The arrows stand 110 beyond the world's edges; being 150 wide, each leaves a gap of 35.
        // The callbacks play the click sound themselves before they turn the carousel.
        var left = ui.ButtonAt(canvas, "MoveWorldLeft", "RoundBlue", -WorldPainter.Width / 2f - 110, WorldY, 150, 150, () => { Click(); screen.MoveWorldLeft(); }, icon: "IconBack");
        KeyCapBuilder.Add(left, Key.Left);
        var right = ui.ButtonAt(canvas, "MoveWorldRight", "RoundBlue", WorldPainter.Width / 2f + 110, WorldY, 150, 150, () => { Click(); screen.MoveWorldRight(); }, icon: "IconNext");
        KeyCapBuilder.Add(right, Key.Right);

        var sprinkles = UiKit.Group(canvas, "SprinkleParticles", 0, PlayY, 10, 10);
        // The end colour has zero alpha, so a sprinkle fades out while it shrinks from 34 to 10
        // instead of vanishing at full strength.
        var fx = sprinkles.AddComponent<ParticleEffect>();
        fx.sprite = ui.Sprite("Sparkle");
        fx.emissionRate = 9f;
        fx.lifetime = 1.4f;
        fx.emitRadius = 200f;
        fx.direction = 90f;
        fx.spread = 60f;
        fx.startSpeedMin = 30f;
        fx.startSpeedMax = 80f;
        fx.startSize = 34f;
        fx.endSize = 10f;
        fx.startColor = Palette.LemonLight;
        fx.endColor = Palette.StrawberryLight.WithAlpha(0f);
        screen.sprinkleParticles = sprinkles;

        var play = HudParts.PillButton(ui, canvas, "Play", "ButtonPink", 0, PlayY, 480, 156, screen.OnPlayButtonClicked, "Play", "IconPlay", 76);
        KeyCapBuilder.Add(play, Key.Enter);
        UiKit.FocusFirst(play);
        screen.playBtn = play;

        // Starts on the first point of the first path, x -1100. With a half width of 55 its right
        // edge is at -1045, outside a 1920-wide canvas that ends at -960, so the star isn't seen
        // before it flies.
        var star = ui.ImageAt(canvas, "FlyingStar", "FlyingStar", StarPaths[0].Points[0].X, StarPaths[0].Points[0].Y, 110, 110);
        var flight = star.AddComponent<flying_star>();
        flight.speed = 4f;
        // The flight gets only the names of the paths, in table order; the points stay in
        // StarPaths, so a renamed path has to keep matching wherever it is looked up by name.
        flight.paths = new string[StarPaths.Length];
        for (int i = 0; i < StarPaths.Length; i++) flight.paths[i] = StarPaths[i].Name;
        star.AddComponent<csRotate>().ZRotateSpeed = -1.5f;
        screen.flyinStar = star;
    }

    /// <summary>"Mode 2 of 3" on a gold plate over the world's corner: where the player is in the carousel, counting to the right.</summary>
    private static void ModeNumber(SceneObject canvas, GameModeSelection screen)
    {
        // The badge hangs on the canvas, not on the worlds' group, so it stays put while they move
        // and has to add WorldY itself. Its left edge lands 10 outside the world's left edge and
        // its top 6 above the world's top (-36 + 84 / 2).
        const float width = 270, height = 84;
        var badge = HudParts.Plate(canvas, "WorldBadge", -WorldPainter.Width / 2f + width / 2f - 10, WorldY + WorldPainter.Height / 2f - 36,
            width, height, Palette.Gold, Palette.Outline, 6);
        HudParts.Words(badge, "ModeLabel", "Mode", -68, 2, 110, height, 34, Palette.Outline);
        // The mode's own number stays out of sight: turning right it would count 1, 3, 2.
        screen.modeText = UiKit.TextAt(badge, "ModeText", "1", 14, 4, 50, height, 58);
        HudParts.Hidden(screen.modeText.Owner);
        // Takes the same spot as the hidden number and is the one the player sees. Both start at
        // "1", which agrees with Classic standing in the middle at first.
        screen.modePlace = UiKit.TextAt(badge, "ModePlace", "1", 14, 4, 50, height, 58);
        HudParts.Words(badge, "ModeCount", "of " + Worlds.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), 82, 2, 90, height, 34, Palette.Outline);
    }

    /// <summary>
    /// Looks up the sound manager when a button is pressed, not while the scene is being built.
    /// </summary>
    private static void Click() => Audio.SoundManager.Instance.PlayButtonClickSound();

    private static void World(UiKit ui, SceneObject carousel, string name, string sprite, string title, string line, Engine.Imaging.Color colour, GameModeSelection screen)
    {
        var world = ui.ImageAt(carousel, name, sprite, 0, 0, WorldPainter.Width, WorldPainter.Height);
        // Only Classic keeps the centre; the others start at Aside so that the three don't lie on
        // top of each other before the animator moves them.
        if (name != ModeSelectionAnimations.Classic) world.LocalPosition = new Vector3(ModeSelectionAnimations.Aside, 0, 0);
        var plate = HudParts.Plate(world, "TitlePlate", 0, WorldPainter.Height / 2f - 20, 560, 104, Palette.WarmWhite, Palette.Outline, 6);
        // Tints the plate's face through its first child, so this depends on HudParts.Plate
        // putting an Image there.
        plate.Children[0].GetComponent<Image>()!.color = colour;
        UiKit.TextAt(plate, "Title", title, 0, 4, 520, 96, 68);
        var caption = HudParts.Plate(world, "CaptionPlate", 0, -WorldPainter.Height / 2f + 66, 640, 64, Palette.WarmWhite, Palette.Outline, 5);
        HudParts.Words(caption, "Caption", line, 0, 2, 600, 56, 36);
        if (name == ModeSelectionAnimations.Classic) Pinwheel(ui, world);
        // The countdown fields on the screen are filled only through this branch, so they depend
        // on the Championship row being in the table.
        if (name == ModeSelectionAnimations.Championship) Countdown(world, screen);
    }

    /// <summary>A pinwheel on a stick by the shop door, turning a little every frame.</summary>
    private static void Pinwheel(UiKit ui, SceneObject world)
    {
        // The stick is 110 high around y 90, so it reaches from 35 to 145 and ends just below the
        // wheel's hub at 150. Move both together.
        var stick = UiKit.Panel(world, "PinwheelStick", 10, 110, Palette.Outline, blocks: false, x: 196, y: 90);
        stick.GetComponent<Image>()!.cornerRadius = 5;
        var wheel = ui.ImageAt(world, "Pinwheel", "Pinwheel", 196, 150, 120, 120);
        wheel.AddComponent<csRotate>().ZRotateSpeed = -3f;
    }

    /// <summary>
    /// "Next free competition in" over "1:29:44" on a badge in the corner, hidden while none is
    /// coming, and a line that says the Championship can be played meanwhile.
    /// </summary>
    private static void Countdown(SceneObject world, GameModeSelection screen)
    {
        const float width = 360, height = 200;
        // The badge's top is 90 below the world's top (190 - 200 / 2), while the title plate ends
        // 72 below it, which leaves 18 between them.
        var timer = UiKit.Panel(world, "CompetitionTimer", width, height, Palette.Outline, blocks: false,
            x: WorldPainter.Width / 2f - 212, y: WorldPainter.Height / 2f - 190);
        timer.GetComponent<Image>()!.cornerRadius = 36;
        // The face is 12 smaller each way, so 6 of the outline colour shows all round; the radius
        // drops by the same 6, from 36 to 30, to keep the border even at the corners.
        var face = UiKit.Panel(timer, "Face", width - 12, height - 12, Palette.LemonLight, blocks: false);
        face.GetComponent<Image>()!.cornerRadius = 30;
        HudParts.Words(face, "Label", "Next free competition in", 0, 58, width - 30, 44, 26);
        HudParts.Words(face, "Note", "Playing now is free too", 0, -60, width - 30, 40, 25, Palette.BlueberryText);

        // The game keeps the three plain numbers here, out of sight.
        var numbers = HudParts.Hidden(UiKit.Group(face, "Numbers", 0, 0, 260, 70));
        // The three texts share one position, which doesn't matter because their group is hidden.
        screen.chefhours = HudParts.Words(numbers, "Hours", "", 0, 0, 70, 64, 50);
        screen.chefminutes = HudParts.Words(numbers, "Minutes", "", 0, 0, 70, 64, 50);
        screen.chefseconds = HudParts.Words(numbers, "Seconds", "", 0, 0, 70, 64, 50);

        // H:MM:SS: the hours are right-aligned so a second digit grows to the left, and the group
        // is shifted so the usual one-digit clock sits in the middle of the badge.
        var clock = UiKit.Group(face, "Clock", -12, 0, 260, 70);
        // The hours box runs from -114 to -54 and the colon's box starts at -52. "9" and "12" both
        // end at -54, so the colon and everything after it stay where they are.
        screen.clockHours = ClockPart(clock, "ClockHours", -84, 60, TextAlign.Right);
        ClockPart(clock, "Colon1", -42, 20, TextAlign.Center).text = ":";
        screen.clockMinutes = ClockPart(clock, "ClockMinutes", -2, 64, TextAlign.Center);
        ClockPart(clock, "Colon2", 38, 20, TextAlign.Center).text = ":";
        screen.clockSeconds = ClockPart(clock, "ClockSeconds", 78, 64, TextAlign.Center);
        // Starts hidden as a whole; the screen gets the outer badge, so one switch shows or hides
        // the label, the note and the clock together.
        timer.SetActive(false);
        screen.competitionTimer = timer;
    }

    /// <summary>
    /// Height, letter size, colour and baseline are fixed here so that digits and colons line up.
    /// The text starts empty: the colons are set at once by the caller, the digits are left to the
    /// screen.
    /// </summary>
    private static Text ClockPart(SceneObject clock, string name, float x, float w, TextAlign align) =>
        HudParts.Words(clock, name, "", x, 0, w, 64, 52, Palette.StrawberryText, align);
}
