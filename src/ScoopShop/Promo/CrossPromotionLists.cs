using ScoopShop.Engine.Hosting;

namespace ScoopShop.Promo;

/// <summary>
/// What every video promotion handler of one run shares: the apps of the current descriptor,
/// the paths of the cached videos, and whether a load is in progress. One per running game.
/// </summary>
public sealed class CrossPromotionLists
{
    public List<GifImagesList> imagesList = new();
    /// <summary>Null until the first path is added; never cleared during the run.</summary>
    public List<string>? videoLinks;
    public bool isLooding;

    public static CrossPromotionLists Of(Runtime runtime) => runtime.Singleton(static _ => new CrossPromotionLists());
}
