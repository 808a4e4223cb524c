namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>Every file under a folder with its bytes, to tell whether a run wrote anything there.</summary>
internal static class FolderFiles
{
    public static SortedDictionary<string, string> Read(string folder)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            // A held lock file cannot be opened, and holds nothing but its length says otherwise.
            files[Path.GetRelativePath(folder, path)] = Path.GetFileName(path) == SingleCopy.LockFileName
                ? "length " + new FileInfo(path).Length
                : Convert.ToBase64String(File.ReadAllBytes(path));
        }
        return files;
    }
}
