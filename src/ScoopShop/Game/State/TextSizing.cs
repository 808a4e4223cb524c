using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.State;

/// <summary>
/// Keeps every text of the live scenes at the player's text size and font: the renderer draws a
/// text's size factor and typeface, and texts made or loaded since the last frame pick them up
/// before they are drawn. At the defaults every text already has them, so nothing is touched
/// after the one pass that follows a change back to them.
/// </summary>
public sealed class TextSizing : Component
{
    /// <summary>The text's typeface for the dyslexia-friendly font.</summary>
    public const int DyslexicTypeface = 1;

    private PlayerSettings? settings;
    private bool dyslexicInstalled;
    private float factor = 1f;
    private int typeface;
    // Texts are made at the defaults, so at the defaults one pass after a change puts every text back.
    private bool resetting;

    protected override void Start()
    {
        settings = PlayerSettings.For(Runtime);
        dyslexicInstalled = TextFonts.DyslexicInstalled;
        settings.Changed += OnChanged;
        Read();
    }

    protected override void OnDestroy()
    {
        if (settings != null) settings.Changed -= OnChanged;
    }

    private void OnChanged(string key)
    {
        if (key is PlayerSettings.LargeTextKey or PlayerSettings.TextFontKey) Read();
    }

    private void Read()
    {
        factor = settings!.TextSizeFactor;
        typeface = dyslexicInstalled && settings.TextFont == PlayerSettings.DyslexicFont ? DyslexicTypeface : 0;
        resetting = AtDefaults;
    }

    private bool AtDefaults => factor == 1f && typeface == 0;

    protected override void Update()
    {
        if (AtDefaults && !resetting) return;
        resetting = false;
        Apply(Runtime.PersistentScene, factor, typeface);
        if (Runtime.ActiveScene is { } active) Apply(active, factor, typeface);
    }

    /// <summary>Sets the size factor and typeface of every text in the scene, shown or not.</summary>
    public static void Apply(Scene scene, float factor, int typeface = 0)
    {
        var texts = scene.ComponentsOf<Text>();
        for (int i = 0; i < texts.Count; i++)
        {
            var text = (Text)texts[i];
            text.sizeFactor = factor;
            text.typeface = typeface;
        }
    }
}
