namespace ScoopShop.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class DiskPrefsFiles : IPrefsFiles
{
    public void EnsureFolder(string folder) => Directory.CreateDirectory(folder);

    public bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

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
        // A folder in the place of prefs.json is set aside like a damaged file.
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);
}
