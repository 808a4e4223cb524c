using System.Diagnostics;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// A temporary data folder and what a preference store opened on it logged: the progress store
/// (prefs.json) unless told, or the settings store (settings.json).
/// </summary>
public sealed class StoreFolder(string fileName = PreferenceStore.FileName) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("scoopshop-fuzz-").FullName;
    public string FileName => fileName;
    public string MainFile => System.IO.Path.Combine(Path, fileName);
    public string BackupFile => MainFile + PreferenceStore.BackupSuffix;
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public int Errors => Lines.Count(l => l.Level == LogLevel.Error);
    public string Dump => string.Join(" | ", Lines.Select(l => $"{l.Level}: {l.Text}"));

    public string[] SetAside() => Directory.GetFileSystemEntries(Path, fileName + PreferenceStore.CorruptSuffix + "*");

    /// <summary>Opens a store, giving up (as a failure) if opening blocks, as an unguarded read of a pipe does.</summary>
    public PreferenceStore Open()
    {
        var log = new Log();
        log.AddListener((level, text, _) => Lines.Add((level, text)));
        var opening = Task.Run(() => fileName == PreferenceStore.SettingsFileName ? PreferenceStore.ForSettings(Path, log) : new PreferenceStore(Path, log, fileName));
        if (!opening.Wait(TimeSpan.FromSeconds(20))) throw new TimeoutException("opening the store did not finish");
        return opening.Result;
    }

    /// <summary>The bytes a store writes for its values plus one marker, to compare two states.</summary>
    public static byte[] Saved(PreferenceStore store)
    {
        store.SetInt("Fuzz.Marker", 1);
        store.Flush();
        return File.ReadAllBytes(System.IO.Path.Combine(store.Folder!, store.FileNameInFolder));
    }

    public static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("mkfifo failed");
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
