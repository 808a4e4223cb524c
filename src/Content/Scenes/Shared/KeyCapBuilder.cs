using ScoopShop.Content.Art;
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
    private const float Height = 46, Rim = 4, TextSize = 28;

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

    /// <summary>Adds the cap to the button; with clicks, the key also presses it.</summary>
    public static KeyCap Add(SceneObject button, Key key, bool clicks = true, Spot spot = Spot.Corner)
    {
        if (clicks) button.AddComponent<ButtonKey>().key = key;
        string label = KeyLabels.Cap(key);
        float width = Math.Max(Height, 26 + label.Length * 17);
        var size = button.Size;
        float scale = Math.Min(size.X, size.Y) < SmallButton ? SmallScale : 1f;
        float outerWidth = (width + 2 * Rim) * scale, outerHeight = (Height + 2 * Rim) * scale;
        var (x, y) = spot switch
        {
            Spot.Left => (-size.X / 2f - outerWidth / 2f - 4, 4f),
            Spot.Right => (size.X / 2f + outerWidth / 2f + 4, 4f),
            Spot.Under => (0f, -size.Y / 2f - outerHeight / 2f),
            _ => (size.X / 2f - outerWidth / 2f + 10 * scale, size.Y / 2f - outerHeight / 2f + 14 * scale),
        };
        var at = button.WorldRect;
        x = PulledIn(at.CenterX + x, outerWidth, CanvasHalfWidth) - at.CenterX;
        y = PulledIn(at.CenterY + y, outerHeight, CanvasHalfHeight) - at.CenterY;
        var cap = UiKit.Group(button, CapName, x, y, width + 2 * Rim, Height + 2 * Rim);
        cap.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var face = HudParts.Plate(cap, "Plate", 0, 0, width, Height, Palette.WarmWhite, Palette.Outline, Rim);
        face.Children[0].GetComponent<Engine.UI.Image>()!.cornerRadius = 12;
        face.GetComponent<Engine.UI.Image>()!.cornerRadius = 12 + Rim;
        UiKit.TextAt(face, "Key", label, 0, 1, width, Height, TextSize, Palette.Outline, outline: false);
        var keyCap = cap.AddComponent<KeyCap>();
        keyCap.face = face;
        return keyCap;
    }

    /// <summary>A cap's centre moved along one axis so the whole cap lies inside the canvas.</summary>
    private static float PulledIn(float centre, float size, float half) =>
        Math.Clamp(centre, -half + EdgeGap + size / 2f, half - EdgeGap - size / 2f);

    /// <summary>The cap of a counter button, with the key the player's bindings give the button's name.</summary>
    public static KeyCap AddBound(SceneObject button, Spot spot = Spot.Corner)
    {
        var runtime = button.Scene?.Runtime ?? throw new InvalidOperationException($"{button.Name} is in no scene");
        return Add(button, KeyBindings.For(runtime).KeyOf(button.Name), spot: spot);
    }
}
