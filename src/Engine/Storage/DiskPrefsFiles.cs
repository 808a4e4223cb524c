namespace ScoopShop.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class DiskPrefsFiles : IPrefsFiles
{
    public void EnsureFolder(string folder) => Directory.CreateDirectory(folder);

    public bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    public string? LinkedFile(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget == null) return null;
            // Only a link to a regular file is written through; an empty file is damaged anyway.
            return BoundedFile.Regular(path) is { Length: > 0 } file ? file.FullName : null;
        }
        // A loop, a link to a device, pipe or folder, or a link that cannot be read: the read that follows says what is wrong.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public byte[]? ReadAll(string path, int maxBytes) => BoundedFile.Read(path, maxBytes);

    public string[] FilesMatching(string folder, string pattern) => Directory.GetFiles(folder, pattern);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(data);
        // Without this the rename that follows can reach the disk before the data does.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to)
    {
        // A folder in the place of prefs.json is set aside like a damaged file; for a link to a
        // folder this renames the link, not the folder.
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);
}
