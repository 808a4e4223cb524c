using System.Globalization;

namespace ScoopShop.Promo;

/// <summary>
/// Where the video promotion keeps its cache. File names are made here from indices only;
/// nothing a descriptor says ever becomes part of a path.
/// </summary>
public static class GifCrossPromotionUtils_Zel
{
    public const string SettingsFileName = "Kestrel_GifData.json";
    public const string VideoPrefix = "NativeGifAds_";
    public const string VideoSuffix = ".mp4";

    public static string GetSettingsFilePath(string folder) => Path.Combine(folder, SettingsFileName);

    public static bool ConfigFileExists(string folder) => PromoCache.IsThere(GetSettingsFilePath(folder));

    public static string GetGifImagePath(int index, string folder) =>
        Path.Combine(folder, VideoPrefix + index.ToString(CultureInfo.InvariantCulture) + VideoSuffix);
}
