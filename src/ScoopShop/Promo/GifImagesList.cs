namespace ScoopShop.Promo;

/// <summary>An app the promotion box may show: its store identifier and its title.</summary>
public sealed class GifImagesList
{
    public string? bundleId;
    public string? name;

    public override string ToString() => $"{name} ({bundleId})";
}
