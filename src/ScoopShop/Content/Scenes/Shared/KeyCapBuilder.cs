using ScoopShop.Content.Art;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// Puts a key on a button: the small cap at its top-right corner that names the key and, unless
/// the key is handled elsewhere (Escape, which the screens read themselves), the binding that
/// makes the key click the button.
/// </summary>
public static class KeyCapBuilder
{
    public const string CapName = "KeyCap";
    private const float Height = 46, Rim = 4, TextSize = 28;

    /// <summary>
    /// Adds the cap to the button; with clicks, the key also presses it. On a wide button it sits
    /// on the top-right corner; beside puts it left of a small round one, whose glyph it would hide.
    /// </summary>
    public static KeyCap Add(SceneObject button, Key key, bool clicks = true, bool beside = false)
    {
        float width = Width(key);
        var size = button.Size;
        // Over the corner, a little outside it, so it never hides the button's own label.
        float x = size.X / 2f - width / 2f + 6, y = size.Y / 2f - Height / 2f + 10;
        if (beside) (x, y) = (-size.X / 2f - width / 2f - 8, 4);
        return Place(button, key, clicks, x, y);
    }

    /// <summary>Adds the cap centred under a small round button whose sides are taken too.</summary>
    public static KeyCap AddUnder(SceneObject button, Key key, bool clicks = true) =>
        Place(button, key, clicks, 0, -button.Size.Y / 2f - Height / 2f - 4);

    private static float Width(Key key) => Math.Max(Height, 26 + Label(key).Length * 17);

    private static KeyCap Place(SceneObject button, Key key, bool clicks, float x, float y)
    {
        if (clicks) button.AddComponent<ButtonKey>().key = key;
        string label = Label(key);
        float width = Width(key);
        var cap = UiKit.Group(button, CapName, x, y, width + 2 * Rim, Height + 2 * Rim);
        var face = HudParts.Plate(cap, "Plate", 0, 0, width, Height, Palette.WarmWhite, Palette.Outline, Rim);
        face.Children[0].GetComponent<Engine.UI.Image>()!.cornerRadius = 12;
        face.GetComponent<Engine.UI.Image>()!.cornerRadius = 12 + Rim;
        UiKit.TextAt(face, "Key", label, 0, 1, width, Height, TextSize, Palette.Outline, outline: false);
        var keyCap = cap.AddComponent<KeyCap>();
        keyCap.face = face;
        return keyCap;
    }

    /// <summary>How a key is written on its cap.</summary>
    public static string Label(Key key) => key switch
    {
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Backspace => "Back",
        Key.Tab => "Tab",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.F11 => "F11",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        _ => key.ToString(),
    };
}
