using ScoopShop.Engine.Input;
using ScoopShop.Game.Hud;

namespace ScoopShop.Menus;

/// <summary>
/// One line of the controls page: a counter button (rebindable, by its name) or a menu action
/// with its fixed key and pad button.
/// </summary>
public readonly record struct ControlRow(string Title, string? Button, Key Key, PadChord Pad)
{
    public bool Rebindable => Button != null;

    /// <summary>Every row: the counter's buttons as the keys lie, then the menus' fixed ones.</summary>
    public static IReadOnlyList<ControlRow> All { get; } = Build();

    private static ControlRow[] Build()
    {
        var rows = new List<ControlRow>();
        foreach (var (button, _) in KeyBindings.Defaults) rows.Add(new(ControlNames.Title(button), button, Key.None, default));
        rows.Add(new("Confirm", null, Key.Enter, new PadChord(PadButton.FaceDown)));
        rows.Add(new("Back", null, Key.Escape, new PadChord(PadButton.FaceRight)));
        rows.Add(new("Pause at the counter", null, Key.Escape, new PadChord(PadButton.Start)));
        return rows.ToArray();
    }
}
