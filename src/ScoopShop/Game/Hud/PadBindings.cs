using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Level;

namespace ScoopShop.Game.Hud;

/// <summary>
/// The pad chords that press the counter's buttons, one per button, in the "pad" table of
/// settings.json (button name → "A", "LT+X"). The counter's layout, each group of four going
/// round from the left (left, top, right, bottom):
/// <code>
///   press        alone            LT held                   RT held
///   Left Up      Cup   Cone1      Timesnail AddTime         Lolly1 Lolly2
///   Right Down   Glass Cone2      TimeFreeze —              Lolly3 Lolly4
///   X Y          Flavor1 Flavor2  Flavor5 Flavor6           Chocolate Sprinkle
///   B A          Flavor3 Flavor4  —       —                 Wafer Cream
///   LB           Undo             Reset                     Lolly5
///   RB           Submit           —                         —
/// </code>
/// Everything a build needs every order (container, the first flavours, submit, undo) is one
/// press; a chord is a trigger held while the button is pressed, and the trigger alone does nothing.
/// A shoulder or trigger is a modifier when a binding holds it so, and then presses nothing of its
/// own. Start always pauses, so no binding may take it. An entry that is missing, unreadable or on
/// Start falls back to its default, as do buttons sharing one chord and a button bound to another
/// binding's modifier; one log line per kind of fault, missing entries written in.
/// </summary>
public sealed class PadBindings
{
    public const string TableName = "pad";

    public static readonly IReadOnlyList<(string Button, PadChord Chord)> Defaults = BuildDefaults();

    /// <summary>Pad buttons a binding may not use, and what they already do.</summary>
    private static readonly (PadButton Button, string Use)[] Reserved =
    {
        (PadButton.Start, "opens the pause menu"),
    };

    private readonly Dictionary<string, PadChord> chords = new(StringComparer.Ordinal);
    private readonly bool[] modifiers = new bool[(int)PadButton.Count];
    private readonly PreferenceStore settings;

    private PadBindings(PreferenceStore settings, Log log)
    {
        this.settings = settings;
        Read(log);
        NoteModifiers();
    }

    private static readonly Func<Runtime, PadBindings> Create = static rt => new PadBindings(rt.Settings, rt.Log);

    /// <summary>The bindings of a runtime, read from its settings on first use.</summary>
    public static PadBindings For(Runtime runtime) => runtime.Singleton(Create);

    /// <summary>Raised after a rebinding or a reset.</summary>
    public event Action? Changed;

    /// <summary>The chord of a button; default for a name that has no binding.</summary>
    public PadChord ChordOf(string button) => chords.TryGetValue(button, out var chord) ? chord : default;

    /// <summary>The button a chord presses, or null.</summary>
    public string? ButtonOf(PadChord chord)
    {
        foreach (var (button, bound) in chords)
            if (bound == chord) return button;
        return null;
    }

    /// <summary>Whether some binding holds this pad button as its modifier (so it presses nothing alone).</summary>
    public bool IsModifier(PadButton button) => button > PadButton.None && button < PadButton.Count && modifiers[(int)button];

    public static PadChord DefaultOf(string button)
    {
        foreach (var (name, chord) in Defaults)
            if (name == button) return chord;
        return default;
    }

    /// <summary>Whether a chord may be bound at all: a button, and nothing the game keeps for itself.</summary>
    public static bool Bindable(PadChord chord) =>
        !chord.IsNone && ReservedUse(chord.Button) == null && ReservedUse(chord.Modifier) == null
        && (chord.Modifier == PadButton.None || PadChord.CanModify(chord.Modifier)) && chord.Modifier != chord.Button;

    /// <summary>
    /// Whether <see cref="Rebind"/> would take this chord for the button: it is bindable, and after
    /// the swap no button is both one binding's modifier and another's button.
    /// </summary>
    public bool CanBind(string button, PadChord chord)
    {
        if (!chords.TryGetValue(button, out var old) || !Bindable(chord)) return false;
        var holder = ButtonOf(chord);
        foreach (var (other, bound) in chords)
        {
            if (other == button) continue;
            var after = other == holder ? old : bound;
            if (Clash(chord, after)) return false;
        }
        return true;
    }

    /// <summary>
    /// Binds a button to a chord; the button that held the chord takes this one's old chord.
    /// Returns that button's name, or null. Writes the settings.
    /// </summary>
    public string? Rebind(string button, PadChord chord)
    {
        if (!chords.TryGetValue(button, out var old)) throw new ArgumentException($"'{button}' is no button of the counter", nameof(button));
        if (!CanBind(button, chord)) throw new ArgumentException($"{chord} cannot press {button}", nameof(chord));
        var holder = ButtonOf(chord);
        if (holder == button) return null;
        if (holder != null) Set(holder, old);
        Set(button, chord);
        NoteModifiers();
        Changed?.Invoke();
        return holder;
    }

    public void ResetToDefaults()
    {
        foreach (var (button, chord) in Defaults) Set(button, chord);
        NoteModifiers();
        Changed?.Invoke();
    }

    private void Set(string button, PadChord chord)
    {
        chords[button] = chord;
        settings.SetTableEntry(TableName, button, chord.ToString());
    }

    private void NoteModifiers()
    {
        Array.Clear(modifiers);
        foreach (var chord in chords.Values) modifiers[(int)chord.Modifier] = true;
        modifiers[(int)PadButton.None] = false;
    }

    /// <summary>Whether two bindings cannot live together: one's button is the other's modifier.</summary>
    private static bool Clash(PadChord a, PadChord b) =>
        (a.Modifier != PadButton.None && a.Modifier == b.Button) || (b.Modifier != PadButton.None && b.Modifier == a.Button);

    private static readonly BindingTable<PadChord> Table = new(TableName, "Pad", "pad", "pad chord", "pad buttons",
        PadChord.TryParse, static chord => chord.ToString(), static chord => ReservedUse(chord.Button) ?? ReservedUse(chord.Modifier));

    private void Read(Log log)
    {
        Table.Read(settings, log, Defaults, chords);
        RefuseConflicts(log);
    }

    /// <summary>
    /// Buttons sharing a chord, and a button bound to what another binding holds as its modifier,
    /// return to their defaults. A default may then meet another choice, so this runs until nothing
    /// conflicts; the defaults conflict with nothing, so it ends.
    /// </summary>
    private void RefuseConflicts(Log log)
    {
        BindingFaults shared = new("Pad"), clashes = new("Pad");
        var group = new List<string>();
        while (true)
        {
            if (FindShared(group) is { } chord)
                shared.Add($"{string.Join(" and ", group)} on {chord} (back to {DefaultsOf(group)})");
            else if (FindClash(group) is { } held)
                clashes.Add($"{group[0]} on {PadNames.Name(held)}, held by {string.Join(" and ", group.Skip(1))} (back to {DefaultsOf(group)})");
            else break;
            foreach (var b in group) chords[b] = DefaultOf(b);
        }
        shared.Report(log, $"settings.json binds {BindingFaults.Counted(shared.Count, "pad chord", "pad chords")} to more than one button",
            "each of those buttons goes back to its default");
        clashes.Report(log, $"settings.json binds {Buttons(clashes)} to a pad button other bindings hold as a modifier",
            "each of those buttons goes back to its default");
    }

    private PadChord? FindShared(List<string> group)
    {
        foreach (var (button, chord) in chords)
        {
            group.Clear();
            foreach (var (other, bound) in chords)
                if (bound == chord) group.Add(other);
            if (group.Count > 1) return chord;
        }
        return null;
    }

    /// <summary>The first button bound to another binding's modifier, then those bindings.</summary>
    private PadButton? FindClash(List<string> group)
    {
        foreach (var (button, chord) in chords)
        {
            group.Clear();
            group.Add(button);
            foreach (var (other, bound) in chords)
                if (bound.Modifier == chord.Button) group.Add(other);
            if (group.Count > 1) return chord.Button;
        }
        return null;
    }

    private static string DefaultsOf(List<string> buttons) => string.Join(", ", buttons.Select(b => DefaultOf(b).ToString()));

    private static string Buttons(BindingFaults faults) => BindingTable<PadChord>.Buttons(faults);

    private static string? ReservedUse(PadButton button)
    {
        foreach (var (reserved, use) in Reserved)
            if (reserved == button) return use;
        return null;
    }

    private static (string, PadChord)[] BuildDefaults()
    {
        var list = new List<(string, PadChord)>();
        void Row(IReadOnlyList<string> buttons, PadButton modifier, params PadButton[] row)
        {
            for (int i = 0; i < buttons.Count; i++) list.Add((buttons[i], new PadChord(modifier, row[i])));
        }
        const PadButton alone = PadButton.None, lt = PadButton.LeftTrigger, rt = PadButton.RightTrigger;
        PadButton[] dpad = { PadButton.DpadLeft, PadButton.DpadUp, PadButton.DpadRight, PadButton.DpadDown };
        PadButton[] face = { PadButton.FaceLeft, PadButton.FaceUp, PadButton.FaceRight, PadButton.FaceDown };
        Row(IngredientCatalog.Containers, alone, dpad);
        Row(IngredientCatalog.Flavors.Take(4).ToArray(), alone, face);
        Row(IngredientCatalog.Flavors.Skip(4).ToArray(), lt, face[0], face[1]);
        Row(IngredientCatalog.ToppingRow, rt, face);
        Row(IngredientCatalog.Lollies.Take(4).ToArray(), rt, dpad);
        Row(CanvasManager.BoosterNames, lt, dpad[0], dpad[1], dpad[2]);
        list.Add((IngredientCatalog.Lolly5, new PadChord(rt, PadButton.LeftShoulder)));
        list.Add((CanvasManager.Undo, new PadChord(PadButton.LeftShoulder)));
        list.Add((CanvasManager.Reset, new PadChord(lt, PadButton.LeftShoulder)));
        list.Add((CanvasManager.Submit, new PadChord(PadButton.RightShoulder)));
        return list.ToArray();
    }
}
