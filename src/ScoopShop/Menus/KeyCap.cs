using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The small cap on a button naming the key that presses it. Shows its face only while the
/// player wants key hints, and follows the setting at once when it changes.
/// </summary>
public sealed class KeyCap : Component
{
    public SceneObject? face;

    protected override void OnEnable()
    {
        var settings = PlayerSettings.For(Runtime);
        settings.Changed += OnSettingChanged;
        Refresh(settings);
    }

    protected override void OnDisable() => PlayerSettings.For(Runtime).Changed -= OnSettingChanged;

    private void OnSettingChanged(string key)
    {
        if (key == PlayerSettings.KeyHintsKey) Refresh(PlayerSettings.For(Runtime));
    }

    private void Refresh(PlayerSettings settings) => face?.SetActive(settings.KeyHints);
}
