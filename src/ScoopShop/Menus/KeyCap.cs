using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The small cap on a button naming what presses it: the key while the keyboard was used last,
/// the pad's button (or chord) while the pad was. Shows only while the player wants key hints; a
/// cap that has nothing for the device in use hides. A cap of a counter button follows the
/// player's bindings, and moves the button's key with them. Everything is redone on an event
/// (a setting, the device, a binding), never per frame.
/// </summary>
public sealed class KeyCap : Component
{
    public const float Height = 46, Rim = 4;
    private const float GlyphHeight = 44, ModifierHeight = 32, Gap = 3;

    /// <summary>The key's plate (a rim with its face inside) and its label.</summary>
    public SceneObject? face;
    public Text? keyLabel;
    /// <summary>
    /// The pad's plate and its two glyphs: for a chord the modifier's (a smaller tab: it is held)
    /// stands before the button's, so a chord stays narrow enough for the counter's caps.
    /// </summary>
    public SceneObject? padFace;
    public Image? modifierGlyph, buttonGlyph;
    /// <summary>The glyph of every pad button, by <see cref="PadButton"/>.</summary>
    public Sprite?[]? padGlyphs;
    /// <summary>Which edge stays put when the cap's width changes: −1 the left, 0 the middle, 1 the right.</summary>
    public float anchor;

    public Key key;
    public PadChord pad;
    /// <summary>The counter button whose bindings the cap follows, or null for a fixed key.</summary>
    public string? bound;
    /// <summary>The key that presses the bound button, moved with its binding.</summary>
    public ButtonKey? presses;

    /// <summary>A cap that always shows this device's face, whatever the hints and the device in use (a column of the controls page).</summary>
    public bool fixedFace;
    public InputDevice only;

    private InputDevice device;

    /// <summary>Shows another key and chord now.</summary>
    public void Show(Key newKey, PadChord newPad)
    {
        key = newKey;
        pad = newPad;
        if (IsActiveAndEnabled) Refresh();
    }

    protected override void OnEnable()
    {
        PlayerSettings.For(Runtime).Changed += OnSettingChanged;
        Runtime.Focus.PromptDeviceChanged += OnDeviceChanged;
        KeyBindings.For(Runtime).Changed += OnBindingChanged;
        PadBindings.For(Runtime).Changed += OnBindingChanged;
        if (bound != null) Follow();
        device = Runtime.Focus.PromptDevice;
        Refresh();
    }

    protected override void OnDisable()
    {
        PlayerSettings.For(Runtime).Changed -= OnSettingChanged;
        Runtime.Focus.PromptDeviceChanged -= OnDeviceChanged;
        KeyBindings.For(Runtime).Changed -= OnBindingChanged;
        PadBindings.For(Runtime).Changed -= OnBindingChanged;
    }

    private void OnSettingChanged(string setting)
    {
        if (setting == PlayerSettings.KeyHintsKey) Refresh();
    }

    private void OnDeviceChanged(InputDevice now)
    {
        device = now;
        Refresh();
    }

    private void OnBindingChanged()
    {
        if (bound == null) return;
        Follow();
        Refresh();
    }

    private void Follow()
    {
        key = KeyBindings.For(Runtime).KeyOf(bound!);
        pad = PadBindings.For(Runtime).ChordOf(bound!);
        if (presses != null) presses.key = key;
    }

    /// <summary>What the cap shows now: the key, the pad's chord, or nothing.</summary>
    public InputDevice? Showing => face is { ActiveSelf: true } ? InputDevice.Keyboard : padFace is { ActiveSelf: true } ? InputDevice.Pad : null;

    private void Refresh()
    {
        bool hints = fixedFace || PlayerSettings.For(Runtime).KeyHints;
        bool onPad = (fixedFace ? only : device) == InputDevice.Pad;
        bool showKey = hints && !onPad && key != Key.None, showPad = hints && onPad && !pad.IsNone && padGlyphs != null;
        face?.SetActive(showKey);
        padFace?.SetActive(showPad);
        if (showKey) LayOutKey();
        if (showPad) LayOutPad();
    }

    private void LayOutKey()
    {
        if (face == null || keyLabel == null) return;
        var label = KeyLabels.Cap(key);
        if (keyLabel.text != label) keyLabel.text = label;
        Resize(face, MathF.Max(Height, 26 + label.Length * 17));
        keyLabel.Owner.Size = new Vector2(face.Size.X - 2 * Rim, Height);
    }

    private void LayOutPad()
    {
        if (padFace == null || buttonGlyph == null || modifierGlyph == null) return;
        bool chord = pad.Modifier != PadButton.None;
        float modifierWidth = chord ? Glyph(modifierGlyph, pad.Modifier, ModifierHeight) : 0, buttonWidth = Glyph(buttonGlyph, pad.Button, GlyphHeight);
        modifierGlyph.Owner.SetActive(chord);
        float content = chord ? modifierWidth + Gap + buttonWidth : buttonWidth;
        float width = MathF.Max(Height, content + 10);
        Resize(padFace, width);
        float x = -content / 2f;
        if (chord)
        {
            modifierGlyph.Owner.LocalPosition = new Vector3(x + modifierWidth / 2f, 0, 0);
            x += modifierWidth + Gap;
        }
        buttonGlyph.Owner.LocalPosition = new Vector3(x + buttonWidth / 2f, 0, 0);
    }

    /// <summary>Puts the button's glyph on the image at its shape's width; returns that width.</summary>
    private float Glyph(Image image, PadButton button, float height)
    {
        var sprite = padGlyphs![(int)button];
        image.sprite = sprite;
        float width = sprite == null ? height : height * sprite.Width / sprite.Height;
        image.Owner.Size = new Vector2(width, height);
        return width;
    }

    /// <summary>Sets a plate's width (its face inside it) with the anchored edge where it was built.</summary>
    private void Resize(SceneObject plate, float width)
    {
        float outer = width + 2 * Rim;
        plate.Size = new Vector2(outer, Height + 2 * Rim);
        if (plate.Children.Count > 0) plate.Children[0].Size = new Vector2(width, Height);
        var p = plate.LocalPosition;
        plate.LocalPosition = new Vector3(anchor * (Owner.Size.X - outer) / 2f, p.Y, p.Z);
    }
}
