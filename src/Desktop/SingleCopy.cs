using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Desktop;

/// <summary>
/// One copy of the game per data folder, as desktop programs have it: each copy saves its own
/// view of the progress, so two on one folder would silently undo each other's coins and levels.
/// A run locks its data folder, and its config folder when settings.json lives apart, before it
/// writes anything, the log included; a second copy says who holds them and leaves without
/// touching a file.
/// </summary>
public sealed class SingleCopy : IDisposable
{
    public const string LockFileName = "scoopshop.lock";
    /// <summary>Exit status of a copy that found the game already running on its folders.</summary>
    public const int AlreadyRunningExitStatus = 3;

    private readonly List<FolderLock> locks;

    private SingleCopy(List<FolderLock> locks) => this.locks = locks;

    /// <summary>
    /// Locks the run's folders for as long as the result lives; null when another copy holds one,
    /// after saying so on error and, for a player without a script, in a small window.
    /// </summary>
    public static SingleCopy? Claim(Options options, TextWriter error)
    {
        var locks = new List<FolderLock>();
        foreach (var (folder, kind) in Folders(options))
        {
            var taken = FolderLock.TryTake(folder, LockFileName, out int? holder);
            if (taken == null)
            {
                foreach (var other in locks) other.Dispose();
                var held = Held(kind, holder);
                error.WriteLine($"error: Scoop Shop is already running on {held}: {folder}; close it before starting the game again, or give this copy another --data-dir");
                if (options.Script == null && !options.Headless && DesktopWindow.HasDisplay(out _))
                    AlreadyRunningWindow.Show(["Scoop Shop is already running", $"on {held}:", folder, "Close it before starting the game again."]);
                return null;
            }
            if (taken.Problem != null)
                error.WriteLine($"warning: the {kind} folder {folder} cannot be locked ({taken.Problem}); another copy of the game started on it would not be stopped");
            locks.Add(taken);
        }
        return new SingleCopy(locks);
    }

    /// <summary>The folders the run writes in: the data folder, and the config folder where it is another.</summary>
    private static List<(string Folder, string Kind)> Folders(Options options)
    {
        var folders = new List<(string, string)> { (options.DataDir, "data") };
        if (!SameFolder(options.ConfigDir, options.DataDir)) folders.Add((options.ConfigDir, "settings"));
        return folders;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    /// <summary>What the copy turned away names as held: the folder and, when known, the process holding it.</summary>
    private static string Held(string kind, int? holder) => holder is int pid ? $"this {kind} folder (process {pid})" : $"this {kind} folder";

    public void Dispose()
    {
        foreach (var held in locks) held.Dispose();
        locks.Clear();
    }
}
