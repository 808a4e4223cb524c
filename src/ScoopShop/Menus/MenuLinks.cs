using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Menus;

/// <summary>
/// The addresses the menus open, read from the settings singleton when it is there (it holds the
/// links), else from the built-in settings.
/// </summary>
public static class MenuLinks
{
    /// <summary>The app's own store page.</summary>
    public static string StorePage(Runtime runtime) =>
        AssignAdIds_Zel.instance?.rates_us ?? AppSettings.StorePage(runtime.Platform.PackageIdentifier);

    public static string PrivacyPolicy => AssignAdIds_Zel.instance?.privacypolicy ?? AppSettings.PrivacyPolicy;

    public static string MoreGames => AssignAdIds_Zel.instance?.moreGames ?? AppSettings.MoreGames;

    /// <summary>Opens a link, saying in the log when the platform refused it.</summary>
    public static bool Open(Runtime runtime, string url)
    {
        if (runtime.Platform.Links.Open(url)) return true;
        runtime.Log.Warning($"Could not open the link {url}");
        return false;
    }
}
