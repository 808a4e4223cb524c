using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Game.Hud;

/// <summary>
/// How a binding table of settings.json (button name → what presses it) is read, for keys and
/// pad chords alike: every button starts at its default; an entry that is missing (written in),
/// unreadable or on something the game keeps falls back to it; entries for no button are left out.
/// Each kind of fault is one log line, however many entries have it. What the bindings are made
/// of is told by the words ("key", "pad") and the three functions given.
/// </summary>
internal sealed class BindingTable<T>(
    string tableName,
    string logPrefix,
    string kind,
    string binding,
    string kept,
    TryParseBinding<T> tryParse,
    Func<T, string> name,
    Func<T, string?> reservedUse)
{
    /// <summary>Reads the table into the bindings, logs its faults and writes in the missing entries.</summary>
    public void Read(PreferenceStore settings, Log log, IReadOnlyList<(string Button, T Fallback)> defaults, Dictionary<string, T> into)
    {
        bool listed = settings.HasTable(tableName);
        var table = settings.GetTable(tableName);
        var missing = new List<(string, T)>();
        BindingFaults unlisted = new(logPrefix), unknown = new(logPrefix), reserved = new(logPrefix), strays = new(logPrefix);
        foreach (var (button, fallback) in defaults)
        {
            into[button] = fallback;
            var usingDefault = $"using {name(fallback)}";
            if (!table.TryGetValue(button, out var text))
            {
                if (listed) unlisted.Add($"{button} ({usingDefault})");
                missing.Add((button, fallback));
            }
            else if (!tryParse(text, out var value))
                unknown.Add($"\"{JsonInput.Shown(text)}\" for {button} ({usingDefault})");
            else if (reservedUse(value) is { } use)
                reserved.Add($"{name(value)} for {button} {use} ({usingDefault})");
            else into[button] = value;
        }
        foreach (var entry in table.Keys)
            if (!into.ContainsKey(entry)) strays.Add($"'{JsonInput.Shown(entry)}'");
        unlisted.Report(log, $"settings.json has no {binding} for {Buttons(unlisted)}", "their defaults are written in");
        unknown.Report(log, $"settings.json names no {binding} the game knows for {Buttons(unknown)}", "they keep their defaults");
        reserved.Report(log, $"settings.json binds {Buttons(reserved)} to {kept} the game keeps for itself", "they keep their defaults");
        strays.Report(log, $"settings.json: {BindingFaults.Counted(strays.Count, kind + " binding names", kind + " bindings name")} no button of the counter",
            "they are left out");
        foreach (var (button, value) in missing) settings.SetTableEntry(tableName, button, name(value));
    }

    public static string Buttons(BindingFaults faults) => BindingFaults.Counted(faults.Count, "button", "buttons");
}

/// <summary>Reads one binding from its text in settings.json.</summary>
internal delegate bool TryParseBinding<T>(string text, out T value);
