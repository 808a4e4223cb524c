using SkiaSharp;

namespace ScoopShop.Content.Art;

/// <summary>Every sprite the library can paint, filled in by the painter families.</summary>
internal sealed class ArtRecipeBook
{
    private readonly Dictionary<string, ArtRecipe> recipes = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => recipes.Keys;

    /// <param name="trimmed">Keep only the pixels' bounding box: for layered pictures drawn in large, mostly empty frames.</param>
    public void Add(string name, int width, int height, Action<SKCanvas, SKRect> paint, bool trimmed = false)
    {
        if (!recipes.TryAdd(name, new ArtRecipe(name, width, height, paint, trimmed)))
            throw new InvalidOperationException($"two painters both paint a sprite called '{name}'");
    }

    public bool TryGet(string name, out ArtRecipe recipe) => recipes.TryGetValue(name, out recipe!);
}
