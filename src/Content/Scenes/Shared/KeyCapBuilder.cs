using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Engine.Imaging;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// Puts a key on a button: the small cap at its top-right corner that names the key and, unless
/// the key is handled elsewhere (Escape, which the screens read themselves), the binding that
/// makes the key click the button.
/// </summary>
internal static class KeyCapBuilder
{
    public const string CapName = "KeyCap";
    private const float Height = KeyCap.Height, Rim = KeyCap.Rim, TextSize = 28;

    /// <summary>Where a cap sits on its button.</summary>
    public enum Spot
    {
        /// <summary>Over the top-right corner, a little outside it, so it never hides the button's own label.</summary>
        Corner,
        /// <summary>Left of a small round button, whose glyph a corner cap would hide.</summary>
        Left,
        /// <summary>Right of a round button whose caption or neighbour lies above it.</summary>
        Right,
        /// <summary>Centred under a small round button whose sides are taken too.</summary>
        Under,
    }

    /// <summary>Small buttons get a smaller cap, so it names the key without hiding the picture.</summary>
    private const float SmallButton = 100, SmallScale = 0.75f;
    /// <summary>Half the canvas: a cap on a button at the screen's edge is pulled back in, a little clear of the edge.</summary>
    private const float CanvasHalfWidth = 960, CanvasHalfHeight = 540, EdgeGap = 6;

    /// <summary>
    /// Adds the cap to the button; with clicks, the key also presses it, and the pad button that
    /// stands for the key on the menus (<see cref="MenuPad"/>) too.
    /// </summary>
    /// <param name="pad">The pad button it names instead of the key's twin; None for a cap of the key alone.</param>
    public static KeyCap Add(SceneObject button, Key key, bool clicks = true, Spot spot = Spot.Corner, PadButton? pad = null)
    {
        var padButton = pad ?? MenuPad(key);
        ButtonKey? presses = null;
        if (clicks)
        {
            presses = button.AddComponent<ButtonKey>();
            presses.key = key;
            presses.pad = padButton;
        }
        return Build(button, key, new PadChord(padButton), spot, presses);
    }

    /// <summary>
    /// The pad button that does on the menus what the key does: Enter the bottom face button,
    /// Escape the right one, the arrows of pages and carousels the D-pad's, Page Up and Page Down
    /// the shoulders. None for a key with no such twin.
    /// </summary>
    public static PadButton MenuPad(Key key) => key switch
    {
        Key.Enter => PadButton.FaceDown,
        Key.Escape => PadButton.FaceRight,
        Key.Left => PadButton.DpadLeft,
        Key.Right => PadButton.DpadRight,
        Key.PageUp => PadButton.LeftShoulder,
        Key.PageDown => PadButton.RightShoulder,
        _ => PadButton.None,
    };

    private static KeyCap Build(SceneObject button, Key key, PadChord pad, Spot spot, ButtonKey? presses)
    {
        float width = Math.Max(Height, 26 + KeyLabels.Cap(key).Length * 17);
        var size = button.Size;
        float scale = Math.Min(size.X, size.Y) < SmallButton ? SmallScale : 1f;
        float outerWidth = (width + 2 * Rim) * scale, outerHeight = (Height + 2 * Rim) * scale;
        var (x, y, anchor) = spot switch
        {
            Spot.Left => (-size.X / 2f - outerWidth / 2f - 4, 4f, 1f),
            Spot.Right => (size.X / 2f + outerWidth / 2f + 4, 4f, -1f),
            Spot.Under => (0f, -size.Y / 2f - outerHeight / 2f, 0f),
            _ => (size.X / 2f - outerWidth / 2f + 10 * scale, size.Y / 2f - outerHeight / 2f + 14 * scale, 1f),
        };
        var at = button.WorldRect;
        x = PulledIn(at.CenterX + x, outerWidth, CanvasHalfWidth) - at.CenterX;
        y = PulledIn(at.CenterY + y, outerHeight, CanvasHalfHeight) - at.CenterY;
        var keyCap = Cap(button, CapName, x, y, width, anchor, key, pad);
        keyCap.Owner.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        keyCap.presses = presses;
        return keyCap;
    }

    /// <summary>
    /// A cap that always shows one device's face, centred at (x, y): a column of the controls page.
    /// </summary>
    public static KeyCap Column(SceneObject parent, string name, float x, float y, InputDevice only)
    {
        var cap = Cap(parent, name, x, y, Height, 0, Key.None, default);
        cap.fixedFace = true;
        cap.only = only;
        return cap;
    }

    private static KeyCap Cap(SceneObject parent, string name, float x, float y, float width, float anchor, Key key, PadChord pad)
    {
        var cap = UiKit.Group(parent, name, x, y, width + 2 * Rim, Height + 2 * Rim);
        var keyCap = cap.AddComponent<KeyCap>();
        keyCap.anchor = anchor;
        keyCap.key = key;
        keyCap.pad = pad;
        keyCap.face = Plate(cap, "Plate", width);
        keyCap.keyLabel = UiKit.TextAt(keyCap.face, "Key", KeyLabels.Cap(key), 0, 1, width, Height, TextSize, Palette.Outline, outline: false);
        var padFace = Plate(cap, "Pad", Height);
        padFace.SetActive(false);
        keyCap.padFace = padFace;
        keyCap.modifierGlyph = Glyph(padFace, "Modifier");
        keyCap.buttonGlyph = Glyph(padFace, "Button");
        keyCap.padGlyphs = PadGlyphs;
        return keyCap;
    }

    private static SceneObject Plate(SceneObject cap, string name, float width)
    {
        var plate = HudParts.Plate(cap, name, 0, 0, width, Height, Palette.WarmWhite, Palette.Outline, Rim);
        plate.Children[0].GetComponent<Engine.UI.Image>()!.cornerRadius = 12;
        plate.GetComponent<Engine.UI.Image>()!.cornerRadius = 12 + Rim;
        return plate;
    }

    private static Engine.UI.Image Glyph(SceneObject plate, string name)
    {
        var o = UiKit.Group(plate, name, 0, 0, 40, 40);
        var image = o.AddComponent<Engine.UI.Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>Every pad button's glyph, shared by all caps; painted on first use.</summary>
    private static Sprite?[] PadGlyphs => padGlyphs ??= PaintGlyphs();
    private static Sprite?[]? padGlyphs;

    private static Sprite?[] PaintGlyphs()
    {
        var glyphs = new Sprite?[(int)PadButton.Count];
        for (var b = PadButton.None + 1; b < PadButton.Count; b++) glyphs[(int)b] = GameContent.Shared.Sprite(PadGlyphPainter.SpriteName(b));
        return glyphs;
    }

    /// <summary>A cap's centre moved along one axis so the whole cap lies inside the canvas.</summary>
    private static float PulledIn(float centre, float size, float half) =>
        Math.Clamp(centre, -half + EdgeGap + size / 2f, half - EdgeGap - size / 2f);

    /// <summary>The cap of a counter button, with the key and the pad chord the player's bindings give the button's name; it follows them.</summary>
    public static KeyCap AddBound(SceneObject button, Spot spot = Spot.Corner)
    {
        var runtime = button.Scene?.Runtime ?? throw new InvalidOperationException($"{button.Name} is in no scene");
        var presses = button.AddComponent<ButtonKey>();
        presses.key = KeyBindings.For(runtime).KeyOf(button.Name);
        var cap = Build(button, presses.key, PadBindings.For(runtime).ChordOf(button.Name), spot, presses);
        cap.bound = button.Name;
        return cap;
    }

    /// <summary>How a key is written on its cap.</summary>
    public static string Label(Key key) => KeyLabels.Cap(key);
}
