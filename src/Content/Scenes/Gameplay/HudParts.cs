using System.Numerics;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>The pieces the HUD and its panels repeat: pill buttons with an icon, printed words, plates and animators.</summary>
internal static class HudParts
{
    /// <summary>Dark words printed on the cream cards.</summary>
    public static readonly Color Print = Palette.Chocolate;

    /// <summary>The painted pill and round buttons sit on a lip; their face is this much of the height above the centre.</summary>
    private const float FaceLift = 0.06f;

    /// <summary>A pill button whose icon sits at its left end with the label beside it.</summary>
    public static SceneObject PillButton(UiKit ui, SceneObject parent, string name, string sprite, float x, float y,
        float w, float h, Action onClick, string label, string? icon = null, float labelSize = 52)
    {
        var o = ui.ImageAt(parent, name, sprite, x, y, w, h, raycast: true);
        o.AddComponent<Button>().AddListener(onClick);
        float lift = h * FaceLift;
        if (icon == null)
        {
            UiKit.TextAt(o, "Label", label, 0, lift, w - 50, h * 0.7f, labelSize);
            return o;
        }
        float iconSize = h * 0.56f;
        ui.ImageAt(o, "Icon", icon, -w / 2f + h * 0.52f, lift, iconSize, iconSize);
        UiKit.TextAt(o, "Label", label, h * 0.3f, lift, w - h * 1.15f, h * 0.7f, labelSize);
        return o;
    }

    /// <summary>A round button with a white glyph, and a word under it when the glyph alone could puzzle.</summary>
    public static SceneObject RoundButton(UiKit ui, SceneObject parent, string name, string sprite, float x, float y,
        float size, Action onClick, string icon, string? caption = null, float captionWidth = 220)
    {
        var o = ui.ButtonAt(parent, name, sprite, x, y, size, size, onClick, icon: icon);
        if (caption != null) UiKit.TextAt(o, "Caption", caption, 0, -size / 2f - 12, captionWidth, 40, 30, Palette.WarmWhite);
        return o;
    }

    /// <summary>
    /// Switching a booster off changes only the button, not its colour (a used Timesnail is drawn
    /// grey by the game): no extra tint, and never see-through.
    /// </summary>
    public static readonly Color BoosterDisabledTint = Color.White;

    /// <summary>Words printed on a card: dark, no outline.</summary>
    public static Text Words(SceneObject parent, string name, string text, float x, float y, float w, float h, float size,
        Color? color = null, TextAlign align = TextAlign.Center) =>
        UiKit.TextAt(parent, name, text, x, y, w, h, size, color ?? Print, outline: false, align: align);

    /// <summary>A rounded plate with a darker rim, for names and labels over busy pictures.</summary>
    public static SceneObject Plate(SceneObject parent, string name, float x, float y, float w, float h, Color fill, Color rim,
        float rimWidth = 5f)
    {
        var o = UiKit.Panel(parent, name, w + 2 * rimWidth, h + 2 * rimWidth, rim, blocks: false, x: x, y: y);
        o.GetComponent<Image>()!.cornerRadius = h / 2f + rimWidth;
        var face = UiKit.Panel(o, "Face", w, h, fill, blocks: false);
        face.GetComponent<Image>()!.cornerRadius = h / 2f;
        return o;
    }

    /// <summary>
    /// Gives the parts of a picture fitted round its words their places and sizes (x, y, width,
    /// height) at the large text size; at the normal size they keep the ones they were built with.
    /// </summary>
    public static LargeTextLayout AtLargeText(SceneObject owner, params (SceneObject part, Vector4 rect)[] parts)
    {
        var layout = owner.AddComponent<LargeTextLayout>();
        layout.parts = Array.ConvertAll(parts, p => p.part);
        layout.large = Array.ConvertAll(parts, p => p.rect);
        return layout;
    }

    /// <summary>A plate's rim and face at another place and size of its face, for <see cref="AtLargeText"/>.</summary>
    public static (SceneObject, Vector4)[] PlateAt(SceneObject plate, float x, float y, float w, float h)
    {
        var face = plate.Find("Face")!;
        float rim = (plate.Size.Y - face.Size.Y) / 2f;
        return new[] { (plate, new Vector4(x, y, w + 2 * rim, h + 2 * rim)), (face, new Vector4(0, 0, w, h)) };
    }

    /// <summary>An animator playing one of the HUD controllers; off until the game switches it on when asked.</summary>
    public static Animator Animate(SceneObject o, AnimatorController controller, bool enabled = true, bool unscaled = false)
    {
        var a = o.AddComponent<Animator>();
        a.controller = controller;
        a.useUnscaledTime = unscaled;
        a.resetOnEnable = true;
        a.Enabled = enabled;
        return a;
    }

    /// <summary>Hidden at first; the game reveals it.</summary>
    public static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
