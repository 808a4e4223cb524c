namespace ScoopShop.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class DiskPrefsFiles : IPrefsFiles
{
    public void EnsureFolder(string folder) => Directory.CreateDirectory(folder);

    public long Length(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : -1;
    }

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        // Without this the rename that follows can reach the disk before the data does.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
