using System.Globalization;
using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// A 0…100 % slider for the music or the effects volume: a click or a drag on its track sets it
/// and gives it the focus; left and right step it while it has the focus. It writes the player's
/// setting, which sets the mixer's gain for that channel.
/// </summary>
public sealed class VolumeSlider : Component, IFocusHandler
{
    public const int KeyStep = 5;

    public bool music;
    public Image? fill;
    public SceneObject? knob;
    public Text? valueText;
    /// <summary>Shown while the focus is on this slider.</summary>
    public SceneObject? focusMark;
    /// <summary>Where down takes the focus when nothing lies straight below (the panel's button off to the side).</summary>
    public Button? below;

    private int shown = -1;

    public int Value
    {
        get => music ? PlayerSettings.For(Runtime).MusicVolume : PlayerSettings.For(Runtime).EffectsVolume;
        set
        {
            var settings = PlayerSettings.For(Runtime);
            if (music) settings.MusicVolume = value;
            else settings.EffectsVolume = value;
            Refresh();
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Sets the value from a point on the track, in canvas units.</summary>
    public void SetFromPointer(Vector2 point)
    {
        var r = Owner.WorldRect;
        if (r.Width <= 0) return;
        float t = Math.Clamp((point.X - r.X) / r.Width, 0f, 1f);
        Value = (int)MathF.Round(t * PlayerSettings.MaxVolume);
    }

    /// <summary>Sets the value from where the pointer is now (a click on the track).</summary>
    public void SetFromCurrentPointer() => SetFromPointer(Runtime.Input.Pointer);

    public void Step(int steps) => Value += steps * KeyStep;

    /// <summary>A click or a drag puts the focus here, so the next arrows move this slider.</summary>
    public void TakeFocus() => Runtime.Focus.Focus(Owner.GetComponent<Button>());

    public bool FocusMove(int dx, int dy)
    {
        if (dx != 0) Step(dx);
        else if (dy < 0 && below != null && Runtime.Focus.Available(below)) Runtime.Focus.Focus(below);
        else return false;
        return true;
    }

    // The track's click sets the value from the pointer; confirm has nothing to set.
    public bool FocusConfirm() => true;

    public void FocusShown(bool shown) => focusMark?.SetActive(shown);

    /// <summary>Moves the fill and the knob to the value, and writes it when it changed.</summary>
    public void Refresh()
    {
        int value = Value;
        float t = value / (float)PlayerSettings.MaxVolume;
        if (fill != null) fill.fillAmount = t;
        if (knob != null) knob.LocalPosition = new Vector3((t - 0.5f) * Owner.Size.X, knob.LocalPosition.Y, knob.LocalPosition.Z);
        if (value == shown || valueText == null) return;
        shown = value;
        valueText.text = value.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
