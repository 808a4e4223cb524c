using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Level;

namespace ScoopShop.Game.Hud;

/// <summary>
/// The keys that press the counter's buttons, one per button, by the button's name. The player may
/// change them in the "keys" table of settings.json (button name → key name). An entry that is
/// missing, names no key or names a key the game keeps for itself falls back to its default; two
/// buttons on one key both go back to their defaults. Each kind of problem is one line of the log,
/// however many entries have it, when the bindings are first read; missing entries are written
/// in, so the file always lists them all. The controls page rebinds them: a key another button
/// holds swaps the two, a key the game keeps is refused.
/// </summary>
public sealed class KeyBindings
{
    public const string TableName = "keys";

    /// <summary>
    /// Left hand on the counter, laid out like it: containers on the number row, flavours under them,
    /// toppings and lollies below; boosters and the build buttons for the right hand.
    /// </summary>
    public static readonly IReadOnlyList<(string Button, Key Key)> Defaults = BuildDefaults();

    /// <summary>Keys a binding may not take, and what they already do.</summary>
    private static readonly (Key Key, string Use)[] Reserved =
    {
        (Key.Escape, "opens the pause menu"),
        (Key.Enter, "presses the main button of a panel"),
        (Key.F11, "switches fullscreen"),
        (Key.F12, "takes a screenshot"),
    };

    private readonly Dictionary<string, Key> keys = new(StringComparer.Ordinal);
    private readonly PreferenceStore settings;

    private KeyBindings(PreferenceStore settings, Log log)
    {
        this.settings = settings;
        Read(settings, log);
    }

    /// <summary>Raised after a binding changed (a rebinding or a reset).</summary>
    public event Action? Changed;

    private static readonly Func<Runtime, KeyBindings> Create = static rt => new KeyBindings(rt.Settings, rt.Log);

    /// <summary>The bindings of a runtime, read from its settings on first use.</summary>
    public static KeyBindings For(Runtime runtime) => runtime.Singleton(Create);

    /// <summary>The key of a button; <see cref="Key.None"/> for a name that has no binding.</summary>
    public Key KeyOf(string button) => keys.TryGetValue(button, out var key) ? key : Key.None;

    /// <summary>The button a key presses, or null.</summary>
    public string? ButtonOf(Key key)
    {
        foreach (var (button, bound) in keys)
            if (bound == key) return button;
        return null;
    }

    /// <summary>
    /// Puts the button on the key. A key another button holds swaps the two; a key the game keeps
    /// for itself is refused. Returns what the player is told (the swap or the refusal), or null
    /// when there is nothing to say.
    /// </summary>
    public string? Rebind(string button, Key key)
    {
        if (!keys.TryGetValue(button, out var old)) return $"{button} is no button of the counter";
        if (key == Key.None) return "That key cannot be bound";
        if (ReservedUse(key) is { } use) return $"{KeyLabels.Name(key)} is kept: it {use}";
        if (key == old) return null;
        var other = ButtonOf(key);
        Set(button, key);
        if (other != null) Set(other, old);
        Changed?.Invoke();
        return other == null ? null : $"Swapped with {ControlNames.Title(other)}";
    }

    /// <summary>Every button back on its default key.</summary>
    public void ResetToDefaults()
    {
        bool any = false;
        foreach (var (button, key) in Defaults)
        {
            any |= keys[button] != key;
            Set(button, key);
        }
        if (any) Changed?.Invoke();
    }

    private void Set(string button, Key key)
    {
        keys[button] = key;
        settings.SetTableEntry(TableName, button, KeyNames.Name(key));
    }

    /// <summary>Whether the game keeps the key for itself, so no binding may take it.</summary>
    public static bool IsReserved(Key key) => ReservedUse(key) != null;

    public static Key DefaultOf(string button)
    {
        foreach (var (name, key) in Defaults)
            if (name == button) return key;
        return Key.None;
    }

    private static readonly BindingTable<Key> Table = new(TableName, "Keys", "key", "key", "keys",
        static (string text, out Key key) => KeyNames.TryParse(text.Trim(), out key) && key != Key.None,
        KeyNames.Name, ReservedUse);

    private void Read(PreferenceStore settings, Log log)
    {
        Table.Read(settings, log, Defaults, keys);
        RefuseSharedKeys(log);
    }

    /// <summary>
    /// Buttons that share a key all return to their defaults. A default may then meet another
    /// button's chosen key, so this runs until no key is shared; the defaults are distinct, so it ends.
    /// </summary>
    private void RefuseSharedKeys(Log log)
    {
        var shared = new BindingFaults();
        while (keys.GroupBy(p => p.Value).FirstOrDefault(g => g.Count() > 1) is { } group)
        {
            var buttons = group.Select(p => p.Key).ToList();
            shared.Add($"{string.Join(" and ", buttons)} on {KeyNames.Name(group.Key)} "
                       + $"(back to {string.Join(", ", buttons.Select(b => KeyNames.Name(DefaultOf(b))))})");
            foreach (var b in buttons) keys[b] = DefaultOf(b);
        }
        shared.Report(log, $"settings.json binds {BindingFaults.Counted(shared.Count, "key", "keys")} to more than one button",
            "each of those buttons goes back to its default");
    }

    private static string? ReservedUse(Key key)
    {
        foreach (var (reserved, use) in Reserved)
            if (reserved == key) return use;
        return null;
    }

    private static (string, Key)[] BuildDefaults()
    {
        var list = new List<(string, Key)>();
        void Row(IReadOnlyList<string> buttons, params Key[] row)
        {
            for (int i = 0; i < buttons.Count; i++) list.Add((buttons[i], row[i]));
        }
        Row(IngredientCatalog.Containers, Key.D1, Key.D2, Key.D3, Key.D4);
        Row(IngredientCatalog.Flavors, Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y);
        Row(IngredientCatalog.ToppingRow, Key.A, Key.S, Key.D, Key.F);
        Row(IngredientCatalog.Lollies, Key.Z, Key.X, Key.C, Key.V, Key.B);
        Row(CanvasManager.BoosterNames, Key.D7, Key.D8, Key.D9);
        Row(new[] { CanvasManager.Undo, CanvasManager.Reset, CanvasManager.Submit }, Key.Backspace, Key.Delete, Key.Space);
        return list.ToArray();
    }
}
