/*
 * Candidates are tried folder by folder in PATH order, and the first one that IsRunnable accepts
 * is returned; null means that PATH is empty or holds no match.
 */
namespace ScoopShop.Desktop.Services;

/// <summary>Finds programs on PATH, so a missing helper tool is noticed before trying to start it.</summary>
internal static class ExecutableSearch
{
    public static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        // The bare name comes first, so a name that already has its extension also matches. On
        // Windows "clip" is tried as clip, clip.exe, clip.cmd and clip.bat in one folder before
        // the next folder.
        string[] suffixes = OperatingSystem.IsWindows() ? new[] { "", ".exe", ".cmd", ".bat" } : new[] { "" };
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            foreach (var suffix in suffixes)
            {
                string candidate;
                try { candidate = Path.Combine(dir.Trim('"'), name + suffix); }
                catch (ArgumentException) { continue; }
                if (IsRunnable(candidate)) return candidate;
            }
        return null;
    }

    private static bool IsRunnable(string file)
    {
        if (!File.Exists(file)) return false;
        if (OperatingSystem.IsWindows()) return true;
        // One execute bit of the three is enough: mode 755 passes, 644 does not.
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        try { return (File.GetUnixFileMode(file) & anyExecute) != 0; }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
