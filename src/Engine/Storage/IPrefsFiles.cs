namespace ScoopShop.Engine.Storage;

/// <summary>
/// The few file operations the preference store needs, so tests can stop a save between any two
/// of them and check what the next start recovers.
/// </summary>
internal interface IPrefsFiles
{
    void EnsureFolder(string folder);
    /// <summary>Whether anything (a file, a folder, a link) is at the path.</summary>
    bool Exists(string path);
    /// <summary>
    /// When path is a link (or a chain of links) ending at a regular file, that file; null when it
    /// is no link, or a link to nothing, to a folder, to a device or round in a loop.
    /// </summary>
    string? LinkedFile(string path);
    /// <summary>
    /// The whole file, or null when nothing is there; an IOException when the path holds
    /// something else than a regular file of at most maxBytes.
    /// </summary>
    byte[]? ReadAll(string path, int maxBytes);
    /// <summary>Paths of the files (not folders) in the folder whose names match a * pattern.</summary>
    string[] FilesMatching(string folder, string pattern);
    /// <summary>Creates the file, which must not exist yet, writes the data and forces it to the disk.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> data);
    /// <summary>Renames, replacing the destination in one step.</summary>
    void Move(string from, string to);
    void Delete(string path);
}
