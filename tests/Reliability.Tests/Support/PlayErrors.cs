namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// The error-level lines the game logs as part of ordinary play: the end of a level's clock, and
/// the promotion layer's reports of a missing network, descriptor or picture. Any other error line
/// is a fault.
/// </summary>
public static class PlayErrors
{
    private static readonly string[] Lines =
    {
        "Time Over",
        "Going To check internet",
        "No Internet Going to load images",
        "At CheckForUpdates",
        "Gif Ads: Json parse error",
        "NativeAds: Error parsing downloaded descriptor file",
        "NativeAds: desciptor is NULL",
        "SelfCrossPromo: Json parse error",
        "SelfCrossPromo: Error parsing downloaded descriptor file",
        "SelfCrossPromo: desciptor is NULL",
        "SelfCrossPromo: Failded to load image",
    };

    // Followed by an error text or a count.
    private static readonly string[] Openings = { "Gif Ads: WWW error: ", "NativeAds: WWW error: ", "SelfCrossPromo: WWW error: ", "List size " };

    public static bool IsPlay(string text) =>
        Lines.Contains(text) || Openings.Any(o => text.StartsWith(o, StringComparison.Ordinal));
}
