namespace ScoopShop.Notices;

/// <summary>Paths as a player reads them in a note.</summary>
public static class PlayerPath
{
    /// <summary>The path with the home folder written as ~ when it lies in it (Windows readers expect the whole path).</summary>
    public static string Shorten(string path) =>
        Shorten(path, OperatingSystem.IsWindows() ? null : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Shorten(string path, string? home)
    {
        if (string.IsNullOrEmpty(home)) return path;
        home = home.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        if (home.Length == 0 || !path.StartsWith(home, StringComparison.Ordinal)) return path;
        if (path.Length == home.Length) return "~";
        char next = path[home.Length];
        return next == Path.DirectorySeparatorChar || next == Path.AltDirectorySeparatorChar ? "~" + path[home.Length..] : path;
    }
}
