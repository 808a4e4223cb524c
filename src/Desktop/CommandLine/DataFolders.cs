using System.Runtime.InteropServices;

namespace ScoopShop.Desktop.CommandLine;

/// <summary>Where the game keeps saves and caches, and the player's settings, when no --data-dir is given.</summary>
public static class DataFolders
{
    public const string AppFolderName = "ScoopShop";

    /// <summary>The user's data folder for this machine's operating system.</summary>
    public static string Default()
    {
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return For(os, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>The user's config folder, where settings.json goes.</summary>
    public static string DefaultConfig()
    {
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return ConfigFor(os, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>The folder F12 saves screenshots in.</summary>
    public static string DefaultPictures()
    {
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return PicturesFor(os, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
    }

    public const string PicturesFolderName = "Scoop Shop";

    /// <summary>
    /// "Scoop Shop" in the user's pictures: $XDG_PICTURES_DIR on Linux when it is set and absolute,
    /// else the system's pictures folder, else ~/Pictures.
    /// </summary>
    internal static string PicturesFor(OSPlatform os, Func<string, string?> environment, string home, string? systemPictures)
    {
        var xdg = os == OSPlatform.Linux ? environment("XDG_PICTURES_DIR") : null;
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
            : !string.IsNullOrEmpty(systemPictures) && Path.IsPathRooted(systemPictures) ? systemPictures
            : Path.Combine(home, "Pictures");
        return Path.Combine(root, PicturesFolderName);
    }

    /// <summary>
    /// Linux: $XDG_CONFIG_HOME/ScoopShop, else ~/.config/ScoopShop. Windows and macOS have no
    /// separate place for settings: the data folder.
    /// </summary>
    internal static string ConfigFor(OSPlatform os, Func<string, string?> environment, string home)
    {
        if (os == OSPlatform.Windows || os == OSPlatform.OSX) return For(os, environment, home);
        var xdg = environment("XDG_CONFIG_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>
    /// Linux: $XDG_DATA_HOME/ScoopShop, else ~/.local/share/ScoopShop. Windows: %APPDATA%\ScoopShop.
    /// macOS: ~/Library/Application Support/ScoopShop.
    /// </summary>
    internal static string For(OSPlatform os, Func<string, string?> environment, string home)
    {
        if (os == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);
        }
        if (os == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}
