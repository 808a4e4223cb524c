namespace ScoopShop.Engine.Storage;

/// <summary>
/// Writes a whole file or nothing: the bytes go to a temporary file beside it, are flushed to
/// disk, and the temporary file is renamed over the target. A crash at any moment leaves the old
/// file or the new one, never a torn one; a left-over temporary file is never read as the target.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".partial";

    /// <summary>Throws IOException or UnauthorizedAccessException when the folder cannot be written.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                // Without this the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
