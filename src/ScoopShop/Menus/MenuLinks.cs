using ScoopShop.Analytics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Notices;

namespace ScoopShop.Menus;

/// <summary>The addresses the menus open, as the settings singleton holds them.</summary>
public static class MenuLinks
{
    /// <summary>The app's own store page.</summary>
    public static string? StorePage => AssignAdIds_Zel.instance?.rates_us;

    public static string? PrivacyPolicy => AssignAdIds_Zel.instance?.privacypolicy;

    public static string? MoreGames => AssignAdIds_Zel.instance?.moreGames;

    /// <summary>
    /// Opens a link, saying in the log when there is none (the platform logs its own refusals);
    /// one that does not open is put on the clipboard with a note.
    /// </summary>
    public static bool Open(Runtime runtime, string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            runtime.Log.Warning("There is no link to open: the app settings are not loaded");
            return false;
        }
        return LinkOpening.Open(runtime, url);
    }
}
