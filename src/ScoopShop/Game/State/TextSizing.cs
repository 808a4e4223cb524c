using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.State;

/// <summary>
/// Keeps every text of the live scenes at the player's text size: the renderer draws a text's
/// size factor, and texts made or loaded since the last frame pick it up before they are drawn.
/// At the normal size every factor is already 1, so nothing is touched.
/// </summary>
public sealed class TextSizing : Component
{
    private PlayerSettings? settings;
    private float factor = 1f;

    protected override void Start()
    {
        settings = PlayerSettings.For(Runtime);
        settings.Changed += OnChanged;
        factor = settings.TextSizeFactor;
    }

    protected override void OnDestroy()
    {
        if (settings != null) settings.Changed -= OnChanged;
    }

    private void OnChanged(string key)
    {
        if (key == PlayerSettings.LargeTextKey) factor = settings!.TextSizeFactor;
    }

    protected override void Update()
    {
        Apply(Runtime.PersistentScene, factor);
        if (Runtime.ActiveScene is { } active) Apply(active, factor);
    }

    /// <summary>Sets the size factor of every text in the scene, shown or not.</summary>
    public static void Apply(Scene scene, float factor)
    {
        var texts = scene.ComponentsOf<Text>();
        for (int i = 0; i < texts.Count; i++) ((Text)texts[i]).sizeFactor = factor;
    }
}
