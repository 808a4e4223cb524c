namespace ScoopShop.Engine.Storage;

/// <summary>
/// The few file operations the preference store needs, so tests can stop a save between any two
/// of them and check what the next start recovers.
/// </summary>
internal interface IPrefsFiles
{
    void EnsureFolder(string folder);
    /// <summary>Size in bytes, or -1 when the file does not exist.</summary>
    long Length(string path);
    byte[] ReadAll(string path);
    /// <summary>Creates or truncates the file, writes the data and forces it to the disk.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> data);
    /// <summary>Renames, replacing the destination in one step.</summary>
    void Move(string from, string to);
    void Delete(string path);
}
