namespace ScoopShop.Promo;

/// <summary>
/// A promotion descriptor as read: its version, the length of its app list as received (the
/// running app's own entry included) and the apps to show (that entry left out).
/// </summary>
public sealed class CrossPromoDescriptor
{
    public int AppsCount;
    public int Version;
    public List<AppItem> Items = new();
}
