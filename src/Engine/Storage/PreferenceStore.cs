using System.Buffers;
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Storage;

/// <summary>
/// Integer and text preferences, served from memory and flushed to disk at frame end.
/// A key holds one type at a time: reading it as the other type gives the fallback.
/// The game's progress lives in prefs.json; the player's machine settings use the same store
/// under another file name.
/// </summary>
/// <remarks>
/// A save writes the new file under a temporary name of its own (prefs.json.&lt;process&gt;-&lt;n&gt;.tmp,
/// so nothing left in the folder can be in its way) and forces it to disk, refreshes
/// prefs.json.bak with the file it is about to replace (through a temporary file of its own too),
/// then renames the temporary file over prefs.json. Every step leaves a whole prefs.json (old or
/// new) and a whole backup, so a crash anywhere loses at most the last unsaved frame. When the
/// backup cannot be refreshed the save goes on and says so: the backup is then older, never torn.
/// The store never writes what it would not read back: a change that would make the file larger
/// than the limit is refused and the value keeps what it held. A damaged prefs.json (not whole
/// JSON, missing a section, of the wrong shape, too large, not a regular file) is kept aside,
/// never overwritten, and the backup is used. The settings file is one a player may write by
/// hand, a table of keys and nothing more: there a missing section reads as empty, while one of
/// the wrong shape is damage as in prefs.json.
/// A prefs.json that is a link to a regular file (a player's synced folder, say) is read and saved
/// through the link: the temporary file and the backup sit beside the final target, and the rename
/// replaces the target, so the link stays and every save is as whole as without it. A link that
/// leads to no regular file (to nothing, a folder, a device, round in a loop) is damage, set aside
/// like any other: a missing target may be a folder not mounted yet, whose save must not be
/// overwritten once it is back.
/// </remarks>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string SettingsFileName = "settings.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt-";

    // After a failed save, frames to wait before trying again (about five seconds at 60 fps).
    private const int FlushesBetweenRetries = 300;
    // A file full of odd values gets this many warnings, then one line for the rest.
    private const int WarningsShown = 10;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly string label;
    // Whether a file without "version", "ints" or "strings" is read with them empty instead of being damaged.
    private readonly bool sectionsOptional;
    private readonly IPrefsFiles? files;
    // The file saved: prefs.json in the folder, or the regular file it links to.
    private readonly string mainPath = "", backupPath = "";
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    // What prefs.json on disk holds now; it becomes the backup when the file is replaced.
    private byte[]? onDisk;
    private bool dirty;
    private int revision;
    private bool saveFailing;
    private bool backupFailing;
    private int retryIn;
    private int tempFiles;

    /// <summary>
    /// Keeps fileName (prefs.json unless told) in the folder; in memory only when the folder is
    /// null. The label starts every line this store logs.
    /// </summary>
    public PreferenceStore(string? folder, Log log, string fileName = FileName, string label = "Preferences", bool sectionsOptional = false)
        : this(folder, log, folder == null ? null : new DiskPrefsFiles(), fileName, label, sectionsOptional) { }

    internal PreferenceStore(string? folder, Log log, IPrefsFiles? files, string fileName = FileName, string label = "Preferences",
        bool sectionsOptional = false)
    {
        this.log = log;
        this.label = label;
        this.sectionsOptional = sectionsOptional;
        FileNameInFolder = fileName;
        if (folder == null || files == null) return;
        try { files.EnsureFolder(folder); }
        catch (Exception e) when (IsFileError(e))
        {
            log.Error($"{label}: the folder {folder} cannot be used ({e.Message}); values are kept in memory only and will not be saved");
            return;
        }
        this.files = files;
        Folder = folder;
        var named = Path.Combine(folder, fileName);
        mainPath = files.LinkedFile(named) ?? named;
        backupPath = mainPath + BackupSuffix;
        Load(linked: mainPath != named);
    }

    /// <summary>The player's settings for this machine, kept in settings.json in the folder.</summary>
    public static PreferenceStore ForSettings(string? folder, Log log) => new(folder, log, SettingsFileName, SettingsLabel, sectionsOptional: true);

    public const string SettingsLabel = "Settings";

    /// <summary>The name of the file in the folder.</summary>
    public string FileNameInFolder { get; }

    /// <summary>The folder holding the file; null when nothing is kept on disk.</summary>
    public string? Folder { get; }

    /// <summary>Whether values are written to disk (false for a null or unusable folder).</summary>
    public bool IsPersistent => files != null;

    /// <summary>A save has failed: raised with the store and the error once when an outage begins, not at every retry.</summary>
    public event Action<PreferenceStore, Exception>? SaveFailed;

    /// <summary>Whether there are changes the next Flush will write.</summary>
    public bool HasUnsavedChanges => dirty && files != null;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>
    /// Goes up whenever a value, a key or a table entry changes (writing the value a key already
    /// holds is no change), so a reader can keep what it read until then.
    /// </summary>
    public int Revision => revision;

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        bool hadInt = ints.TryGetValue(key, out var old);
        if (hadInt && old == value) return;
        bool hadString = strings.Remove(key, out var oldText);
        ints[key] = value;
        if (!FitsInFile(key))
        {
            if (hadInt) ints[key] = old; else ints.Remove(key);
            if (hadString) strings[key] = oldText!;
            return;
        }
        Changed();
    }

    public void SetString(string key, string value)
    {
        value ??= ""; // callers without nullable checks may pass null; store it as empty text
        bool hadString = strings.TryGetValue(key, out var old);
        if (hadString && old == value) return;
        bool hadInt = ints.Remove(key, out var oldNumber);
        strings[key] = value;
        if (!FitsInFile(key))
        {
            if (hadString) strings[key] = old!; else strings.Remove(key);
            if (hadInt) ints[key] = oldNumber;
            return;
        }
        Changed();
    }

    /// <summary>Whether the values, with the change just made to key, still make a file the store will read.</summary>
    private bool FitsInFile(string key)
    {
        if (PrefsJson.UpperBound(ints, strings, tables) <= PrefsJson.MaxBytes) return true;
        buffer.ResetWrittenCount();
        PrefsJson.Write(buffer, ints, strings, tables);
        if (buffer.WrittenCount <= PrefsJson.MaxBytes) return true;
        log.Error($"{label}: '{JsonInput.Shown(key)}' was not changed: {FileNameInFolder} would be {buffer.WrittenCount} bytes, more than the {PrefsJson.MaxBytes} allowed");
        return false;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) Changed();
    }

    /// <summary>Whether the file holds a table of that name (an object of its own beside the values).</summary>
    public bool HasTable(string table) => tables.ContainsKey(table);

    /// <summary>The entries of a named table of text; empty when there is none.</summary>
    public IReadOnlyDictionary<string, string> GetTable(string table) =>
        tables.TryGetValue(table, out var entries) ? entries : EmptyTable;

    /// <summary>Sets one entry of a named table, creating the table when needed.</summary>
    public void SetTableEntry(string table, string key, string value)
    {
        if (PrefsJson.IsReservedName(table)) throw new ArgumentException($"'{table}' is a member of the file itself, not a table name", nameof(table));
        value ??= "";
        bool hadTable = tables.TryGetValue(table, out var entries);
        if (!hadTable) tables[table] = entries = new Dictionary<string, string>(StringComparer.Ordinal);
        bool hadEntry = entries!.TryGetValue(key, out var old);
        if (hadEntry && old == value) return;
        entries[key] = value;
        if (!FitsInFile(key))
        {
            if (hadEntry) entries[key] = old!; else entries.Remove(key);
            if (!hadTable) tables.Remove(table);
            return;
        }
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        revision++;
    }

    private static readonly IReadOnlyDictionary<string, string> EmptyTable = new Dictionary<string, string>();

    /// <summary>Writes prefs.json when something changed since the last flush; otherwise does nothing.</summary>
    public void Flush()
    {
        if (!dirty || files == null) return;
        if (retryIn > 0) { retryIn--; return; }

        buffer.ResetWrittenCount();
        PrefsJson.Write(buffer, ints, strings, tables);
        var data = buffer.WrittenSpan;
        var temp = NextTempName(mainPath);
        try
        {
            files.WriteDurable(temp, data);
            if (onDisk != null) RefreshBackup();
            files.Move(temp, mainPath);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temp, quietly: true);
            // One error for the whole outage, not one per frame; keep retrying now and then.
            if (!saveFailing)
            {
                log.Error($"{label}: could not save {mainPath} ({e.Message}); values are kept in memory and saving will be retried");
                SaveFailed?.Invoke(this, e);
            }
            saveFailing = true;
            retryIn = FlushesBetweenRetries;
            return;
        }
        onDisk = data.ToArray();
        dirty = false;
        if (saveFailing) log.Debug($"{label}: saving to {mainPath} works again");
        saveFailing = false;
    }

    /// <summary>Puts the file about to be replaced into the backup; a backup that cannot be written does not stop the save.</summary>
    private void RefreshBackup()
    {
        var temp = NextTempName(backupPath);
        try
        {
            files!.WriteDurable(temp, onDisk!);
            files.Move(temp, backupPath);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temp, quietly: true);
            if (!backupFailing) log.Warning($"{label}: could not refresh the backup {backupPath} ({e.Message}); saving without it");
            backupFailing = true;
            return;
        }
        backupFailing = false;
    }

    private string NextTempName(string path) =>
        $"{path}.{Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)}-{(++tempFiles).ToString(System.Globalization.CultureInfo.InvariantCulture)}{TempSuffix}";

    private void Load(bool linked)
    {
        // A temporary file is a save that did not finish; prefs.json still holds the one before it.
        string[] leftovers;
        try { leftovers = files!.FilesMatching(Path.GetDirectoryName(mainPath)!, Path.GetFileName(mainPath) + "*" + TempSuffix); }
        catch (Exception e) when (IsFileError(e)) { leftovers = []; }
        foreach (var leftover in leftovers) TryDelete(leftover, quietly: false);

        var main = Read(mainPath, out var mainData, out var mainProblem);
        if (main == ReadOutcome.Ok)
        {
            onDisk = mainData;
            return;
        }

        string? setAside = null;
        if (main == ReadOutcome.Bad) setAside = SetAside(mainPath);
        // The damaged target is set aside: write it again at once so the link does not point at nothing.
        if (main == ReadOutcome.Bad && linked) dirty = true;

        var backup = Read(backupPath, out var backupData, out var backupProblem);
        string outcome;
        if (backup == ReadOutcome.Ok)
        {
            onDisk = null;
            // Write prefs.json back at the first flush so the backup is not the only copy.
            dirty = true;
            outcome = "restored the values from the backup " + Path.GetFileName(backupPath);
        }
        else
        {
            ints.Clear();
            strings.Clear();
            tables.Clear();
            if (backup == ReadOutcome.Bad)
            {
                var backupAside = SetAside(backupPath);
                outcome = $"the backup could not be read either ({backupProblem}; kept as {backupAside ?? "is"}), so starting from defaults";
            }
            else outcome = "there is no backup, so starting from defaults";
        }

        if (main == ReadOutcome.Bad)
            log.Error($"{label}: {mainPath} could not be read ({mainProblem}); kept it as {setAside ?? "is"} and {outcome}");
        else if (backup == ReadOutcome.Ok)
            log.Warning($"{label}: {mainPath} is missing but a backup exists; {outcome}");
        else if (backup == ReadOutcome.Bad)
            log.Error($"{label}: {mainPath} is missing and {outcome}");
    }

    private enum ReadOutcome { Missing, Ok, Bad }

    private ReadOutcome Read(string path, out byte[]? data, out string problem)
    {
        data = null;
        problem = "";
        byte[]? bytes;
        try
        {
            bytes = files!.ReadAll(path, PrefsJson.MaxBytes);
            if (bytes == null) return ReadOutcome.Missing;
        }
        catch (Exception e) when (IsFileError(e))
        {
            problem = e.Message;
            return ReadOutcome.Bad;
        }

        var warnings = new List<string>();
        if (!PrefsJson.TryParse(bytes, ints, strings, tables, sectionsOptional, warnings, out problem))
        {
            ints.Clear();
            strings.Clear();
            tables.Clear();
            return ReadOutcome.Bad;
        }
        for (int i = 0; i < warnings.Count && i < WarningsShown; i++) log.Warning($"{label}: {Path.GetFileName(path)}: {warnings[i]}");
        if (warnings.Count > WarningsShown) log.Warning($"{label}: {Path.GetFileName(path)}: and {warnings.Count - WarningsShown} more values ignored");
        data = bytes;
        return ReadOutcome.Ok;
    }

    /// <summary>Renames a damaged file so nothing overwrites it; returns the new name, or null.</summary>
    private string? SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = path + CorruptSuffix + stamp;
        try
        {
            for (int n = 2; files!.Exists(target); n++) target = path + CorruptSuffix + stamp + "-" + n;
            files.Move(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.Error($"{label}: could not rename the damaged {path} ({e.Message})");
            return null;
        }
    }

    private void TryDelete(string path, bool quietly)
    {
        try { if (files!.Exists(path)) files.Delete(path); }
        catch (Exception e) when (IsFileError(e))
        {
            if (!quietly) log.Warning($"{label}: could not remove {path} ({e.Message})");
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
