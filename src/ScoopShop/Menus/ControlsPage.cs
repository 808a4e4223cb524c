using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;

namespace ScoopShop.Menus;

/// <summary>
/// The controls page of the settings: every action with its key and its pad button, a page of
/// rows at a time. Picking a counter row waits for the next key or pad button (or a trigger or
/// shoulder held with one, for a chord) and binds it; Escape or the pad's Back gives up. While it
/// waits it takes the input before the focus, so nothing moves or presses. What happened (a
/// swap, a refusal) is written under the rows.
/// </summary>
public sealed class ControlsPage : Component, IInputCapture
{
    private const string Waiting = "Press a key or a pad button for {0}  ({1}: cancel)";

    /// <summary>The row slots, filled from the current page; their columns show the key and the pad's button.</summary>
    public Button?[] rows = Array.Empty<Button?>();
    public Text?[] titles = Array.Empty<Text?>();
    public KeyCap?[] keyColumns = Array.Empty<KeyCap?>();
    public KeyCap?[] padColumns = Array.Empty<KeyCap?>();
    public SceneObject? previousButton, nextButton;
    public Text? pageNumber, message;
    /// <summary>The titles' colour, and the waiting row's.</summary>
    public Color titleColor, waitingColor;
    public int page;

    /// <summary>The row waiting for its new key or pad button, or −1.</summary>
    public int capturing = -1;
    private readonly bool[] heldAsModifier = new bool[(int)PadButton.Count];

    public bool Showing => Owner.ActiveSelf;
    public int RowsPerPage => rows.Length;
    public int PageCount => (ControlRow.All.Count + RowsPerPage - 1) / Math.Max(1, RowsPerPage);

    public void Open()
    {
        Owner.SetActive(true);
        Say("");
        ShowPage(0);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void Close()
    {
        StopCapture();
        Owner.SetActive(false);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void Next() => Turn(page + 1);
    public void Previous() => Turn(page - 1);

    private void Turn(int to)
    {
        StopCapture();
        ShowPage(to);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void ResetToDefaults()
    {
        StopCapture();
        KeyBindings.For(Runtime).ResetToDefaults();
        PadBindings.For(Runtime).ResetToDefaults();
        Say("Every key and pad button is back to its default");
        ShowPage(page);
        SoundManager.Instance.PlayButtonClickSound();
    }

    /// <summary>The row at this slot of the page starts waiting for its new key or pad button.</summary>
    public void Pick(int slot)
    {
        int index = page * RowsPerPage + slot;
        if (index >= ControlRow.All.Count || !ControlRow.All[index].Rebindable) return;
        StopCapture();
        capturing = index;
        Array.Clear(heldAsModifier);
        Runtime.Focus.Capture = this;
        if (rows[slot] is { } row) Runtime.Focus.Focus(row);
        var cancel = Runtime.Focus.PromptDevice == InputDevice.Pad ? PadNames.Name(PadButton.Back) : KeyLabels.Cap(Key.Escape);
        Say(string.Format(System.Globalization.CultureInfo.InvariantCulture, Waiting, ControlRow.All[index].Title, cancel));
        ShowPage(page);
        SoundManager.Instance.PlayButtonClickSound();
    }

    protected override void OnDisable() => StopCapture();

    private void StopCapture()
    {
        if (capturing < 0) return;
        capturing = -1;
        if (Runtime.Focus.Capture == this) Runtime.Focus.Capture = null;
        ShowPage(page);
    }

    /// <summary>Takes the releases of this frame: the first key or pad button that means something ends the wait.</summary>
    public void Take(InputState input)
    {
        if (capturing < 0) return;
        if (input.PrimaryPressed)
        {
            Say("");
            StopCapture();
            return;
        }
        var button = ControlRow.All[capturing].Button!;
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (!input.KeyReleased(key)) continue;
            input.ConsumeKeyRelease(key);
            if (capturing < 0) continue;
            if (key == Key.Escape) Say("");
            else Say(KeyBindings.For(Runtime).Rebind(button, key) ?? $"{ControlRow.All[capturing].Title}: {KeyLabels.Name(key)}");
            StopCapture();
        }
        for (var pad = PadButton.None + 1; pad < PadButton.Count; pad++)
        {
            if (PadChord.CanModify(pad) && input.PadDown(pad) && AnyOtherDown(input, pad)) heldAsModifier[(int)pad] = true;
            if (!input.PadReleased(pad)) continue;
            input.ConsumePadRelease(pad);
            if (capturing < 0 || heldAsModifier[(int)pad]) continue;
            if (pad == PadButton.Back) Say("");
            else Say(BindPad(button, new PadChord(HeldModifier(input, pad), pad)));
            StopCapture();
        }
    }

    private static bool AnyOtherDown(InputState input, PadButton modifier)
    {
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
            if (b != modifier && (input.PadDown(b) || input.PadReleased(b))) return true;
        return false;
    }

    private static PadButton HeldModifier(InputState input, PadButton released)
    {
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
            if (b != released && PadChord.CanModify(b) && input.PadDown(b)) return b;
        return PadButton.None;
    }

    private string BindPad(string button, PadChord chord)
    {
        var bindings = PadBindings.For(Runtime);
        if (chord.Button == PadButton.Start || chord.Modifier == PadButton.Start) return "Start is kept: it opens the pause menu";
        if (!bindings.CanBind(button, chord))
            return chord.Modifier == PadButton.None && bindings.IsModifier(chord.Button)
                ? $"{PadNames.Name(chord.Button)} is held for other buttons: hold it with another button"
                : $"{chord} would clash with a button held for other buttons";
        var swapped = bindings.Rebind(button, chord);
        return swapped == null ? $"{ControlNames.Title(button)}: {chord}" : $"Swapped with {ControlNames.Title(swapped)}";
    }

    private void Say(string text)
    {
        if (message != null) message.text = text;
    }

    public void ShowPage(int number)
    {
        page = Math.Clamp(number, 0, Math.Max(0, PageCount - 1));
        var keys = KeyBindings.For(Runtime);
        var pads = PadBindings.For(Runtime);
        for (int slot = 0; slot < rows.Length; slot++)
        {
            int index = page * RowsPerPage + slot;
            bool used = index < ControlRow.All.Count;
            rows[slot]?.Owner.SetActive(used);
            if (!used) continue;
            var row = ControlRow.All[index];
            if (rows[slot] is { } b) b.interactable = row.Rebindable;
            if (titles[slot] is { } t) t.text = row.Rebindable ? row.Title : row.Title + "  (fixed)";
            bool waiting = index == capturing;
            if (titles[slot] is { } title) title.color = waiting ? waitingColor : titleColor;
            var key = row.Button == null ? row.Key : keys.KeyOf(row.Button);
            var pad = row.Button == null ? row.Pad : pads.ChordOf(row.Button);
            keyColumns[slot]?.Show(waiting ? Key.None : key, default);
            padColumns[slot]?.Show(Key.None, waiting ? default : pad);
        }
        previousButton?.SetActive(page > 0);
        nextButton?.SetActive(page < PageCount - 1);
        if (pageNumber != null) pageNumber.text = $"{page + 1} / {PageCount}";
    }
}
