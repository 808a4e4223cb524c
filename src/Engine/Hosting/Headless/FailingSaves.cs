/*
 * Passes file calls straight to the disk, but consults a rule before each durable write, so a
 * headless run can make chosen saves fail.
 */
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>The real file system, except that a write the rule picks throws, as a full or read-only disk would.</summary>
internal sealed class FailingSaves : IPrefsFiles
{
    private readonly DiskPrefsFiles disk = new();
    /// <summary>
    /// Returns the rule in force, fetched anew at each write, so one the host sets or clears after
    /// construction still counts.
    /// </summary>
    private readonly Func<Func<string, Exception?>?> rule;

    public FailingSaves(Func<Func<string, Exception?>?> rule) => this.rule = rule;

    public void EnsureFolder(string folder) => disk.EnsureFolder(folder);
    public bool Exists(string path) => disk.Exists(path);
    public string? LinkedFile(string path) => disk.LinkedFile(path);
    public byte[]? ReadAll(string path, int maxBytes) => disk.ReadAll(path, maxBytes);
    public string[] FilesMatching(string folder, string pattern) => disk.FilesMatching(folder, pattern);
    public void Move(string from, string to) => disk.Move(from, to);
    public void Delete(string path) => disk.Delete(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        // No rule, or a null answer for this path, lets the write through; a failure is thrown
        // before the disk is touched.
        if (rule()?.Invoke(path) is { } failure) throw failure;
        disk.WriteDurable(path, data);
    }
}
