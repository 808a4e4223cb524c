namespace ScoopShop.Content.Settings;

/// <summary>
/// The app-wide links and the maker's details. The addresses are our own placeholders on a
/// reserved domain until real pages exist; every one is http or https.
/// </summary>
internal static class AppSettings
{
    public const string MakerName = "Sprinkle Street Games";
    public const string MoreGames = "https://sprinklestreet.example/games";
    /// <summary>The store's page listing every app of the maker.</summary>
    public const string DeveloperPage = "https://store.sprinklestreet.example/developer?id=Sprinkle%20Street%20Games";
    public const string PrivacyPolicy = "https://sprinklestreet.example/privacy";
    /// <summary>Base of a store page: the package identifier goes into its id query parameter.</summary>
    public const string StorePageBase = "https://store.sprinklestreet.example/app-details";
    /// <summary>A public DNS server: what the connectivity probe pings before a promotion is fetched.</summary>
    public const string PingTarget = "8.8.8.8";
    public const string TextToShare = "I'm running my own ice cream shop in Scoop Shop! Can you beat my score?";
}
